namespace Torvane.Engine;

/// <summary>Geometry seen from above, where a point is its (x, z).</summary>
internal static class Plan
{
    /// <summary>Positive when <paramref name="second"/> points to the left of <paramref name="first"/>.</summary>
    public static float Cross(Vector2 first, Vector2 second) => first.X * second.Y - first.Y * second.X;

    public static Vector2 LeftOf(Vector2 direction) => new(-direction.Y, direction.X);

    public static Vector2 ClosestOnSegment(Vector2 from, Vector2 to, Vector2 point)
    {
        var along = to - from;
        return from + along * Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
    }
}
