namespace Torvane.Art;

/// <summary>
/// A house of business: a plain frame behind a tall false front, with a porch, show windows and its trade in paint.
/// </summary>
internal sealed record Storefront(string Trade, float Width, Color Paint, Color Accent, Crown Crown)
{
    private const float StoreyHeight = 3.2f, FrontThickness = 0.2f, CornerPost = 0.32f;

    public int Storeys { get; init; } = 1;

    public Color Woodwork { get; init; } = Paints.Whitewash;

    public Color Awning { get; init; } = Paints.Shingle;

    /// <summary>What stands on the porch and before it.</summary>
    public Action<Plan> Dressing { get; init; } = _ => { };

    private float Eaves => 0.6f + Storeys * StoreyHeight;

    private float Top => Eaves + 2.4f;

    public void Raise(Plan plan)
    {
        var sides = Color.Lerp(Paint, Paints.Weathered, 0.45f);
        new Frame(Width - 0.3f, 8 + Width * 0.3f, Eaves, 1.9f, sides, Awning)
        {
            HiddenRoof = true,
            Corners = Woodwork
        }.Raise(plan);
        FalseFront(plan);
        Crest(plan);
        Openings(plan);
        if (Storeys > 1)
            plan.Balcony(Width, Woodwork);
        else
            plan.Porch(Width, Woodwork, Awning);
        plan.Sign(Trade, new(0, Top - 1.05f, 0.08f), new(MathF.Min(Width - 1.2f, Trade.Length * 0.85f + 1.2f), 1.3f),
            Accent, Palette.Parchment);
        plan.At(new(1.05f, 2.2f, 0.25f), Furnishings.Lantern);
        plan.Shell.Cylinder(new(Width * 0.25f, Eaves, -6), new(Width * 0.25f, Eaves + 2.8f, -6), 0.14f, Palette.Iron, sides: 5);
        Dressing(plan);
    }

    private void FalseFront(Plan plan)
    {
        plan.Boards(Walls.Rectangle(Width, 0, Top), Paint);
        plan.At(new(0, 0, -FrontThickness), 180, back => back.Boards(Walls.Rectangle(Width, Eaves, Top), Paints.Weathered));
        foreach (var x in Lumber.Across(Width, 2))
            plan.Shell.Bar(new(x, 0, -0.08f), new(x, Top, -0.08f), CornerPost, Woodwork);
        plan.Shell.Box(new(0, Top, 0.05f), new(Width + 0.7f, 0.2f, 0.7f), Woodwork);

        // The front stands higher than the house behind it, and is as solid all the way up, so that a camera riding high
        // behind the player stops at it rather than looking out from inside the boards. It is as wide as its corner posts,
        // so that a camera seeing past a corner sees the rider there and not only the post.
        plan.Block(new(0, 0, -CornerPost / 2 + 0.08f), new(Width + CornerPost, Top + 0.2f, CornerPost));
        foreach (var x in Lumber.Across(Width - 0.9f, (int)Width))
            plan.Trim.Bar(new(x, Top - 0.36f, -0.03f), new(x, Top - 0.05f, 0.24f), 0.14f, Woodwork);
    }

    private void Crest(Plan plan)
    {
        var half = Width * 0.3f;
        Vector2[] skyline = Crown switch
        {
            Crown.Stepped => [new(half, 0), new(half, 0.5f), new(half / 2, 0.5f), new(half / 2, 1), new(0, 1)],
            Crown.Peaked => [new(half * 1.3f, 0), new(0, 1.3f)],
            Crown.Arched =>
                [new(half, 0), new(half * 0.86f, 0.55f), new(half * 0.62f, 0.98f), new(half * 0.33f, 1.22f), new(0, 1.3f)],
            _ => [],
        };
        if (skyline.Length == 0)
            return;
        Vector2[] outline = [.. skyline, .. Enumerable.Reverse(skyline).Skip(1).Select(point => point with { X = -point.X })];
        plan.At(new(0, Top, -FrontThickness / 2), crest =>
        {
            crest.Shell.Extrude(outline, FrontThickness, Paint);
            for (var edge = 1; edge < outline.Length; edge++)
                crest.Trim.Beam(new(outline[edge - 1], 0), new(outline[edge], 0), IsUpright(edge) ? 0.14f : 0.42f,
                    IsUpright(edge) ? 0.42f : 0.14f, Woodwork);
        });

        bool IsUpright(int edge) => outline[edge - 1].X == outline[edge].X;
    }

    private void Openings(Plan plan)
    {
        plan.Door(0, Woodwork, Accent);
        foreach (var x in Lumber.Across(Width * 0.58f, 2))
            plan.Window(x, 1.8f, new(Width * 0.2f, 1.5f), Woodwork, isLit: Storeys > 1);
        if (Storeys == 1)
            return;
        Vector2 sash = new(0.95f, 1.5f);
        foreach (var x in Lumber.Across(Width - 3.4f, 4))
        {
            plan.Window(x, 2.1f + StoreyHeight, sash, Woodwork);
            plan.Shutters(x, 2.1f + StoreyHeight, sash, Accent);
        }
    }
}
