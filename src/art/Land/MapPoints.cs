namespace Torvane.Art;

/// <summary>Compass directions on the map.</summary>
internal static class MapPoints
{
    extension(Vector2 direction)
    {
        /// <summary>The yaw, in degrees, that faces this way on the map.</summary>
        public float Bearing => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));
    }

    /// <summary>A level point at a distance from the origin, a share of a full turn round from north.</summary>
    public static Vector3 Around(float turns, float radius, float height = 0) =>
        new(MathF.Sin(turns * MathF.Tau) * radius, height, MathF.Cos(turns * MathF.Tau) * radius);
}
