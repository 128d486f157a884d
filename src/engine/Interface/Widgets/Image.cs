namespace Torvane.Engine;

/// <summary>A rectangle of colour or a sprite, with optional round corners, border, gradient and shadow.</summary>
public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour at the bottom, or at the right with <see cref="Across"/>.</summary>
    public Color? Gradient { get; set; }

    public bool Across { get; set; }
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite covers the whole rectangle instead of keeping its proportions.</summary>
    public bool Stretch { get; set; }

    /// <summary>The part of the sprite that is shown, as shares of its size.</summary>
    public Rect Window { get; set; } = Rect.Unit;

    public float Radius { get; set; }
    public float Border { get; set; }
    public Color BorderColor { get; set; } = Theme.Tarnish;

    /// <summary>The width of a soft shadow around the rectangle.</summary>
    public float Shadow { get; set; }

    /// <summary>The share that is drawn, from the left: what makes a bar.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Degrees, clockwise.</summary>
    public float Angle { get; set; }

    public bool BlocksPointer { get; set; }

    internal override bool CatchesPointer => BlocksPointer;

    internal override void Paint(DrawList list)
    {
        var area = Sprite is null || Stretch ? Area : Fitted(Sprite);
        if (Fill < 1)
            list.Clip = list.Clip.Overlap(area with { Size = area.Size * new Vector2(Math.Max(Fill, 0), 1) });

        if (Shadow > 0)
        {
            var blur = Shadow * Scale;
            list.Fill(area.Moved(new Vector2(0, blur / 4)), Radius * Scale + blur / 2, Theme.Shade with { A = 0.55f }, blur * 2);
        }

        if (Color.A > 0 || Gradient is not null)
            list.Fill(area, Radius * Scale, CurrentBrush());

        if (Border > 0)
            list.Stroke(area, Radius * Scale, Border * Scale, (Brush)BorderColor with { Angle = Angle });
    }

    private Brush CurrentBrush()
    {
        var light = SceneObject.Get<Button>()?.Brightness ?? 1;
        return new Brush(Lit(Color, light), Lit(Gradient ?? Color, light))
        {
            Across = Across,
            Sprite = Sprite,
            Window = Window,
            Angle = Angle,
        };
    }

    private static Color Lit(Color color, float light) =>
        Color.Lerp(color, (light > 1 ? Theme.Parchment : Theme.Shade) with { A = color.A }, Math.Abs(light - 1));

    private Rect Fitted(Sprite sprite)
    {
        var size = new Vector2(sprite.Width, sprite.Height);
        var fit = Area.Size / size;
        return Rect.Around(Area.Center, size * Math.Min(fit.X, fit.Y));
    }
}
