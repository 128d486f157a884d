namespace Torvane.Art;

/// <summary>What stands on porches and hangs on walls.</summary>
internal static class Furnishings
{
    /// <summary>Hung by the middle of its glass.</summary>
    public static void Lantern(Plan plan)
    {
        plan.Glow.TaperedBox(default, new(0.14f, 0.24f, 0.14f), new(0.19f), Paints.Lamplight);
        plan.Trim.Cone(new(0, 0.12f, 0), new(0, 0.26f, 0), 0.19f, Palette.Coal, sides: 4);
        plan.Trim.Cone(new(0, -0.12f, 0), new(0, -0.18f, 0), 0.13f, Palette.Coal, sides: 4);
        plan.Trim.Bar(new(0, 0.25f, 0), new(0, 0.32f, -0.3f), 0.03f, Palette.Coal);
    }

    public static void Bench(Plan plan)
    {
        plan.Trim.Box(new(0, 0.45f, 0), new(1.9f, 0.07f, 0.45f), Paints.Plank);
        plan.Trim.Box(new(0, 0.85f, -0.22f), new(1.9f, 0.24f, 0.05f), Paints.Plank);
        foreach (var x in Lumber.Across(1.6f, 2))
        {
            plan.Trim.Bar(new(x, 0, -0.25f), new(x, 0.95f, -0.27f), 0.07f, Palette.Timber);
            plan.Trim.Bar(new(x, 0, 0.17f), new(x, 0.45f, 0.15f), 0.07f, Palette.Timber);
        }
        plan.Block(default, new(1.9f, 0.5f, 0.5f));
    }

    public static void CardTable(Plan plan)
    {
        const float top = 0.78f;
        plan.Shell.Lathe(default,
            [new(0.34f, 0), new(0.07f, 0.12f), new(0.07f, top - 0.06f), new(0.6f, top - 0.06f), new(0.6f, top)], Palette.Timber);
        plan.Trim.Cylinder(new(0, top, 0), new(0, top + 0.006f, 0), 0.52f, Paints.BottleGreen);
        for (var card = 0; card < 6; card++)
        {
            using (plan.Trim.At(MapPoints.Around(card * 0.382f, 0.15f + card * 0.04f, top + 0.01f), new(0, card * 50, 0)))
                plan.Trim.Tile(default, 0.08f, 0.12f, card % 3 == 0 ? Palette.Danger : Paints.Whitewash);
        }
        plan.Trim.Cylinder(new(0, top, 0), new(0, top + 0.05f, 0), 0.035f, Palette.Brass, sides: 6);
        plan.Block(default, new(0.9f, top, 0.9f));
    }

    /// <summary>Its seat is 0.45 m up. It is not solid, so that whoever sits on it stands on walkable ground.</summary>
    public static void Stool(Plan plan)
    {
        plan.Shell.Cylinder(new(0, 0.4f, 0), new(0, 0.45f, 0), 0.21f, Paints.Plank);
        for (var leg = 0; leg < 3; leg++)
            plan.Shell.Bar(MapPoints.Around(leg / 3f, 0.22f), MapPoints.Around(leg / 3f, 0.12f, 0.4f), 0.045f, Palette.Timber);
    }

    public static void GunCounter(Plan plan)
    {
        const float width = 2.6f, top = 1;
        plan.Shell.Box(new(0, top / 2, 0), new(width, top, 0.6f), Paints.DarkWood);
        plan.At(new(0, 0, 0.31f), front =>
            front.Boards(Walls.Rectangle(width - 0.2f, 0.1f, top - 0.1f), Palette.Timber, upright: true));
        plan.Shell.Box(new(0, top, 0), new(width + 0.2f, 0.08f, 0.8f), Paints.Plank);
        plan.Trim.Tile(new(0.2f, top + 0.045f, 0), 1.6f, 0.55f, Paints.BarnRed);
        using (plan.Trim.At(new(0.75f, top + 0.07f, 0), new(0, 0, 90)))
            Rifle(plan.Trim);
        plan.Trim.Box(new(-1, top + 0.12f, 0), new(0.3f, 0.16f, 0.22f), Palette.Brass);
        foreach (var side in Lumber.Across(2, 2))
            plan.At(new(side * 2, 0, 0.1f), RifleRack);
        plan.Block(default, new(width + 2.4f, top, 0.7f));
    }

    /// <summary>A wanted poster about its origin, facing +Z.</summary>
    public static void Poster(Plan plan)
    {
        var mesh = plan.Shell;
        var ink = Palette.DarkLeather;
        mesh.Patch(new(0, 0, 0.01f), 0.8f, 1.1f, Palette.Parchment);
        mesh.Letter("WANTED", new(0, 0.42f, 0.015f), 0.15f, 0.68f, ink);
        mesh.Letter("REWARD", new(0, -0.44f, 0.015f), 0.1f, 0.6f, Palette.Danger);
        mesh.Patch(new(0, -0.02f, 0.014f), 0.58f, 0.62f, Paints.Burlap);
        mesh.Patch(new(0, -0.26f, 0.017f), 0.46f, 0.14f, Palette.Leather);
        mesh.Patch(new(0, -0.03f, 0.017f), 0.22f, 0.26f, Color.Hex(0xE0B48A));
        mesh.Triangle(new Vector3(-0.13f, -0.05f, 0.02f), new Vector3(0, -0.28f, 0.02f),
            new Vector3(0.13f, -0.05f, 0.02f), Palette.Danger);
        mesh.Patch(new(0, 0.09f, 0.02f), 0.46f, 0.045f, ink);
        mesh.Patch(new(0, 0.17f, 0.02f), 0.23f, 0.14f, ink);
        foreach (var eye in Lumber.Across(0.1f, 2))
            mesh.Patch(new(eye, 0.01f, 0.02f), 0.045f, 0.02f, ink);
    }

    private static void RifleRack(Plan plan)
    {
        plan.Trim.Box(new(0, 0.08f, 0), new(0.95f, 0.16f, 0.35f), Paints.DarkWood);
        plan.Trim.Box(new(0, 0.55f, -0.14f), new(0.95f, 1.1f, 0.06f), Paints.Plank);
        foreach (var x in Lumber.Across(0.6f, 3))
        {
            using (plan.Trim.At(new(x, 0.16f, 0.06f), new(-8, 0, 0)))
                Rifle(plan.Trim);
        }
    }

    private static void Rifle(MeshBuilder mesh)
    {
        mesh.TaperedBox(new(0, 0.21f, 0), new(0.13f, 0.42f, 0.05f), new(0.05f), Palette.Leather);
        mesh.Bar(new(0, 0.42f, 0), new(0, 0.58f, 0), 0.06f, Palette.Brass);
        mesh.Bar(new(0, 0.58f, 0), new(0, 1.2f, 0), 0.035f, Palette.Iron);
    }
}
