namespace Torvane.Art;

/// <summary>One cross-section of a loft. Its colour paints the band that runs from it to the next ring.</summary>
public sealed record Ring(Corner[] Corners, Color Color)
{
    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    /// <summary>An oval square to <paramref name="axis"/>, with radius X across the model and radius Y the other way.</summary>
    public static Ring Oval(Vector3 centre, Vector3 axis, Vector2 radii, int sides, Color color, Skin? skin = null)
    {
        var (across, other) = Frame(axis);
        return Of(Circle(sides), centre, across * radii.X, other * radii.Y, color, skin);
    }

    /// <summary>A level oval, for upright things such as trunks, limbs and torsos.</summary>
    public static Ring Level(Vector3 centre, float radiusX, float radiusZ, int sides, Color color, Skin? skin = null) =>
        Of(Circle(sides), centre, Vector3.UnitX * radiusX, Vector3.UnitZ * radiusZ, color, skin);

    /// <summary>Any flat outline, laid out along two axes whose lengths scale it.</summary>
    public static Ring Of(IEnumerable<Vector2> outline, Vector3 centre, Vector3 x, Vector3 y, Color color, Skin? skin = null) =>
        new([.. outline.Select(point => new Corner(centre + x * point.X + y * point.Y, skin))], color);

    /// <summary>A unit circle turned so that a flat side, not a corner, faces +Y.</summary>
    public static Vector2[] Circle(int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / sides))
            .Select(a => new Vector2(a.Sin, a.Cos))];

    /// <summary>Two unit vectors square to an axis and to each other, the first as near to +X as it can be.</summary>
    internal static (Vector3 Across, Vector3 Other) Frame(Vector3 axis) => Frame(axis, Vector3.UnitX);

    internal static (Vector3 Across, Vector3 Other) Frame(Vector3 axis, Vector3 preferred)
    {
        var along = Vector3.Normalize(axis);
        var across = preferred - along * Vector3.Dot(preferred, along);
        if (across.LengthSquared() < 1e-4f)
            across = Vector3.Cross(MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, along);
        across = Vector3.Normalize(across);
        return (across, Vector3.Cross(along, across));
    }
}
