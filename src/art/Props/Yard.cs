/*
 * Builds the rail, trough, woodpile, well, lamp, garden and bunting of streets and yards on a
 * caller's Plan. Most are drawn about the origin on the ground and then closed with one or more
 * Blocks for their solid volume, while the garden and the bunting add none here. The street lamp
 * borrows the lantern from Furnishings, and the garden places one private maize plant many times.
 * The woodpile sets a paint rule on the shared Trim builder and has to clear it again.
 */
namespace Torvane.Art;

/// <summary>What stands in streets and farmyards.</summary>
internal static class Yard
{
    public static void HitchingRail(Plan plan)
    {
        foreach (var x in Lumber.Across(2.4f, 2))
            plan.Shell.Bar(new(x, 0, 0), new(x, 1.05f, 0), 0.14f, Palette.Timber);
        plan.Shell.Cylinder(new(-1.5f, 1.08f, 0), new(1.5f, 1.08f, 0), 0.085f, Paints.Weathered, sides: 5);
        plan.Block(default, new(2.8f, 1.15f, 0.2f));
    }

    public static void Trough(Plan plan)
    {
        const float length = 2.2f, width = 0.75f, height = 0.6f;
        plan.Shell.TaperedBox(new(0, height / 2, 0), new(length - 0.2f, height, width - 0.2f),
            new(length, width), Paints.Weathered);
        // The trough is a solid block, so the water is a sheet 0.01 above its top. The rim bars
        // rise to about 0.65 round it and make it look sunken.
        plan.Trim.Tile(new(0, height + 0.01f, 0), length - 0.1f, width - 0.1f, Palette.Water);
        foreach (var side in Lumber.Across(1, 2))
        {
            plan.Trim.Bar(new(-length / 2, height, side * width), new(length / 2, height, side * width), 0.1f, Palette.Timber);
            plan.Trim.Box(new(side * length, height / 2 + 0.04f, 0), new(0.1f, height + 0.08f, width + 0.14f), Palette.Timber);
        }
        plan.Block(default, new(length, height, width));
    }

    public static void Woodpile(Plan plan)
    {
        // The logs lie along Z, so their cut ends have a normal with no Y and turn pale, while
        // faces that tilt up or down keep their bark.
        plan.Trim.Paint = (_, normal, bark) => MathF.Abs(normal.Y) < 0.01f ? Paints.Hay.Shade(0.9f) : bark;
        for (var course = 0; course < 3; course++)
        {
            // Both the span and the count shrink by one step, so the spacing stays 0.36. Courses
            // of four, three and two logs each shift by half a log and rest in the hollows of the
            // one below.
            foreach (var x in Lumber.Across((3 - course) * 0.36f, 4 - course))
                plan.Trim.Cylinder(new(x, 0.17f + course * 0.3f, -0.5f), new(x, 0.17f + course * 0.3f, 0.5f),
                    0.19f, Palette.Timber, sides: 5);
        }
        // Trim is shared by the whole plan, so a rule left in place would recolour whatever is
        // drawn on it next.
        plan.Trim.Paint = null;
        plan.Block(default, new(1.4f, 0.9f, 1));
    }

    public static void Well(Plan plan)
    {
        const float eaves = 2.2f;
        // The outline goes up the outside, over the lip and down the inside to 0.3, which leaves
        // an open shaft. The water below has the same radius of 0.75 and the same ten sides, so it
        // fills the shaft to its wall.
        plan.Shell.Lathe(default, [new(1, 0), new(1, 0.3f), new(1, 0.6f), new(1.05f, 0.9f), new(0.75f, 0.9f), new(0.75f, 0.3f)],
            Paints.Stone, 10);
        plan.Trim.Cylinder(new(0, 0.3f, 0), new(0, 0.5f, 0), 0.75f, Paints.Glass, sides: 10);
        plan.Trim.Cylinder(new(-1.1f, 1.7f, 0), new(1.1f, 1.7f, 0), 0.08f, Paints.Plank, sides: 5);
        plan.Trim.Bar(new(0, 1.7f, 0), new(0, 1.3f, 0), 0.03f, Palette.Rope);
        // The bucket is a cone with its wider end up. Its rim at 1.32 takes in the end of the rope
        // at 1.3.
        plan.Trim.Cone(new(0, 1.05f, 0), new(0, 1.32f, 0), 0.12f, Palette.Timber, sides: 6, tipRadius: 0.16f);
        foreach (var side in Lumber.Across(2, 2))
        {
            plan.Shell.Bar(new(side * 0.9f, 0.8f, 0), new(side * 0.9f, eaves + 0.5f, 0), 0.14f, Palette.Timber);
            // One slope, turned -90 and 90 degrees, makes both halves of the roof. They meet at
            // eaves + 0.65, above the posts' tops at eaves + 0.5.
            plan.At(default, side * 90, roof => roof.Slope(new(1, eaves), new(0, eaves + 0.65f), 2.5f, Paints.Shingle));
        }
        plan.Block(default, new(1.9f, 1.3f, 1.9f), Layers.Cover);

        // The little roof on its posts is solid as well, so that a camera behind it stops short rather than losing the
        // rider behind the shingles.
        plan.Block(new(0, eaves - 0.1f, 0), new(2.6f, 0.85f, 2.2f));
    }

    public static void StreetLamp(Plan plan)
    {
        plan.Post(default, 3.3f, 0.14f, Paints.DarkWood);
        plan.Shell.Bar(new(0, 3.2f, -0.1f), new(0, 3.2f, 0.6f), 0.08f, Paints.DarkWood);
        plan.At(new(0, 2.9f, 0.5f), Furnishings.Lantern);
        // The lantern is solid too, well above a rider's head, so that a camera does not stand with it over the rider.
        plan.Block(new(0, 2.85f, 0.5f), new(0.4f, 0.35f, 0.4f));
    }

    /// <summary>Rows of maize and cabbages, 12 m by 8 m.</summary>
    public static void Garden(Plan plan)
    {
        // An even number of rows leaves none at z 0: three fall on each side, at 0.7, 2.1 and 3.5.
        // The negative side grows cabbages and the positive side maize.
        foreach (var z in Lumber.Across(7, 6))
        {
            plan.Trim.TaperedBox(new(0, 0.06f, z), new(12, 0.16f, 1.2f), new(11.6f, 0.4f), Palette.Timber);
            // The index only varies each maize plant's turn, so that neighbours do not look alike.
            foreach (var (index, x) in Lumber.Across(11, 11).Index())
            {
                if (z < 0)
                    plan.Trim.Ellipsoid(new(x, 0.28f, z), new(0.3f, 0.22f, 0.3f), Color.Hex(0x86B060), sides: 5, bands: 2);
                else
                    plan.At(new(x, 0, z), index * 70, Maize);
            }
        }
    }

    /// <summary>A line of pennants 20 m long, sagging between two points at the height of its origin.</summary>
    public static void Bunting(Plan plan)
    {
        const float length = 20, sag = 1;
        Color[] dyes = [Paints.BarnRed, Paints.Whitewash, Paints.Navy, Paints.Ochre];
        // Share runs from -1 to 1, and share * share - 1 is 0 at both ends and -1 in the middle,
        // so the line hangs a metre down there. Squaring gives a parabola.
        Vector3[] knots =
        [
            .. Lumber.Across(2, 29).Select(share => new Vector3(share * length / 2, sag * (share * share - 1), 0))
        ];
        // Starts at 1 because each pennant hangs between a knot and the one before it: 29 knots
        // carry 28 pennants. The remainder by three pushes the tips to z -0.08, 0 or 0.08, as if
        // fluttering.
        for (var flag = 1; flag < knots.Length; flag++)
        {
            var tip = (knots[flag - 1] + knots[flag]) / 2 + new Vector3(0, -0.6f, 0.08f * (flag % 3 - 1));
            plan.Shell.Sheet([knots[flag - 1], knots[flag], tip], dyes[flag % dyes.Length]);
        }
    }

    private static void Maize(Plan plan)
    {
        plan.Trim.Cone(default, new(0, 1.9f, 0), 0.05f, Palette.Meadow, sides: 3);
        for (var leaf = 0; leaf < 4; leaf++)
        {
            // Roots climb from 0.45 to 1.26, and each leaf is a triangle from there, 0.6 out and
            // 0.4 up.
            var root = Vector3.UnitY * (0.45f + leaf * 0.27f);
            plan.Trim.Sheet([root, root + MapPoints.Around(leaf * 0.42f, 0.6f, 0.4f), root + Vector3.UnitY * 0.26f],
                Palette.Meadow.Shade(1.1f));
        }
    }
}
