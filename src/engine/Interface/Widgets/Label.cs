namespace Torvane.Engine;

/// <summary>Text. It wraps at the edge of its rectangle, and shrinks if it still does not fit.</summary>
public sealed class Label : Widget, IContent
{
    private const float ShrinkStep = 0.92f;
    private const float SmallestSize = 9;

    private TextBlock? measured;
    private TextBlock? shown;
    private (TextStyle Style, Vector2 Room) shownFor;

    public string Text { get; set; } = "";
    public float Size { get; set; } = 18;
    public Color Color { get; set; } = Theme.Parchment;
    public bool Bold { get; set; }
    public Anchor Align { get; set; } = Anchor.Center;
    public bool Wrap { get; set; } = true;
    public bool Shrink { get; set; } = true;

    /// <summary>Extra room between letters.</summary>
    public float Spacing { get; set; }

    public Vector2 Padding { get; set; }

    /// <summary>Where the letters' lines were drawn last, in window pixels: what a reader of the screen sees.</summary>
    public Rect TextArea { get; private set; }

    /// <summary>Whether the text, shrunk as far as it may be, was drawn within its rectangle last time.</summary>
    public bool Fits { get; private set; } = true;

    /// <summary>A dark copy behind the text keeps it readable over the sky.</summary>
    public bool Shadow { get; set; }

    private TextStyle Style => new(World.Interface.TextMetrics, Size, Bold ? FontWeight.Bold : FontWeight.Regular, Spacing);

    /// <summary>Shows a whole number; for event lists that pass one.</summary>
    public void ShowNumber(int number) => Text = number.ToString();

    /// <summary>Shows a sum of coins in plain digits, as every price and purse in the game reads: "1500".</summary>
    public void ShowCoins(int coins) => Text = coins.ToString();

    Vector2 IContent.Measure(Vector2 room)
    {
        // A box that was fitted to this text may come back a rounding error narrower, which must not wrap the last word.
        const float Slack = 0.5f;
        var width = WrapWidth(room - Padding * 2) + Slack;
        if (measured?.Matches(Text, Style, width) != true)
            measured = new TextBlock(Text, Style, width);

        return measured.Size + Padding * 2;
    }

    internal override void Paint(DrawList list)
    {
        var inside = Area.Grown(-Padding * Scale);
        var block = Fitted(Vector2.Round(inside.Size / Scale) + Vector2.One);
        var style = block.Style.Scaled(Scale);
        var top = Align.Place(block.Size * Scale, inside).Y;
        var (first, last) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var line in block.Lines)
        {
            var corner = new Vector2(Align.Place(new Vector2(style.Width(line), 0), inside).X, top);
            first = Vector2.Min(first, corner);
            last = Vector2.Max(last, corner + new Vector2(style.Width(line), style.LineHeight));
            var run = new TextRun(line, corner, style.Size, style.Weight, Color, style.Spacing);
            if (Shadow)
            {
                var drop = new Vector2(0.6f, 1.2f) * Math.Max(Scale, style.Size / 22);
                list.Write(run with { Position = corner + drop, Color = Theme.Shade with { A = Color.A * 0.85f } });
            }

            list.Write(run);
            top += style.LineHeight;
        }

        TextArea = Text.Length == 0 ? default : new Rect(first, last - first);
        Fits = block.Size.X <= inside.Width / Scale + 1 && block.Size.Y <= inside.Height / Scale + 1;
    }

    private float WrapWidth(Vector2 room) => Wrap ? room.X : float.PositiveInfinity;

    private TextBlock Fitted(Vector2 room)
    {
        if (shown?.Text == Text && shownFor == (Style, room))
            return shown;

        shownFor = (Style, room);
        shown = new TextBlock(Text, Style, WrapWidth(room));
        while (Shrink && shown.Style.Size > SmallestSize && (shown.Size.X > room.X || shown.Size.Y > room.Y))
            shown = new TextBlock(Text, shown.Style.Scaled(ShrinkStep), WrapWidth(room));

        return shown;
    }
}
