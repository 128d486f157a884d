/*
 * Builds a ring of mountains around the square map, one mesh per sector. Build walks the sector's
 * spokes and joins neighbouring rings with two triangles per gap, while Paint colours the rock by
 * height, slope and how far north it lies. Point depends on nothing but spoke and ring, so
 * adjoining sectors work out the same border and meet without a gap.
 */
namespace Torvane.Art;

/// <summary>The ranges beyond the cliffs: snowy peaks in the north, low red hills towards the sun.</summary>
internal static class FarMountains
{
    public const int Sectors = 12;
    private const int SpokesInSector = 12;
    private const int Spokes = Sectors * SpokesInSector;
    private const float FootHeight = 48;
    private const float RingGap = 85;

    /// <summary>Each ring's tallest crest, from the map's edge outward: foothills, a vale, the high range.</summary>
    private static readonly float[] Rings = [0, 30, 95, 160, 175, 170, 230, 330, 420, 470, 430, 300, 0];

    private static readonly Noise Ranges = new(61);
    private static readonly Color Slate = Color.Hex(0x5A6684), Umber = Color.Hex(0x93604E), Snow = Color.Hex(0xE2E8F4);

    public static Mesh Build(int sector)
    {
        var mesh = new MeshBuilder(seed: sector) { Paint = Paint };
        for (var spoke = sector * SpokesInSector; spoke < (sector + 1) * SpokesInSector; spoke++)
        {
            for (var ring = 0; ring + 1 < Rings.Length; ring++)
            {
                mesh.Triangle(Point(spoke, ring), Point(spoke, ring + 1), Point(spoke + 1, ring + 1), Slate);
                mesh.Triangle(Point(spoke, ring), Point(spoke + 1, ring + 1), Point(spoke + 1, ring), Slate);
            }
        }
        return mesh.Build();
    }

    private static Vector3 Point(int spoke, int ring)
    {
        const float Half = ValleyMap.Size / 2, Overlap = 6;
        // Spoke 144 becomes spoke 0, so the last sector closes on the first with the same rolls.
        spoke %= Spokes;
        // The first ring is not scattered, because it must follow the map's edge.
        var scatter = ring == 0 ? 0 : Ranges.Roll(spoke, ring) - 0.5f;
        var outward = MapPoints.Around((spoke + scatter * 0.6f) / Spokes, 1).XZ;
        // Dividing by the larger component stretches the circle into the map's square: towards a
        // corner it is about 1.41 times Half. The overlap tucks the foot under the land's rim.
        var toEdge = Half / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y)) - Overlap;
        var point = new Vector2(Half) + outward * (toEdge + (ring + 0.6f * scatter) * RingGap);
        var crest = MathF.Pow(Ranges.Crests(point, 300), 1.5f) * (0.75f + 0.25f * Ranges.Swell(point, 420));
        var northward = float.Lerp(0.62f, 1.6f, Maths.SmoothStep(-0.2f, 0.9f, outward.Y));
        var crags = 0.94f + 0.12f * Ranges.Roll(ring, spoke);
        // Rings of height 0 stay at FootHeight whatever the noise says.
        return new(point.X, FootHeight + Rings[ring] * (0.2f + 0.8f * crest) * northward * crags, point.Y);
    }

    private static Color Paint(Vector3 centre, Vector3 normal, Color rock)
    {
        var north = Maths.SmoothStep(300, 1000, centre.Z);
        var snowLine = float.Lerp(380, 210, north) + 70 * Ranges.Swell(centre.XZ, 90);
        // Faces steeper than about 65 degrees stay bare above the snow line.
        return centre.Y > snowLine && normal.Y > 0.42f ? Snow : Color.Lerp(Umber, rock, north);
    }
}
