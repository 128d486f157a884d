namespace Torvane.Art;

/// <summary>Four boarded walls under a roof whose ridge runs back from the front wall, which stands at z = 0.</summary>
internal sealed record Frame(float Width, float Depth, float Eaves, float Rise, Color Walls, Color Roof)
{
    private const float Overhang = 0.45f;

    /// <summary>Above the head of the tallest rider on the tallest horse.</summary>
    private const float LowestSolidEave = 3.1f;

    public Color Corners { get; init; } = Paints.Whitewash;

    public bool UprightBoards { get; init; }

    /// <summary>Bends each slope outward half way up, as on a hay barn.</summary>
    public bool Gambrel { get; init; }

    /// <summary>Ends the roof behind the front wall, where a false front hides it.</summary>
    public bool HiddenRoof { get; init; }

    public int SideWindows { get; init; } = 2;

    /// <summary>The roof's line from the right eave up to the ridge.</summary>
    private Vector2[] Pitch => Gambrel
        ? [new(Width / 2, Eaves), new(Width * 0.3f, Eaves + Rise * 0.66f), new(0, Eaves + Rise)]
        : [new(Width / 2, Eaves), new(0, Eaves + Rise)];

    public void Raise(Plan plan)
    {
        if (!HiddenRoof)
            GableWall(plan);
        plan.At(new(0, 0, -Depth), 180, GableWall);
        plan.At(new(Width / 2, 0, -Depth / 2), 90, SideWall);
        plan.At(new(-Width / 2, 0, -Depth / 2), -90, SideWall);
        if (Rise > 0)
        {
            var length = Depth + (HiddenRoof ? Overhang - 0.1f : Overhang * 2);
            plan.At(new(0, 0, length / 2 - Depth - Overhang), 0, roof => RoofSide(roof, length));
            plan.At(new(0, 0, length / 2 - Depth - Overhang), 180, roof => RoofSide(roof, length));
        }
        plan.Block(new(0, 0, -Depth / 2), new(Width, Eaves + Rise / 2, Depth), isFloor: Rise == 0);
        if (Rise > 0)
            EaveBlocks(plan);
    }

    /// <summary>
    /// The eaves reach out past the side walls, over the heads of riders: solid as far as they are drawn, so that a
    /// camera along the wall stays out from under them, where it would see the shingles and not the rider.
    /// </summary>
    private void EaveBlocks(Plan plan)
    {
        var pitch = Pitch;
        var down = Vector2.Normalize(pitch[0] - pitch[1]) * Overhang;
        var length = Depth + (HiddenRoof ? Overhang - 0.1f : Overhang * 2);
        var middle = length / 2 - Depth - Overhang;

        // Low eaves, as on a shed, are left to the walls: a rider passing under them must not knock his head on air.
        if (Eaves + down.Y - 0.1f < LowestSolidEave)
            return;
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
            plan.Block(new(side * (Width + down.X) / 2, Eaves + down.Y - 0.1f, middle), new(down.X, 0.3f - down.Y, length));
    }

    private void GableWall(Plan plan)
    {
        var leftPitch = Enumerable.Reverse(Pitch).Skip(1).Select(point => point with { X = -point.X });
        plan.Boards([new(-Width / 2, 0), new(Width / 2, 0), .. Pitch, .. leftPitch], Walls, UprightBoards);
    }

    private void SideWall(Plan plan)
    {
        plan.Boards(Art.Walls.Rectangle(Depth, 0, Eaves), Walls, UprightBoards);
        plan.Trim.Patch(new(0, 0.15f, 0.04f), Depth, 0.3f, Paints.Stone);
        foreach (var x in Lumber.Across(Depth, 2))
            plan.Trim.Bar(new(x, 0, 0), new(x, Eaves, 0), 0.22f, Corners);
        for (var y = 1.9f; y < Eaves - 1; y += 3.2f)
        {
            foreach (var x in Lumber.Across(Depth * 0.5f, SideWindows))
                plan.Window(x, y, new(0.9f, 1.2f), Corners);
        }
    }

    private void RoofSide(Plan plan, float length)
    {
        var pitch = Pitch;
        pitch[0] += Vector2.Normalize(pitch[0] - pitch[1]) * Overhang;
        for (var bend = 1; bend < pitch.Length; bend++)
        {
            plan.Slope(pitch[bend - 1], pitch[bend], length, Roof);
            foreach (var z in Lumber.Across(length - 0.1f, 2))
                plan.Trim.Bar(new(pitch[bend - 1], z), new(pitch[bend], z), HiddenRoof ? 0.1f : 0.26f, Corners);
        }
    }
}
