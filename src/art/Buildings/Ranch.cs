/*
 * Draws the ranch buildings, the windmill and the fences into a Plan, each about its own origin
 * with the front wall at z = 0 and the body running back along -Z. A building starts from a Frame,
 * then gains doors, windows and props placed through plan.At, which draws a part in a moved and
 * turned space. The private helpers rely on that: they draw at their own origin, and the caller
 * chooses the wall. Shell.Box is centred on its point, while Block stands on it, so heights are
 * worked out differently for the two.
 */
namespace Torvane.Art;

/// <summary>The buildings of Larkspur Ranch, and the cabins that stand about the valley.</summary>
internal static class Ranch
{
    private static readonly Vector2 Sash = new(1, 1.4f);

    /// <summary>Its long side is its front, with a veranda and two dormers.</summary>
    public static void House(Plan plan)
    {
        const float length = 16, depth = 10, eaves = 4.3f;
        var frame = new Frame(depth, length, eaves, 3.6f, Paints.Canvas, Paints.BottleGreen) { SideWindows = 0 };
        // A frame runs back from its front, so the house is raised 10 wide and 16 deep, then
        // turned a quarter about its right-hand end. It then fills x from 8 to -8 and z from 0 to
        // -10, which the window, dormer and chimney positions below depend on.
        plan.At(new(length / 2, 0, -depth / 2), 90, frame.Raise);
        plan.Porch(length, Paints.Whitewash, Paints.BottleGreen);
        plan.Door(0, Paints.Whitewash, Paints.BarnRed);
        foreach (var x in (ReadOnlySpan<float>)[-6, -3, 3, 6])
        {
            plan.At(new(x, 0, 0), wall => ShutteredWindow(wall, isLit: x > 0));
            plan.At(new(x, 0, -depth), 180, wall => ShutteredWindow(wall, isLit: false));
        }
        foreach (var x in Lumber.Across(8, 2))
            plan.At(new(x, eaves + 0.5f, -0.8f), Dormer);
        foreach (var z in Lumber.Across(4.5f, 2))
            plan.At(new(-length / 2, 0, z - depth / 2), -90, wall => ShutteredWindow(wall, isLit: false));
        plan.At(new(length / 2 + 0.4f, 0, -depth / 2), chimney => Chimney(chimney, 9));
        // The porch deck is raised, so what stands on it starts at DeckHeight; at 0 its feet would
        // sink into the planks.
        plan.At(new(-4.5f, Roofs.DeckHeight, 0.5f), Furnishings.Bench);
        plan.At(new(7, Roofs.DeckHeight, 0.7f), Goods.Barrel);
        plan.At(new(1.1f, 2.2f, 0.25f), Furnishings.Lantern);
    }

    public static void Barn(Plan plan, Color walls, Color roof)
    {
        new Frame(14, 16, 4.4f, 5.2f, walls, roof) { Gambrel = true, UprightBoards = true }.Raise(plan);
        plan.BarnDoors(default, new(4.6f, 3.7f), walls.Shade(0.72f), Paints.Whitewash);
        plan.BarnDoors(new(0, 5.9f, 0), new(2, 1.9f), walls.Shade(0.72f), Paints.Whitewash);
        plan.Shell.Beam(new(0, 8.6f, 0), new(0, 8.6f, 1.6f), 0.2f, 0.2f, Paints.DarkWood);
        foreach (var side in Lumber.Across(2, 2))
        {
            plan.Window(side * 4.9f, 2.2f, new(1.1f, 1.1f), Paints.Whitewash);
            plan.At(new(side * 2.9f, 2.5f, 0.25f), Furnishings.Lantern);
        }
        // The cupola's box is centred at 10 and 1.3 high, so it ends at 10.65, where its
        // four-sided cap begins. Move one and the other must follow.
        plan.Shell.Box(new(0, 10, -8), new(1.4f, 1.3f, 1.4f), Paints.Whitewash);
        plan.Shell.Cone(new(0, 10.65f, -8), new(0, 11.7f, -8), 1.4f, roof, sides: 4);
        plan.At(new(5.2f, 0, 0.9f), Goods.HayStack);
        plan.At(new(-5.6f, 0, 0.7f), Goods.Barrel);
    }

    public static void Cabin(Plan plan, Color walls, Color roof)
    {
        new Frame(6.5f, 7.5f, 3, 2.1f, walls, roof) { SideWindows = 1 }.Raise(plan);
        plan.Door(-1.5f, Paints.Whitewash, Paints.DarkWood);
        plan.At(new(1.3f, 0, 0), wall => ShutteredWindow(wall, isLit: false));
        plan.Boardwalk(6.5f, 1.4f);
        // The stack's 1.8 m side runs along its own z. The quarter turn lays that side against the
        // back wall, which stands at -7.5; the house needs no turn because its chimney is on an
        // end wall.
        plan.At(new(0, 0, -7.9f), 90, chimney => Chimney(chimney, 6));
        plan.At(new(4, 0, -2), 90, Yard.Woodpile);
    }

    public static void Outhouse(Plan plan)
    {
        new Frame(1.7f, 1.7f, 2.5f, 0.5f, Paints.Weathered, Paints.Rust)
        {
            SideWindows = 0,
            UprightBoards = true,
            Corners = Paints.DarkWood
        }
            .Raise(plan);
        // The door is a flat patch 4 cm in front of the boards, with its brace 2 cm further out,
        // so that the layers do not flicker through each other.
        plan.Shell.Patch(new(0, 1.05f, 0.04f), 0.95f, 2.1f, Palette.Timber);
        plan.Trim.Strap(new(-0.4f, 0.3f, 0.06f), new(0.4f, 1.8f, 0.06f), 0.12f, Paints.Plank);
    }

    /// <summary>The tower and its tail. The wheel turns, so it is a model of its own, hung at (0, 10.4, 0.9).</summary>
    public static void Windmill(Plan plan)
    {
        const float hub = 10.4f;
        plan.Trestle(footSpan: 3.2f, topSpan: 0.6f, hub - 0.4f, Paints.Weathered);
        plan.Shell.Beam(new(0, hub, 0.9f), new(0, hub, -2), 0.14f, 0.14f, Palette.Iron);
        // Centred at 10.3 and 0.6 high, the housing rests on the trestle's top at 10.0 and
        // encloses the shaft at 10.4. The trestle height and this offset must change together.
        plan.Shell.Box(new(0, hub - 0.1f, 0), new(0.6f, 0.6f, 0.9f), Palette.Iron);
        plan.Shell.ExtrudeSide([new(-1.4f, hub + 0.2f), new(-3.1f, hub + 0.75f), new(-2.8f, hub),
            new(-3.1f, hub - 0.75f), new(-1.4f, hub - 0.2f)], 0.05f, Paints.BarnRed);
        plan.Shell.Bar(default, new(0, hub, 0), 0.08f, Palette.Iron);
    }

    public static void WindmillWheel(Plan plan)
    {
        const int blades = 16;
        for (var blade = 0; blade < blades; blade++)
        {
            // Each vane is drawn upright and turned by its share of the circle, 22.5 degrees. The
            // turn is disposed at the end of each pass, before the next one is set. Vanes 0, 4, 8
            // and 12 are red.
            using var turned = plan.Shell.At(default, new(0, 0, blade * 360f / blades));
            Corner[] vane =
            [
                new Vector3(-0.08f, 0.5f, 0), new Vector3(0.08f, 0.5f, 0.05f), new Vector3(0.3f, 2.1f, 0.16f),
                new Vector3(-0.3f, 2.1f, 0)
            ];
            plan.Shell.Sheet(vane, blade % 4 == 0 ? Paints.BarnRed : Paints.Whitewash);
            plan.Shell.Bar(new(-0.28f, 1.4f, 0), new(0.28f, 1.4f, 0), 0.04f, Palette.Iron);
        }
        plan.Shell.Cone(new(0, 0, -0.05f), new(0, 0, 0.3f), 0.55f, Palette.Iron);
    }

    /// <summary>The boundary fence and the paddock, about the middle of the ranch.</summary>
    public static void Fences(Plan plan)
    {
        // Each list is an open line, and the ends left apart are the ways through: 9.6 m at the
        // front, where the posts of a 9.4 m gateway would stand at 4.88 either side, 12 m in each
        // flank, and 8 m in the paddock's side at x = 18.
        plan.Fence([new(-4.8f, -40), new(-40, -40), new(-40, -6)], Paints.Whitewash);
        plan.Fence([new(4.8f, -40), new(40, -40), new(40, -6)], Paints.Whitewash);
        plan.Fence([new(-40, 6), new(-40, 40), new(40, 40), new(40, 6)], Paints.Whitewash);
        plan.Fence([new(18, -26), new(18, -34), new(36, -34), new(36, -10), new(18, -10), new(18, -18)], Paints.Weathered);
    }

    private static void ShutteredWindow(Plan plan, bool isLit)
    {
        plan.Window(0, 1.8f, Sash, Paints.Whitewash, isLit);
        plan.Shutters(0, 1.8f, Sash, Paints.Navy);
    }

    private static void Dormer(Plan plan)
    {
        new Frame(2.2f, 3.4f, 1.6f, 0.8f, Paints.Canvas, Paints.BottleGreen) { SideWindows = 0 }.Raise(plan);
        plan.Window(0, 0.95f, new(0.9f, 1), Paints.Whitewash);
    }

    private static void Chimney(Plan plan, float height)
    {
        const float course = 0.75f;
        // Courses alternate between 0.9 and 0.9375 wide, so the joints show. Those starting below
        // 2.5 are 1.8 deep, which puts the shoulder at 3 m. Heights should be multiples of 0.75,
        // as 9 and 6 are, or the last course rises above the block.
        for (float y = 0; y < height; y += course)
            plan.Shell.Box(new(0, y + course / 2, 0), new(0.9f + 0.05f * (y % 1.5f), course, y < 2.5f ? 1.8f : 1), Paints.Stone);
        plan.Block(default, new(0.9f, height, 1.8f));
    }
}
