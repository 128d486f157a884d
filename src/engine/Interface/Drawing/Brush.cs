namespace Torvane.Engine;

/// <summary>How a shape is coloured: a tint or a gradient, times a part of a sprite, turned about the shape's centre.</summary>
internal readonly record struct Brush(Color From, Color To)
{
    /// <summary>The gradient runs from left to right instead of from top to bottom.</summary>
    public bool Across { get; init; }

    public Sprite? Sprite { get; init; }
    public Rect Window { get; init; } = Rect.Unit;

    /// <summary>Degrees, clockwise.</summary>
    public float Angle { get; init; }

    public static implicit operator Brush(Color color) => new(color, color);

    public DrawVertex At(Vector2 point, Rect area, float opacity)
    {
        var share = area.ShareAt(point);
        var color = Color.Lerp(From, To, Maths.Clamp01(Across ? share.X : share.Y));
        if (Angle != 0)
            point = Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(Angle), area.Center));

        return new DrawVertex(point, Window.PointAt(share), color with { A = color.A * opacity });
    }
}
