namespace Torvane.Art;

/// <summary>What a gang, a mining crew or a race meeting puts up in a day.</summary>
internal static class Camp
{
    private const float PlatformHeight = 3.2f;

    /// <summary>A wall tent with its door towards +Z.</summary>
    public static void Tent(Plan plan)
    {
        const float half = 1.7f, wall = 0.9f, ridge = 2.5f, depth = 4;
        plan.Shell.Extrude([new(-half, 0), new(half, 0), new(half, wall), new(0, ridge), new(-half, wall)],
            depth, Paints.Canvas.Shade(0.92f));
        plan.Shell.Bar(new(0, ridge + 0.06f, -depth / 2 - 0.4f), new(0, ridge + 0.06f, depth / 2 + 0.4f), 0.08f, Palette.Timber);
        plan.Shell.Bar(new(0, 0, depth / 2 + 0.3f), new(0, ridge + 0.3f, depth / 2 + 0.3f), 0.07f, Palette.Timber);
        Vector3 apex = new(0, ridge - 0.25f, depth / 2 + 0.02f), hem = new(0.7f, 0, apex.Z);
        plan.Trim.Triangle(hem with { X = -hem.X }, hem, apex, Palette.DarkLeather);
        plan.Trim.Mirrored(() =>
        {
            plan.Trim.Sheet([hem, new Vector3(1.05f, 0.7f, apex.Z + 0.18f), apex], Paints.Canvas);
            foreach (var z in Lumber.Across(depth * 0.8f, 4))
            {
                Vector3 top = new(0, ridge + 0.04f, z), eave = new(half + 0.25f, wall - 0.17f, z),
                    width = Vector3.UnitZ * depth * 0.135f;
                plan.Trim.Sheet([top - width, top + width, eave + width, eave - width], Paints.Canvas);
                plan.Trim.Bar(eave, new(half + 1, 0, z), 0.02f, Palette.Rope);
            }
        });
        plan.Block(default, new(half * 2, 1.9f, depth));
    }

    /// <summary>Six metres of sharpened logs, railed together on the inside, which is -Z.</summary>
    public static void Palisade(Plan plan)
    {
        const float length = 6, height = 2.2f, radius = 0.19f, point = 0.45f, unevenness = 0.4f;
        foreach (var (log, x) in Lumber.Across(length - radius * 2, 16).Index())
        {
            var odd = log * 0.618f % 1;
            Vector3 top = new(x, height + odd * unevenness, 0);
            plan.Shell.Cylinder(new(x, -0.3f, 0), top, radius, Palette.Timber.Shade(0.9f + odd * 0.35f), sides: 5);
            plan.Shell.Cone(top, top + Vector3.UnitY * point, radius, Paints.Plank.Shade(1.2f), sides: 5);
        }
        foreach (var y in (ReadOnlySpan<float>)[0.6f, 1.7f])
            plan.Trim.Bar(new(-length / 2, y, -radius), new(length / 2, y, -radius), 0.12f, Paints.DarkWood);
        // Solid up to the tallest point: a camera at a mounted rider's height, alongside, is kept off it rather than
        // passing over its top among the points.
        plan.Block(default, new(length, height + unevenness + point, radius * 2));
    }

    /// <summary>Stones, logs and embers under a kettle; the flames are an effect.</summary>
    public static void Campfire(Plan plan)
    {
        const int stones = 9;
        for (var stone = 0; stone < stones; stone++)
            plan.Trim.Lump(MapPoints.Around(stone / (float)stones, 0.66f, 0.06f), new(0.2f, 0.16f, 0.2f), Paints.Stone, stone);
        plan.Glow.Cone(new(0, 0.02f, 0), new(0, 0.16f, 0), 0.42f, Color.Hex(0xFF7A2A), sides: 6);
        for (var log = 0; log < 5; log++)
            plan.Shell.Bar(MapPoints.Around(log / 5f, 0.5f, 0.04f), new(0, 0.36f, 0), 0.11f, Palette.DarkLeather);
        for (var leg = 0; leg < 3; leg++)
            plan.Shell.Bar(MapPoints.Around(leg / 3f, 0.9f), MapPoints.Around(leg / 3f, -0.08f, 1.7f), 0.04f, Palette.Iron);
        plan.Trim.Bar(new(0, 1.55f, 0), new(0, 1, 0), 0.015f, Palette.Iron);
        plan.Trim.Lathe(new(0, 0.75f, 0), [new(0.1f, 0), new(0.19f, 0.1f), new(0.15f, 0.27f)], Palette.Coal);
        plan.Block(default, new(1.2f, 0.6f, 1.2f));
    }

    /// <summary>An alarm bell on a gallows; the middle of the bell is 2.1 m above the origin.</summary>
    public static void Bell(Plan plan)
    {
        const float beam = 2.6f;
        foreach (var x in Lumber.Across(1.3f, 2))
            plan.Post(new(x, 0, 0), beam, 0.16f, Palette.Timber);
        plan.Shell.Box(new(0, beam, 0), new(1.8f, 0.18f, 0.22f), Palette.Timber);
        plan.At(new(0, beam - 0.1f, 0), BellAlone);
    }

    /// <summary>A bell that hangs from the origin.</summary>
    public static void BellAlone(Plan plan)
    {
        Vector2[] profile =
        [
            new(0.42f, -0.75f), new(0.3f, -0.58f), new(0.24f, -0.25f), new(0.14f, -0.12f), new(0.04f, -0.1f), new(0.04f, 0)
        ];
        plan.Shell.Lathe(default, profile, Palette.Brass, sides: 10);
        plan.Trim.Bar(new(0, -0.7f, 0), new(0, -1.4f, 0), 0.03f, Palette.Rope);
    }

    /// <summary>Reaches a floor 3.2 m up, against a wall in the plane z = 0; it is climbed from +Z.</summary>
    public static void Ladder(Plan plan)
    {
        Vector3 foot = new(0, 0, 0.3f), head = new(0, PlatformHeight + 0.7f, 0.1f), half = new(0.3f, 0, 0);
        plan.Shell.Bar(foot - half, head - half, 0.07f, Paints.Plank);
        plan.Shell.Bar(foot + half, head + half, 0.07f, Paints.Plank);
        for (var y = 0.3f; y <= PlatformHeight + 0.2f; y += 0.33f)
        {
            var rung = Vector3.Lerp(foot, head, y / head.Y);
            plan.Shell.Bar(rung - half, rung + half, 0.05f, Paints.Plank.Shade(1.15f));
        }
    }

    /// <summary>A roofed floor 4 m square and 3.2 m up, with its ladder on the +Z side.</summary>
    public static void WatchPlatform(Plan plan)
    {
        const float side = 4, corner = side / 2 - 0.15f, rail = PlatformHeight + 0.95f, eaves = PlatformHeight + 2.6f;
        plan.Trestle(side - 0.3f, side - 0.3f, PlatformHeight - 0.1f, Palette.Timber);
        foreach (var x in Lumber.Across(side - 0.5f, 8))
            plan.Shell.Box(new(x, PlatformHeight - 0.05f, 0), new(0.47f, 0.1f, side), Paints.Plank);
        for (var quarter = 0; quarter < 4; quarter++)
        {
            using var turned = plan.Shell.At(default, new(0, quarter * 90, 0));
            plan.Shell.Bar(new(corner, PlatformHeight, corner), new(corner, eaves, corner), 0.14f, Palette.Timber);
            if (quarter > 0)
                plan.Shell.Bar(new(-corner, rail, corner), new(corner, rail, corner), 0.1f, Paints.Plank);
        }
        plan.Shell.Cone(new(0, eaves, 0), new(0, eaves + 1.1f, 0), side * 0.82f, Paints.Rust, sides: 4);
        plan.At(new(0, 0, side / 2), Ladder);
        plan.Block(new(0, PlatformHeight - 0.2f, 0), new(side, 0.2f, side), isFloor: true);
    }

    /// <summary>
    /// Two striped poles 14 m apart under a line of pennants. Nothing in it is solid, so a wide turn costs no fall.
    /// </summary>
    public static void RaceGate(Plan plan)
    {
        const float width = 14, height = 6.4f, stripe = 0.8f;
        foreach (var x in Lumber.Across(width, 2))
        {
            for (var band = -1; band < height / stripe; band++)
                plan.Shell.Hoop(new(x, (band + 0.5f) * stripe, 0), 0.17f, stripe, 6,
                    band % 2 == 0 ? Palette.Danger : Paints.Whitewash);
            plan.Shell.Cone(new(x, height, 0), new(x, height + 1.5f, 0), 0.17f, Palette.Brass, sides: 6);
            plan.Shell.Sheet([new Vector3(x, height + 1.3f, 0), new Vector3(x + 1.6f, height + 0.85f, 0.2f),
                new Vector3(x, height + 0.4f, 0)], Paints.Ochre);
        }
        using (plan.Shell.At(new(0, height - 0.1f, 0), scale: width / 20))
            Yard.Bunting(plan);
    }

    /// <summary>A race gate with a chequered banner.</summary>
    public static void FinishGate(Plan plan)
    {
        const float square = 0.5f, banner = 5.6f;
        RaceGate(plan);
        foreach (var turn in (ReadOnlySpan<float>)[0, 180])
        {
            plan.At(default, turn, face =>
            {
                face.Sign("FINISH", new(0, banner + square / 2, 0.16f), new(4.6f, 1.3f), Palette.Danger, Paints.Whitewash);
                foreach (var (column, x) in Lumber.Across(13.5f, 28).Index())
                {
                    for (var row = 0; row < 2; row++)
                        face.Shell.Patch(new(x, banner + row * square, 0.1f), square, square,
                            (column + row) % 2 == 0 ? Palette.Coal : Paints.Whitewash);
                }
            });
        }
    }
}
