/*
 * Builds the meshes for low plants, stones and stumps around the origin, mostly with roots or
 * undersides just below y = 0 so that no gap shows on uneven ground. Variation comes from one
 * seeded noise, read by index rather than in sequence, so what is kept at a simpler level stays
 * where it was. Grass writes its vertices directly; the others fill a MeshBuilder, with Swaying
 * and Blade as the shared helpers for soft plants.
 */
namespace Torvane.Art;

/// <summary>What grows and lies below knee height, and the boulders among it.</summary>
internal static class Undergrowth
{
    private static readonly Noise Strew = new(71);
    private static readonly Color Stalk = Color.Hex(0x6E9444), Bulrush = Color.Hex(0x5C3B22), CutWood = Color.Hex(0xC9A56E);

    /// <summary>Tufts of grass in greys: each patch is tinted to the ground that it stands on.</summary>
    public static Mesh Grass(Detail detail, int tufts)
    {
        var vertices = new List<Vertex>();
        var blades = detail == Detail.Full ? 6 : 2;
        for (var tuft = 0; tuft < tufts; tuft++)
        {
            // Steps of 0.382 of a turn, with a radius growing as the square root, spread the tufts
            // evenly over a disc: tuft 4 stands 1.04 m out.
            var root = MapPoints.Around(tuft * 0.382f, 0.52f * MathF.Sqrt(tuft), -0.08f);
            var height = 0.34f + 0.34f * Strew.Roll(tuft, 9);
            for (var blade = 0; blade < blades; blade++)
            {
                // Each blade rolls within its own slice of the circle, the first of six between 0
                // and 60 degrees, so they cannot bunch on one side.
                var turn = (blade + Strew.Roll(tuft, blade)) / blades;
                // Two blades must cover for six at a distance, so they are nearly twice as wide.
                var across = MapPoints.Around(turn + 0.2f, detail == Detail.Full ? 0.05f : 0.09f);
                var foot = root + MapPoints.Around(turn, 0.06f);
                var tip = foot
                    + MapPoints.Around(turn, 0.1f + 0.18f * Strew.Roll(blade, tuft), height * (0.7f + 0.15f * (blade % 3)));
                // Upward normals light the blades like the ground beneath them. Only the tip has
                // sway, which leaves the foot planted.
                vertices.Add(new Vertex(foot - across, Vector3.UnitY, Color.White.Shade(0.72f)));
                vertices.Add(new Vertex(foot + across, Vector3.UnitY, Color.White.Shade(0.72f)));
                vertices.Add(new Vertex(tip, Vector3.UnitY, Color.White) { Sway = 1 });
            }
        }
        return new Mesh([.. vertices]);
    }

    public static Mesh Flowers(Detail detail, Color petals)
    {
        var mesh = Swaying(0.6f);
        for (var flower = 0; flower < 5; flower++)
        {
            var root = MapPoints.Around(flower * 0.382f, 0.42f * MathF.Sqrt(flower), -0.05f);
            var head = root + MapPoints.Around(flower * 0.3f, 0.07f, 0.36f + 0.22f * Strew.Roll(flower, 1));
            // From afar the thin stalks are dropped and the heads float.
            if (detail == Detail.Full)
                Blade(mesh, root, head, 0.016f, Stalk);
            for (var petal = 0; petal < 3; petal++)
            {
                // A petal spans 0.26 of a turn out of its third, leaving a gap to the next, and
                // its outer corners rise 6 cm to form a cup.
                var left = MapPoints.Around(petal / 3f - 0.13f, 0.075f, 0.06f);
                var right = MapPoints.Around(petal / 3f + 0.13f, 0.075f, 0.06f);
                mesh.Triangle(head, head + left, head + right, petals);
            }
        }
        return mesh.Build();
    }

    public static Mesh Reeds(Detail detail)
    {
        var mesh = Swaying(1.8f);
        for (var reed = 0; reed < (detail == Detail.Full ? 12 : 6); reed++)
        {
            var root = MapPoints.Around(reed * 0.382f, 0.16f * MathF.Sqrt(reed), -0.1f);
            // Scaling the root outwards makes the reeds fan out, while reed 0, at the middle,
            // stands upright.
            var tip = root * 1.7f + Vector3.UnitY * (1.2f + 0.7f * Strew.Roll(reed, 2));
            Blade(mesh, root, tip, 0.045f, Stalk);
            // Of twelve reeds, numbers 0, 4 and 8 carry a head, set between 78 and 92 percent of
            // the way up.
            if (reed % 4 == 0 && detail == Detail.Full)
                mesh.Cylinder(Vector3.Lerp(root, tip, 0.78f), Vector3.Lerp(root, tip, 0.92f), 0.04f, Bulrush, sides: 3);
        }
        return mesh.Build();
    }

    public static Mesh Fern(Detail detail)
    {
        var mesh = Swaying(1.2f);
        var fronds = detail == Detail.Full ? 7 : 4;
        for (var frond = 0; frond < fronds; frond++)
        {
            float turn = frond / (float)fronds, reach = 0.75f + 0.3f * Strew.Roll(frond, 3);
            var left = MapPoints.Around(turn - 0.045f, reach / 2, 0.48f);
            var right = MapPoints.Around(turn + 0.045f, reach / 2, 0.48f);
            mesh.Triangle(Vector3.Zero, left, right, Stalk.Shade(0.75f));
            // The tip lies at 0.42 m, below the 0.48 m shoulders, so the frond droops at its end.
            mesh.Triangle(left, MapPoints.Around(turn, reach, 0.42f), right, Stalk);
        }
        return mesh.Build();
    }

    public static Mesh Bush(Detail detail, Color leaves)
    {
        // A height far above the bush keeps it stiff: leaves 1 m up sway by only a quarter.
        var mesh = Swaying(4);
        mesh.Lump(new(0, 0.4f, 0), detail == Detail.Full ? new(0.75f, 0.65f, 0.75f) : new(0.95f, 0.65f, 0.95f), leaves, seed: 3);
        // Only a full bush has side clumps; otherwise the wider main lump stands in for them.
        for (var clump = 0; detail == Detail.Full && clump < 3; clump++)
            mesh.Lump(MapPoints.Around(clump * 0.36f, 0.65f, 0.22f), new(0.52f, 0.42f, 0.52f),
                leaves.Shade(0.88f + 0.1f * clump), clump);
        return mesh.Build();
    }

    /// <summary>A white boulder, to be tinted as the rock of its country.</summary>
    public static Mesh Boulder(Detail detail)
    {
        var mesh = new MeshBuilder { ShadeVariation = 0.07f };
        var stone = Color.White.Shade(0.93f);
        mesh.Lump(new(0, 0.3f, 0), new(1.1f, 0.95f, 0.95f), stone, seed: 8, roughness: 0.25f);
        // The two small stones at the foot are left out at a distance.
        if (detail != Detail.Full)
            return mesh.Build();
        mesh.Lump(new(0.75f, 0.05f, 0.45f), new(0.55f, 0.5f, 0.5f), stone.Shade(0.92f), seed: 9);
        mesh.Lump(new(-0.8f, 0, -0.7f), new(0.34f, 0.26f, 0.3f), stone, seed: 10);
        return mesh.Build();
    }

    public static Mesh Pebbles()
    {
        var mesh = new MeshBuilder { ShadeVariation = 0.08f };
        for (var pebble = 0; pebble < 3; pebble++)
        {
            var size = 0.17f - 0.04f * pebble;
            var foot = MapPoints.Around(pebble * 0.382f, pebble * 0.35f, -0.02f);
            var top = foot + new Vector3(size * 0.3f, size * 0.7f, 0);
            // The upper ring has no radius, so each pebble is a four-sided point, leaning by 0.3
            // of its size. Its open base lies 2 cm underground.
            Ring[] rings = [Ring.Level(foot, size, size * 0.8f, 4, Color.White), Ring.Level(top, 0, 0, 4, Color.White)];
            mesh.Loft(rings, capped: false);
        }
        return mesh.Build();
    }

    public static Mesh Stump()
    {
        // The flaring sides have normals no steeper than about 0.4 upwards, so they keep their
        // bark and only a level face takes the cut colour.
        var mesh = new MeshBuilder { Paint = (_, normal, bark) => normal.Y > 0.95f ? CutWood : bark };
        mesh.Lathe(default, [new(0.62f, -0.3f), new(0.4f, 0.2f), new(0.36f, 0.62f)], Palette.Timber.Shade(0.85f), sides: 7);
        return mesh.Build();
    }

    /// <summary>
    /// Sway grows in a straight line here, so halfway up it is 0.5, which bends soft stems lower
    /// down than a squared curve would.
    /// </summary>
    private static MeshBuilder Swaying(float height) =>
        new() { ShadeVariation = 0.06f, Sway = point => Maths.Clamp01(point.Y / height) };

    private static void Blade(MeshBuilder mesh, Vector3 root, Vector3 tip, float halfWidth, Color color)
    {
        // The root's position sets which way the blade faces, so neighbours differ without a roll
        // and a blade keeps its facing at every level.
        var across = MapPoints.Around(root.X * 7 + root.Z * 3, halfWidth);
        mesh.Triangle(root - across, tip, root + across, color);
    }
}
