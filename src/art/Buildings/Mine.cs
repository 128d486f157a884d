/*
 * Draws the mine's structures, each into the plan it is given and around that plan's own origin.
 * Faces go to the shell or the trim, while solidity comes separately from blocks, so a change to a
 * shape usually needs its block changed too. Larger works place smaller ones through Plan.At,
 * which moves their blocks along with their faces: the headframe sets a winch house behind it, and
 * the adit lays track and puts an ore cart on it.
 */
namespace Torvane.Art;

/// <summary>The works and huts of Copper Hill.</summary>
internal static class Mine
{
    /// <summary>
    /// Serves as the frame's eaves with a rise of 0, so the solid block is exactly this high and
    /// counts as a floor.
    /// </summary>
    private const float RoofHeight = 3.2f;
    private static readonly Color Ore = Color.Hex(0x4FA08C), Spoil = Color.Hex(0x9A6A4C);

    /// <summary>10 m wide and 8 m deep, with a flat roof to fight on and a low false front to crouch behind.</summary>
    public static void Hut(Plan plan, string name, Color walls)
    {
        const float width = 10, depth = 8;
        new Frame(width, depth, RoofHeight, 0, walls, Paints.Tin)
        {
            UprightBoards = true,
            SideWindows = 0,
            Corners = Paints.DarkWood
        }.Raise(plan);
        // With no rise the frame draws no roof, so it is made here. This slab tops out at 3.19,
        // just under the boards at 3.2, so the two never share a plane.
        plan.Shell.Box(new(0, RoofHeight - 0.11f, -depth / 2), new(width + 0.2f, 0.2f, depth + 0.2f), Paints.DarkWood);
        // Boards 0.47 wide stand 0.5 apart, and the dark slab shows through the 0.03 gaps.
        foreach (var x in Lumber.Across(width - 0.5f, 20))
            plan.Shell.Tile(new(x, RoofHeight, -depth / 2), 0.47f, depth + 0.2f, Paints.Weathered);
        plan.Sign(name, new(0, RoofHeight + 0.35f, 0.08f), new(5.4f, 0.9f), Paints.DarkWood, Palette.Parchment);
        plan.Door(0, Paints.Plank, Paints.DarkWood);
        foreach (var x in Lumber.Across(6, 2))
        {
            plan.Window(x, 1.7f, new(1.3f, 1.1f), Paints.Plank, isLit: x > 0);
            plan.At(new(x, 0, -depth), 180, back => back.Window(0, 1.7f, new(1.3f, 1.1f), Paints.Plank));
        }
        plan.Boardwalk(width, 1.5f);
        plan.At(new(1.1f, 2.1f, 0.25f), Furnishings.Lantern);
    }

    public static void Headframe(Plan plan)
    {
        const float height = 11;
        plan.Trestle(footSpan: 5, topSpan: 2.2f, height, Paints.DarkWood.Shade(1.25f));
        plan.Shell.Box(new(0, height, 0), new(3.2f, 0.2f, 3.2f), Palette.Timber);
        plan.At(new(0, height + 1.5f, 0), top => Wagons.Wheel(top.Shell, 1.4f, Paints.Rust));
        plan.Shell.Bar(new(0, 1, 1.35f), new(0, height + 1.5f, 1.35f), 0.05f, Palette.Iron);
        // The cable leaves near the wheel's rim, about 1.35 from its centre, and ends 1 m behind
        // the winch house's front wall at z = -8.
        plan.Shell.Bar(new(0, height + 2.4f, -1), new(0, 3, -9), 0.05f, Palette.Iron);
        foreach (var side in Lumber.Across(2, 2))
        {
            plan.Shell.Bar(new(side * 1.1f, height, -1.1f), new(side * 2, 0, -8), 0.26f, Palette.Timber);
            plan.Shell.Bar(new(side * 0.9f, height, 0), new(side * 0.15f, height + 1.6f, 0), 0.18f, Palette.Timber);
        }
        plan.Shell.Box(new(0, 0.5f, 0), new(3.6f, 1, 3.6f), Paints.Weathered);
        plan.Trim.Tile(new(0, 1.02f, 0), 3, 3, Palette.Coal);
        plan.Block(default, new(5, 1.4f, 5));
        plan.At(new(0, 0, -8), WinchHouse);
    }

    /// <summary>A timbered mouth in a heap of rock, with rails running out of it along +Z.</summary>
    public static void Adit(Plan plan)
    {
        const float width = 4, height = 3.8f;
        var rock = Color.Hex(0xB86A42);
        plan.Shell.Lump(new(0, 5.4f, -7), new(8, 6.5f, 6.4f), rock, seed: 3, roughness: 0.12f);
        plan.Shell.Lump(new(-2, 4, -14), new(11, 9, 9), rock.Shade(0.95f), seed: 6);
        // The side is added to the seeds, so left and right rocks get different ones: 4 and 6,
        // then 8 and 10.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            plan.Shell.Lump(new(side * 5.6f, 1.8f, -3), new(3.8f, 4.6f, 4.2f), rock.Shade(1.05f),
                seed: 5 + side, roughness: 0.12f);
            plan.Shell.Lump(new(side * 9.5f, 0.6f, -4), new(3.4f, 3, 3.4f), rock, seed: 9 + side);
            plan.Post(new(side * width / 2, 0, 0.6f), height, 0.45f, Palette.Timber);
            plan.At(new(side * width / 2, 2.4f, 1), Furnishings.Lantern);
        }
        plan.Shell.Box(new(0, height / 2, -2), new(width, height, 4.6f), Palette.Timber);
        // There is no tunnel: this dark face stands 0.02 in front of the timber box, whose front
        // is at z = 0.3.
        plan.Shell.Patch(new(0, height / 2, 0.32f), width, height, Palette.Coal);
        plan.Shell.Box(new(0, height + 0.2f, -1), new(width + 1.4f, 0.5f, 4), Palette.Timber);
        plan.Sign("COPPER HILL MINE", new(0, height + 0.9f, 0.9f), new(6, 0.9f), Paints.Teal, Palette.Parchment);
        // One box covers the rock from z = -16.3 to 0.3, which leaves the track in front open.
        plan.Block(new(0, 0, -8), new(22, 8, 16.6f));
        Track(plan, 17);
        // The wheels reach down to the cart's own zero, so the lift of 0.12 sets them on the
        // rails, whose tops are at 0.135.
        plan.At(new(0, 0.12f, 8), OreCart);
    }

    public static void SpoilHeap(Plan plan)
    {
        plan.Shell.Lathe(default, [new(4.4f, -0.2f), new(2.6f, 1.5f), new(0.6f, 2.9f), new(0, 3)], Spoil, sides: 9);
        // Lumps climb as they near the middle, following the heap's profile: the last is at 2.4
        // out and 1.62 up, where the slope stands at about 1.64.
        for (var lump = 0; lump < 7; lump++)
            plan.Trim.Lump(MapPoints.Around(lump * 0.382f, 4.2f - lump * 0.3f, lump * 0.27f), new(0.45f),
                lump % 2 == 0 ? Ore : Paints.Stone, lump);
        // Reaches 2.7 from the middle while the heap's foot reaches 4.4, so the low skirt is not
        // solid.
        plan.Block(default, new(5.4f, 2.2f, 5.4f), Layers.Cover);
    }

    public static void OreCart(Plan plan)
    {
        plan.Shell.TaperedBox(new(0, 0.8f, 0), new(0.9f, 0.9f, 1.5f), new(1.3f, 2), Paints.Rust);
        plan.Trim.Box(new(0, 1.2f, 0), new(1.38f, 0.12f, 2.08f), Palette.Iron);
        foreach (var z in Lumber.Across(1, 2))
        {
            // One roller per axle spans both rails, which lie at 0.525 on either side.
            plan.Trim.Cylinder(new(-0.58f, 0.24f, z), new(0.58f, 0.24f, z), 0.24f, Palette.Iron);
            plan.Trim.Lump(new(0, 1.28f, z * 0.8f), new(0.55f, 0.35f, 0.6f), z > 0 ? Ore : Spoil, seed: 4);
        }
        plan.Block(default, new(1.3f, 1.4f, 2), Layers.Cover);
    }

    private static void WinchHouse(Plan plan)
    {
        // Eaves this low get no solid blocks from the frame: their underside comes to about 2.87,
        // below its limit of 3.1.
        new Frame(5.5f, 6, 3.2f, 1.6f, Paints.Rust, Paints.Tin)
        {
            UprightBoards = true,
            SideWindows = 1,
            Corners = Paints.DarkWood
        }.Raise(plan);
        plan.Door(0, Paints.Plank, Paints.DarkWood);
        // Starts at 3, below the roof's surface, so that no gap shows where the pipe comes
        // through.
        plan.Shell.Cylinder(new(1.5f, 3, -4.5f), new(1.5f, 9, -4.5f), 0.3f, Palette.Iron);
    }

    private static void Track(Plan plan, float length)
    {
        // A length of 17 gives 19 sleepers, the last at 16.8. They are half sunk, with tops at
        // 0.08, and the rails bed slightly into them.
        for (var z = 0.6f; z < length; z += 0.9f)
            plan.Trim.Bar(new(-0.85f, 0, z), new(0.85f, 0, z), 0.16f, Paints.DarkWood);
        foreach (var x in Lumber.Across(1.05f, 2))
            plan.Trim.Bar(new(x, 0.1f, 0), new(x, 0.1f, length), 0.07f, Palette.Steel.Shade(0.7f));
    }
}
