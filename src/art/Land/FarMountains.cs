namespace Torvane.Art;

/// <summary>The ranges beyond the cliffs: snowy peaks in the north, low red hills towards the sun.</summary>
internal static class FarMountains
{
    public const int Sectors = 8;
    private const int SpokesInSector = 14;
    private const int Spokes = Sectors * SpokesInSector;
    private const float FootHeight = 52;

    /// <summary>Each ring of the ranges: metres beyond the map's edge, and the height of its tallest crest.</summary>
    private static readonly (float Out, float Height)[] Rings =
        [(-6, 0), (120, 30), (260, 120), (380, 240), (500, 150), (680, 300), (860, 520), (1050, 380), (1400, 0)];

    private static readonly Noise Ranges = new(61);
    private static readonly Color Slate = Color.Hex(0x747C90), Umber = Color.Hex(0xA06F58), Snow = Color.Hex(0xF4F6FA);

    public static Mesh Build(int sector)
    {
        var mesh = new MeshBuilder(seed: sector) { Paint = Paint };
        for (int spoke = sector * SpokesInSector; spoke < (sector + 1) * SpokesInSector; spoke++)
        {
            for (int ring = 0; ring + 1 < Rings.Length; ring++)
            {
                mesh.Triangle(Point(spoke, ring), Point(spoke, ring + 1), Point(spoke + 1, ring + 1), Slate);
                mesh.Triangle(Point(spoke, ring), Point(spoke + 1, ring + 1), Point(spoke + 1, ring), Slate);
            }
        }
        return mesh.Build();
    }

    private static Vector3 Point(int spoke, int ring)
    {
        const float half = ValleyMap.Size / 2;
        spoke %= Spokes;
        float scatter = ring == 0 ? 0 : Ranges.Roll(spoke, ring) - 0.5f;
        var outward = MapPoints.Around((spoke + scatter * 0.7f) / Spokes, 1).OnMap;
        float toEdge = half / MathF.Max(MathF.Abs(outward.X), MathF.Abs(outward.Y));
        var point = new Vector2(half) + outward * (toEdge + Rings[ring].Out + 70 * scatter);
        float crest = MathF.Pow(Ranges.Crests(point, 330), 2) * (0.9f + 0.2f * Ranges.Roll(ring, spoke));
        float northward = float.Lerp(0.5f, 1.15f, Blend.Ramp(outward.Y, -0.4f, 0.8f));
        return new(point.X, FootHeight + Rings[ring].Height * (0.2f + 0.8f * crest) * northward, point.Y);
    }

    private static Color Paint(Vector3 centre, Vector3 normal, Color rock)
    {
        float north = Blend.Ramp(centre.Z, 300, 1000);
        float snowLine = float.Lerp(400, 190, north) + 60 * Ranges.Swell(centre.OnMap, 120);
        return centre.Y > snowLine && normal.Y > 0.45f ? Snow : Color.Lerp(Umber, rock, north);
    }
}
