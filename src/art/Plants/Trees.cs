/*
 * Builds tree meshes from fixed proportions, with the ground at y = 0 and the feet sunk below it.
 * A public method turns the level of detail into counts of tiers, limbs or sides, fills a fresh
 * MeshBuilder through the private helpers and returns what it builds. Conifers are stacks of cones
 * from Boughs, while broad crowns are made of lumps. Where parts are left out at a distance, what
 * remains is often widened, so that the outline holds when the levels change. Nothing but colours
 * is shared between calls.
 */
namespace Torvane.Art;

/// <summary>The valley's trees, at each level of detail. Their boughs start above a rider's hat.</summary>
internal static class Trees
{
    private static readonly Color Bark = Color.Hex(0x664630), PaleBark = Color.Hex(0xE2DAC6), DeadWood = Color.Hex(0x8E7B66);
    private static readonly Color PineTips = Color.Hex(0x4A7F4C), Leaf = Color.Hex(0x6B9A42), GoldLeaf = Color.Hex(0xD9B845);
    private static readonly Color CactusGreen = Color.Hex(0x5E8A55);

    public static Mesh Pine(Detail detail, float height, float spread)
    {
        // With no trunk drawn, the single cone hangs down to 1.5 m instead of 3.2 m to fill the
        // gap beneath.
        if (detail == Detail.Speck)
            return Speck(1.5f, spread * 1.15f, height, Color.Lerp(Palette.Pine, PineTips, 0.35f));
        var mesh = Swaying(height);
        // Counting undersides, the boughs cost 144 triangles in full, 48 when simple and 8 as an
        // outline, which has no undersides.
        var (tiers, points) = detail switch { Detail.Full => (6, 12), Detail.Simple => (4, 6), _ => (2, 4) };
        const float clearTrunk = 3.2f;
        Trunk(mesh, [new(0, -0.6f, 0), new(0, clearTrunk + 1.5f, 0)], 0.36f, 0.2f, Bark, detail);
        var crown = height - clearTrunk;
        for (var tier = 0; tier < tiers; tier++)
        {
            var share = tier / (float)tiers;
            // Tiers must overlap, or the trunk's line would show gaps. At 12 m with six tiers, the
            // first spans 3.2 to 5.99 m and the second starts at 4.55 m. The last would reach
            // 12.73 m, so the cap holds the tree to its height.
            float hem = clearTrunk + crown * share * 0.92f, peak = MathF.Min(height, hem + crown * 1.9f / tiers);
            var color = Color.Lerp(Palette.Pine, PineTips, 0.15f + 0.75f * share);
            // A turn of 47 degrees a tier keeps the hem's points from lining up one above another.
            using (mesh.At(default, new(0, tier * 47, 0)))
                Boughs(mesh, hem, peak, spread * (1 - share * 0.85f), points, color, detail);
        }
        return mesh.Build();
    }

    /// <summary>A young pine, soft enough to ride through.</summary>
    public static Mesh Sapling(Detail detail)
    {
        const float Height = 2.2f, Spread = 0.85f;
        // Twice the real height keeps the sway small: a point 2.2 m up gets 0.5 squared, a quarter
        // of the full amount.
        var mesh = Swaying(Height * 2);
        var (tiers, points) = detail == Detail.Full ? (3, 6) : (2, 4);
        for (var tier = 0; tier < tiers; tier++)
        {
            float share = tier / (float)tiers, hem = Height * share * 0.9f;
            // Passing Outline whatever the level asked for gives plain cones, with neither notches
            // nor undersides.
            using (mesh.At(default, new(0, tier * 47, 0)))
                Boughs(mesh, hem, hem + Height * 1.5f / tiers, Spread * (1 - 0.7f * share), points, PineTips, Detail.Outline);
        }
        return mesh.Build();
    }

    public static Mesh Cottonwood(Detail detail)
    {
        if (detail == Detail.Speck)
            return Blob(new(4.8f, 4.2f, 4.8f), 5.6f, Leaf);
        var mesh = Swaying(11);
        mesh.Paint = SunnyTops;
        Vector3 fork = new(0.2f, 3, 0), heart = new(0, 7.2f, 0);
        Trunk(mesh, [new(0, -0.6f, 0), fork, heart], 0.55f, 0.16f, Bark, detail);
        // An outline has no limbs, so its heart is swollen to 4.6 m to cover their reach; four
        // simple limbs are likewise fatter than the eight full ones.
        var limbs = detail switch { Detail.Full => 8, Detail.Simple => 4, _ => 0 };
        mesh.Lump(heart, detail == Detail.Outline ? new(4.6f, 4, 4.6f) : new(3.2f, 3.4f, 3.2f), Leaf, seed: 1);
        for (var limb = 0; limb < limbs; limb++)
        {
            var isLow = limb % 2 == 0;
            var tip = MapPoints.Around(limb / (float)limbs, isLow ? 3.3f : 2.4f, isLow ? 5.2f : 7.9f);
            var size = detail == Detail.Full ? 1.8f + 0.2f * (limb % 3) : 2.6f;
            mesh.Lump(tip, new(size, size * 0.85f, size), Leaf.Shade(isLow ? 0.9f : 1.08f), seed: limb + 2);
            // Only the low limbs get a branch, since they hang out from the trunk where a gap
            // beneath them would show.
            if (isLow && detail == Detail.Full)
                Trunk(mesh, [fork - Vector3.UnitY * 0.4f, tip], 0.22f, 0.08f, Bark, Detail.Simple);
        }
        return mesh.Build();
    }

    public static Mesh Aspen(Detail detail)
    {
        if (detail == Detail.Speck)
            return Blob(new(2.4f, 4.4f, 2.4f), 5, GoldLeaf);
        var mesh = Swaying(9);
        mesh.Paint = SunnyTops;
        Trunk(mesh, [new(0, -0.6f, 0), new(0.15f, 2.6f, 0), new(0, 6, 0)], 0.22f, 0.1f, PaleBark, detail);
        mesh.Lump(new(0, 6.6f, 0), detail == Detail.Full ? new(1.6f, 2.9f, 1.6f) : new(2.1f, 3.1f, 2.1f), GoldLeaf, seed: 5);
        // The level is tested in the loop's condition, so simpler aspens skip the clumps and rely
        // on the wider main lump above.
        for (var clump = 0; detail == Detail.Full && clump < 4; clump++)
            mesh.Lump(MapPoints.Around(clump * 0.38f, 1.1f, 4.6f + clump * 0.7f), new(1.2f, 1.4f, 1.2f),
                GoldLeaf.Shade(0.94f), clump);
        return mesh.Build();
    }

    /// <summary>
    /// Dead wood gets no sway. Detail alters only the trunk, whose bends and sides are reduced; the
    /// four limbs stay the same.
    /// </summary>
    public static Mesh Snag(Detail detail)
    {
        var mesh = new MeshBuilder();
        Trunk(mesh, [new(0, -0.5f, 0), new(0.2f, 2.6f, 0), new(-0.2f, 4.4f, 0.2f), new(0.2f, 6.5f, 0)],
            0.36f, 0, DeadWood, detail);
        for (var limb = 0; limb < 4; limb++)
        {
            float turn = limb * 0.38f, root = 2.4f + limb * 0.6f;
            Corner[] path =
                [new Vector3(0, root, 0), MapPoints.Around(turn, 1.2f, root + 0.6f),
                    MapPoints.Around(turn + 0.06f, 1.9f, root + 2)];
            mesh.Tube(path, 0.15f, 0, DeadWood, sides: 3);
        }
        return mesh.Build();
    }

    public static Mesh Cactus(Detail detail)
    {
        var mesh = new MeshBuilder { ShadeVariation = 0.08f };
        var sides = detail == Detail.Full ? 7 : 3;
        mesh.Lathe(default, [new(0.3f, -0.4f), new(0.34f, 3.9f), new(0.22f, 4.25f), new(0, 4.35f)], CactusGreen, sides);
        // Each pair is the arm's side and the height of its root; the arms end 1.5 m above that,
        // at 3.1 and 3.7 m, below the 4.35 m crown.
        foreach (var (side, root) in (ReadOnlySpan<(float, float)>)[(1, 1.6f), (-1, 2.2f)])
        {
            Corner[] arm =
            [
                new Vector3(0, root, 0), new Vector3(0.75f * side, root + 0.1f, 0), new Vector3(side, root + 0.5f, 0),
                new Vector3(side, root + 1.5f, 0),
            ];
            mesh.Tube(arm, 0.23f, 0.18f, CactusGreen, sides);
        }
        return mesh.Build();
    }

    private static Mesh Speck(float hem, float radius, float height, Color color)
    {
        var mesh = new MeshBuilder();
        Boughs(mesh, hem, height, radius, points: 3, color, Detail.Speck);
        return mesh.Build();
    }

    /// <summary>
    /// The height is that of the middle, not the top: a cottonwood's blob spans 1.4 to 9.8 m.
    /// </summary>
    private static Mesh Blob(Vector3 radii, float height, Color color)
    {
        var mesh = new MeshBuilder();
        mesh.Ellipsoid(Vector3.Up * height, radii, color, sides: 4, bands: 3);
        return mesh.Build();
    }

    /// <summary>
    /// Squaring holds the lower trunk nearly still: halfway up, the sway is 0.25. Clamping keeps
    /// buried roots at 0 and anything above the given height at 1.
    /// </summary>
    private static MeshBuilder Swaying(float height) =>
        new() { ShadeVariation = 0.06f, Sway = point => MathF.Pow(Maths.Clamp01(point.Y / height), 2) };

    private static Color SunnyTops(Vector3 centre, Vector3 normal, Color color) => color.Shade(1 + 0.1f * normal.Y);

    /// <summary>
    /// The path needs two points or more, as the radius is shared out over the gaps between them.
    /// The ends stay open, so they should be buried, hidden in leaves or tapered to nothing.
    /// </summary>
    private static void Trunk(MeshBuilder mesh, Vector3[] path, float footRadius, float topRadius, Color color, Detail detail)
    {
        Vector3[] bends = detail == Detail.Full ? path : [path[0], path[^1]];
        var sides = detail switch { Detail.Full => 6, Detail.Simple => 4, _ => 3 };
        var axis = path[^1] - path[0];
        mesh.Loft([.. bends.Select((bend, i) => Ring.Oval(bend, axis, new(RadiusAt(i)), sides, color))], capped: false);

        // The taper goes by the bend's index, not by distance: a cottonwood's fork, second of
        // three, is 0.355 m thick in radius.
        float RadiusAt(int bend) => float.Lerp(footRadius, topRadius, bend / (bends.Length - 1f));
    }

    // Up close every other point of the hem is drawn in and up, which turns a cone into drooping branches.
    private static void Boughs(MeshBuilder mesh, float hem, float peak, float radius, int points, Color color, Detail detail)
    {
        for (var point = 0; point < points; point++)
        {
            mesh.Triangle(new Vector3(0, peak, 0), Hem(point), Hem(point + 1), color);
            // The underside runs round the hem the other way, so that it faces down.
            if (detail < Detail.Outline)
                mesh.Triangle(new Vector3(0, hem + 0.5f, 0), Hem(point + 1), Hem(point), color.Shade(0.8f));
        }

        Vector3 Hem(int point)
        {
            // In full detail the number of points must be even, or the last corner would be a
            // notch where the first is a tip and the hem would not close. A radius of 2 m gives
            // tips at 2.16 m and notches at 1.36 m, 0.4 m higher.
            var isNotch = detail == Detail.Full && point % 2 == 1;
            var reach = detail == Detail.Full ? isNotch ? 0.68f : 1.08f : 1;
            return MapPoints.Around(point / (float)points, radius * reach, hem + (isNotch ? 0.4f : 0));
        }
    }
}
