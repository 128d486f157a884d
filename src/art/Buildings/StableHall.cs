/*
 * Draws a hall 30 m by 24 m, centred on the origin with its floor at y = 0. Each wall is drawn as
 * if it stood at z = 0 facing +Z, and Raise moves it to its side and turns it inward, so a
 * positive z in a wall method means further into the room. Long walls and gables share Lining for
 * their trim, backing and collider. The stalls, partitions and trusses all take their spacing from
 * Stalls and StallWidth, so those constants must stay in step with Width.
 */
namespace Torvane.Art;

/// <summary>The inside of the stable: five stalls along the north wall, and an open floor to show a horse on.</summary>
internal static class StableHall
{
    private const float Width = 30, Depth = 24, Eaves = 6, Rise = 4.5f, StallWidth = 5, StallDepth = 3;
    private const int Stalls = 5;
    private static readonly Vector3 ShowFloor = new(0, 0, -3);
    /// <summary>
    /// Picked by index, one for each stall, so there must be at least as many colours as Stalls or
    /// the stall wall runs off the end. The gables use the first three.
    /// </summary>
    private static readonly Color[] Blankets = [Paints.BarnRed, Paints.Teal, Paints.Ochre, Paints.Navy, Paints.BottleGreen];

    public static void Raise(Plan plan)
    {
        Floor(plan);
        plan.At(new(0, 0, Depth / 2), 180, StallWall);
        plan.At(new(0, 0, -Depth / 2), DoorWall);
        plan.At(new(-Width / 2, 0, 0), 90, GableWall);
        plan.At(new(Width / 2, 0, 0), -90, GableWall);
        // Slope runs its sheets along z, so a quarter turn each way lays the two halves along the
        // hall. Both rise from 0.5 m outside the long walls to meet at 10.6 over the middle.
        foreach (var turn in (ReadOnlySpan<float>)[90, -90])
            plan.At(default, turn, side =>
                side.Slope(new(Depth / 2 + 0.5f, Eaves - 0.1f), new(0, Eaves + Rise + 0.1f), Width + 1, Palette.Timber));
        // The same spacing as the stall partitions, at x of 2.5, 7.5 and 12.5 either side, so each
        // truss comes down in line with a partition post.
        foreach (var x in Lumber.Across(Stalls * StallWidth, Stalls + 1))
            plan.At(new(x, 0, 0), Truss);
    }

    private static void Floor(Plan plan)
    {
        const float plank = 0.5f, length = 6;
        // A dark sheet 2 cm below the planks, which shows through the gaps between them as seams.
        // It reaches past the walls to lie under the plank ends too.
        plan.Shell.Tile(new(0, -0.02f, 0), Width + length * 2, Depth + 2, Paints.DarkWood);
        for (var row = 0; row < Depth / plank; row++)
        {
            // Rows shift by -2, 0 or 2 m in turn, so that end joints do not line up. Six planks of
            // 6 m cover 36 m, one plank more than the hall needs, so a shifted row still reaches
            // both walls: -20 to 16, or -16 to 20.
            foreach (var x in Lumber.Across(Width, (int)(Width / length) + 1))
                plan.Shell.Tile(new(x + row % 3 * length / 3 - 2, 0, (row + 0.5f) * plank - Depth / 2),
                    length - 0.03f, plank - 0.025f, Paints.Plank.Shade(0.85f));
        }
        // One metre thick with its top at y = 0, level with the planks.
        plan.Block(-Vector3.UnitY, new(Width, 1, Depth));
        (float Radius, Color Color)[] rug =
        [
            (3.6f, Paints.DarkWood), (3.45f, Paints.BarnRed), (3, Paints.Canvas), (2.85f, Paints.Teal), (2.6f, Paints.Burlap)
        ];
        // Each band is a full disc, 3 mm higher than the one before, and only its rim stays in
        // sight. The radii must therefore run from widest to narrowest.
        for (var band = 0; band < rug.Length; band++)
            plan.Trim.Cylinder(ShowFloor, ShowFloor with { Y = 0.006f + band * 0.003f }, rug[band].Radius,
                rug[band].Color, sides: 24);
    }

    private static void LongWall(Plan plan)
    {
        plan.Boards(Walls.Rectangle(Width, 0, Eaves), Paints.Plank, upright: true);
        Lining(plan, Width);
    }

    private static void Lining(Plan plan, float length)
    {
        plan.At(new(0, 0, 0.05f), wainscot => wainscot.Boards(Walls.Rectangle(length, 0, 1.28f), Palette.Timber));
        foreach (var y in (ReadOnlySpan<float>)[1.3f, Eaves - 0.8f])
            plan.Trim.Bar(new(-length / 2, y, 0.05f), new(length / 2, y, 0.05f), 0.18f, Paints.DarkWood);
        // The boards face inward only; this keeps the sun and the camera out.
        plan.Shell.Box(new(0, (Eaves + Rise) / 2, -0.4f), new(length + 1, Eaves + Rise, 0.4f), Paints.DarkWood);
        // The collider's face is level with the boards at z = 0 and it goes back a metre, up to
        // the height of the ridge.
        plan.Block(new(0, 0, -0.5f), new(length, Eaves + Rise, 1));
    }

    private static void StallWall(Plan plan)
    {
        LongWall(plan);
        // Five centres across 20 m and six partitions across 25 m are both 5 m apart, which puts
        // each stall midway between two partitions.
        foreach (var (index, x) in Lumber.Across((Stalls - 1) * StallWidth, Stalls).Index())
            plan.At(new(x, 0, 0), stall => Stall(stall, Blankets[index]));
        foreach (var x in Lumber.Across(Stalls * StallWidth, Stalls + 1))
            plan.At(new(x, 0, 0), Partition);
    }

    private static void Stall(Plan plan, Color blanket)
    {
        plan.Window(0, 3.9f, new(1.7f, 1.1f), Paints.DarkWood, isLit: true);
        plan.At(new(0.9f, 0, 0.7f), Yard.Trough);
        plan.At(new(-1.5f, 0, 0.7f), 10, Goods.HayBale);
        plan.At(new(0, 2.25f, 0.1f), wall => Blanket(wall, blanket));
        var straw = new Noise(5);
        plan.Trim.Lathe(new(0, 0, 3.6f), [new(2.3f, 0), new(2.1f, 0.015f)], Paints.Hay.Shade(0.85f), sides: 11);
        for (var stalk = 0; stalk < 70; stalk++)
        {
            // The distance grows with the square root of the count, which keeps the straw evenly
            // thick instead of crowded in the middle; the last stalk lies about 2.66 m out, just
            // past the bed's edge. Each is 0.1 mm higher than the last, so crossing stalks do not
            // share a plane.
            var middle = new Vector3(0, 0.02f + stalk * 0.0001f, 3.6f)
                + MapPoints.Around(stalk * 0.382f, 0.32f * MathF.Sqrt(stalk));
            using (plan.Trim.At(middle, new(0, straw.Roll(stalk, 0) * 180, 0)))
                plan.Trim.Tile(default, 0.035f, 0.5f, Paints.Hay.Shade(0.9f + 0.25f * straw.Roll(stalk, 1)));
        }
    }

    /// <summary>
    /// Drawn about its middle, with stripes and diamonds 1 cm proud of the cloth. The rail at 0.58
    /// sits just above the cloth's top edge at 0.55.
    /// </summary>
    private static void Blanket(Plan plan, Color color)
    {
        plan.Trim.Patch(default, 2.2f, 1.1f, color);
        plan.Trim.Bar(new(-1.25f, 0.58f, 0), new(1.25f, 0.58f, 0), 0.07f, Paints.DarkWood);
        foreach (var y in Lumber.Across(0.85f, 2))
            plan.Trim.Patch(new(0, y, 0.01f), 2.2f, 0.07f, Paints.Canvas);
        foreach (var x in Lumber.Across(1.4f, 3))
            plan.Trim.Strap(new(x - 0.13f, -0.13f, 0.01f), new(x + 0.13f, 0.13f, 0.01f), 0.37f, Paints.Canvas);
    }

    private static void Partition(Plan plan)
    {
        // Boards 0.32 high at a pitch of 0.36 leave 4 cm gaps, and the top one ends at 1.46.
        foreach (var y in (ReadOnlySpan<float>)[0.22f, 0.58f, 0.94f, 1.3f])
            plan.Shell.Box(new(0, y, StallDepth / 2), new(0.08f, 0.32f, StallDepth), Palette.Timber);
        plan.Shell.Bar(new(0, 0, StallDepth), new(0, Eaves, StallDepth), 0.28f, Paints.DarkWood);
        plan.At(new(0, 2.7f, StallDepth + 0.3f), Furnishings.Lantern);
    }

    private static void DoorWall(Plan plan)
    {
        LongWall(plan);
        plan.BarnDoors(new(0, 0, 0.12f), new(5.4f, 4), Paints.BarnRed, Paints.Whitewash);
        plan.Sign("DRY FORK LIVERY", new(0, 4.65f, 0.2f), new(7, 0.9f), Paints.DarkWood, Palette.Parchment);
        foreach (var side in Lumber.Across(2, 2))
        {
            plan.Window(side * 10, 3.4f, new(1.7f, 1.4f), Paints.DarkWood, isLit: true);
            plan.At(new(side * 3.5f, 2.7f, 0.3f), Furnishings.Lantern);
            plan.At(new(side * 5.2f, 0, 0.9f), Goods.HayStack);
            plan.At(new(side * 7.4f, 0, 0.8f), Goods.Barrel);
        }
        plan.At(new(-11, 0, 2), 80, Wagons.Buckboard);
        plan.At(new(11, 0, 1.2f), Goods.CrateStack);
    }

    private static void GableWall(Plan plan)
    {
        // Here the wall is as long as the hall is deep, and its outline rises to a point at 10.5
        // under the ridge.
        plan.Boards([new(-Depth / 2, 0), new(Depth / 2, 0), new(Depth / 2, Eaves), new(0, Eaves + Rise), new(-Depth / 2, Eaves)],
            Paints.Plank, true);
        Lining(plan, Depth);
        foreach (var (index, x) in Lumber.Across(12, 3).Index())
        {
            plan.Window(x, 3.9f, new(1.7f, 1.1f), Paints.DarkWood, isLit: true);
            plan.At(new(x, 2.25f, 0.1f), wall => Blanket(wall, Blankets[index]));
        }
        plan.At(new(3, 2.5f, 0.2f), 90, wall => Wagons.Wheel(wall.Trim, 0.75f, Paints.DarkWood));
        plan.At(new(-3, 2.7f, 0.3f), Furnishings.Lantern);
        plan.At(new(-3, 0, 1), Goods.HayStack);
        plan.At(new(0, 0, 0.6f), Furnishings.Bench);
        plan.At(new(3.4f, 0, 0.9f), Goods.Sacks);
        plan.At(new(4.8f, 0, 0.8f), Goods.Barrel);
    }

    private static void Truss(Plan plan)
    {
        // The truss lies in the plane x = 0 and spans z. The king post is drawn once; the loop
        // adds a wall post, half the tie beam, a rafter, a strut and a knee brace for each side.
        Vector3 apex = new(0, Eaves + Rise - 0.2f, 0), tie = new(0, Eaves, 0);
        plan.Trim.Bar(tie, apex, 0.26f, Paints.DarkWood);
        foreach (var z in Lumber.Across(Depth - 0.2f, 2))
        {
            var eave = tie with { Z = z };
            plan.Trim.Bar(eave with { Y = 0 }, eave, 0.36f, Paints.DarkWood);
            plan.Trim.Bar(eave, tie, 0.32f, Paints.DarkWood);
            plan.Trim.Bar(eave, apex, 0.3f, Paints.DarkWood);
            // The strut runs from the foot of the king post to the middle of the rafter, at a
            // height of 8.15.
            plan.Trim.Bar(tie, (eave + apex) / 2, 0.2f, Paints.DarkWood);
            plan.Trim.Bar(eave with { Y = Eaves - 1.6f }, eave with { Z = z * 0.86f }, 0.2f, Paints.DarkWood);
        }
    }
}
