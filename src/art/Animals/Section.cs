namespace Torvane.Art;

/// <summary>A slice through a body, traced from the side: its top and bottom as (z, y), and its half width.</summary>
/// <param name="Pear">Above 0 the slice is narrow at the top, as at the withers; below 0 it is narrow underneath.</param>
internal readonly record struct Section(Vector2 Top, Vector2 Bottom, float HalfWidth, float Pear = 0)
{
    /// <summary>An upright slice.</summary>
    public Section(float z, float top, float bottom, float halfWidth, float pear = 0)
        : this(new(z, top), new(z, bottom), halfWidth, pear)
    {
    }

    /// <summary>A point of the rim: 0 degrees is the top, 90 the right side, 180 the bottom.</summary>
    public Vector3 Rim(float degrees, float lift)
    {
        const float Squareness = 0.85f;
        var (side, up) = MathF.SinCos(float.DegreesToRadians(degrees));
        var profile = (Top + Bottom) / 2 + Vector2.Normalize(Top - Bottom) * (Vector2.Distance(Top, Bottom) / 2 + lift) * up;
        var width = HalfWidth * (1 - Pear * up) + lift;
        return new(MathF.CopySign(MathF.Pow(MathF.Abs(side), Squareness), side) * width, profile.Y, profile.X);
    }

    public Section Widened(float factor) => this with { HalfWidth = HalfWidth * factor };
}
