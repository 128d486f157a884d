namespace Torvane.Engine;

/// <summary>Directions and measures in our left-handed space: +X right, +Y up, +Z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-6f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The same direction with length 1, or zero where there is no direction.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        /// <summary>The horizontal part.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>The compass heading in degrees: 0 along +Z, 90 along +X.</summary>
        public float Heading => MathF.Atan2(vector.X, vector.Z) * Maths.ToDegrees;

        public bool IsFinitePoint => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public static Vector3 FromHeading(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Maths.ToRadians);
            return new Vector3(sin, 0, cos);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
            Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;

        /// <summary>The angle between two directions in degrees; 0 if either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            from == Vector3.Zero || to == Vector3.Zero
                ? 0
                : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.ToDegrees;
    }
}
