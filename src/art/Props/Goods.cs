/*
 * Builds crates, casks, hay, sacks and a bottle from coloured shapes on a caller's Plan. Private
 * methods draw one crate, bale or sack with no solid box, so that the public ones can repeat them
 * in stacks and then add a single Block round the lot. Cask is the exception and adds its own
 * block. The crate, hay and sandbag stacks put theirs on Layers.Cover; the single goods and the
 * three sacks use the default layer.
 */
namespace Torvane.Art;

/// <summary>Things that are carted, stacked and hidden behind. The stacks are tall enough to count as cover.</summary>
internal static class Goods
{
    private const float CrateSide = 0.95f;
    private static readonly Vector3 Bale = new(1.3f, 0.55f, 0.7f);

    public static void Crate(Plan plan)
    {
        CrateBoards(plan);
        plan.Block(default, new(CrateSide));
    }

    /// <summary>
    /// The lower crates stand 1.04 apart and are 0.95 wide, which leaves room for their slight
    /// opposite turns. The upper one starts at CrateSide, on their lids.
    /// </summary>
    public static void CrateStack(Plan plan)
    {
        plan.At(new(-0.52f, 0, 0), 3, CrateBoards);
        plan.At(new(0.52f, 0, 0), -4, CrateBoards);
        plan.At(new(-0.08f, CrateSide, 0), 14, CrateBoards);
        plan.Block(default, new(2, 1.6f, 1), Layers.Cover);
    }

    public static void Barrel(Plan plan) => Cask(plan, 0.43f, 1.1f, Paints.Plank.Shade(0.88f));

    public static void PowderKeg(Plan plan)
    {
        Cask(plan, 0.33f, 0.78f, Palette.Danger);
        // The rope starts at 0.76, just below the keg's 0.78 lid, so that no gap shows under it.
        plan.Trim.Tube([new Vector3(0, 0.76f, 0), new Vector3(0.04f, 0.92f, 0), new Vector3(0.16f, 0.98f, 0)],
            0.015f, 0.015f, Palette.Rope, 3);
        foreach (var turn in (ReadOnlySpan<float>)[0, 180])
            plan.At(default, turn, side => side.Trim.Letter("X", new(0, 0.39f, 0.325f), 0.22f, 0.2f, Palette.Parchment));
    }

    public static void HayBale(Plan plan)
    {
        BoundHay(plan);
        plan.Block(default, Bale);
    }

    public static void HayStack(Plan plan)
    {
        (float X, int Course, float Turn)[] bales =
        [
            (-0.67f, 0, 2), (0.67f, 0, -3), (-0.62f, 1, -4), (0.7f, 1, 3), (0.05f, 2, 7)
        ];
        // The course number times the bale's height gives the base: course 2 starts at 1.1.
        // Courses hold two, two and one bales.
        foreach (var (x, course, turn) in bales)
            plan.At(new(x, course * Bale.Y, 0), turn, BoundHay);
        plan.Block(default, new(Bale.X * 2, 1.45f, Bale.Z + 0.1f), Layers.Cover);
    }

    public static void Sacks(Plan plan)
    {
        Sack(plan, new(-0.22f, 0.15f, 0), 85);
        Sack(plan, new(0.26f, 0.15f, 0.05f), 97);
        Sack(plan, new(0, 0.43f, 0), 20);
        plan.Block(default, new(1, 0.6f, 0.8f));
    }

    public static void Sandbags(Plan plan)
    {
        for (var course = 0; course < 5; course++)
        {
            // Courses alternate between four bags and three at the same 0.74 spacing, so each bag
            // of an odd course lies over a joint: x is -1.11, -0.37, 0.37 and 1.11, then -0.74, 0
            // and 0.74. The row bows towards +Z in the middle, from z 0.06 to about -0.06 at the
            // ends, and x * 12 turns each bag roughly along that curve.
            var bags = 4 - course % 2;
            foreach (var x in Lumber.Across((bags - 1) * 0.74f, bags))
                Sack(plan, new(x, 0.14f + course * 0.27f, -0.1f * x * x + 0.06f), x * 12);
        }
        plan.Block(default, new(3, 1.38f, 0.65f), Layers.Cover);
    }

    /// <summary>0.36 m tall. Whoever stands it up as a target gives it its collider.</summary>
    public static void Bottle(Plan plan)
    {
        Vector2[] profile = [new(0.06f, 0), new(0.06f, 0.2f), new(0.022f, 0.27f), new(0.022f, 0.36f)];
        plan.Shell.Lathe(default, profile, Color.Hex(0x1F6FD0), sides: 7);
        // The label has the same seven sides as the bottle and a radius 0.003 larger, so it lies
        // just proud of the glass all round.
        plan.Trim.Hoop(new(0, 0.11f, 0), 0.063f, 0.09f, 7, Palette.Parchment);
    }

    private static void CrateBoards(Plan plan)
    {
        // The inset is a slat's centre line, placed so that its outer edge is flush with the
        // crate's: 0.475 - 0.06 = 0.415.
        const float half = CrateSide / 2, slat = 0.12f, inset = half - slat / 2;
        plan.Shell.Box(new(0, half, 0), new(CrateSide), Paints.Plank.Shade(1.12f));
        for (var quarter = 0; quarter < 4; quarter++)
        {
            // Disposed at the end of each pass, so every quarter turn starts from the unturned
            // crate.
            using var side = plan.Trim.At(new(0, half, 0), new(0, quarter * 90, 0));
            // The diagonal lies 0.006 off the boards and the frame 0.012, so the frame covers the
            // diagonal's ends.
            plan.Trim.Strap(new(-inset, -inset, half + 0.006f), new(inset, inset, half + 0.006f),
                slat, Palette.Timber.Shade(1.15f));
            foreach (var edge in Lumber.Across(inset * 2, 2))
            {
                plan.Trim.Patch(new(edge, 0, half + 0.012f), slat, CrateSide, Palette.Timber);
                // Shortened by two slats to fit between the uprights, which lie in the same plane.
                plan.Trim.Patch(new(0, edge, half + 0.012f), CrateSide - slat * 2, slat, Palette.Timber);
            }
        }
    }

    private static void Cask(Plan plan, float radius, float height, Color staves)
    {
        const int sides = 10;
        Vector2[] profile =
        [
            new(radius * 0.8f, 0), new(radius, height * 0.3f), new(radius, height * 0.7f), new(radius * 0.8f, height)
        ];
        plan.Shell.Lathe(default, profile, staves, sides);
        // The hoops sit at 0.28 and 0.72 of the height, over the corners of the bulge at 0.3 and
        // 0.7. They must have as many sides as the staves to follow them.
        foreach (var y in Lumber.Across(height * 0.44f, 2))
            plan.Trim.Hoop(new(0, height / 2 + y, 0), radius + 0.008f, height * 0.07f, sides, Palette.Iron);
        plan.Block(default, new(radius * 1.8f, height, radius * 1.8f));
    }

    private static void BoundHay(Plan plan)
    {
        plan.Shell.BevelledBox(new(0, Bale.Y / 2, 0), Bale, 0.07f, Paints.Hay);
        foreach (var x in Lumber.Across(Bale.X / 2, 2))
            plan.Trim.Box(new(x, Bale.Y / 2, 0), new(0.035f, Bale.Y + 0.01f, Bale.Z + 0.01f), Palette.Timber);
    }

    private static void Sack(Plan plan, Vector3 centre, float turn)
    {
        (float X, float Girth)[] sections = [(-0.42f, 0.45f), (-0.26f, 1), (0.26f, 1), (0.42f, 0.45f)];
        // The shade depends only on the turn and the height, cut to whole numbers, so a sack keeps
        // its colour from one build to the next. A bag turned 8.88 at height 0.41 is looked up as
        // 8 and 4.
        var cloth = Paints.Burlap.Shade(0.9f + 0.2f * new Noise(3).Roll((int)turn, (int)(centre.Y * 10)));
        using (plan.Shell.At(centre, new(0, turn, 0)))
            plan.Shell.Loft([.. sections.Select(at =>
                Ring.Of(Ring.Circle(6), new(at.X, 0, 0), new(0, 0, 0.27f), new(0, 0.18f * at.Girth, 0), cloth))]);
    }
}
