namespace Torvane.Engine;

/// <summary>Rotations in degrees. In a product <c>a * b</c>, <c>b</c> is applied first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>Pitch, yaw and roll, each from -180 to 180.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (right, forward) = (rotation * Vector3.Right, rotation * Vector3.Forward);
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level) * Maths.ToDegrees;
                return level < 1e-4f
                    ? new Vector3(pitch, right.Heading - 90, 0)
                    : new Vector3(pitch, forward.Heading, MathF.Atan2(right.Y, (rotation * Vector3.Up).Y) * Maths.ToDegrees);
            }
        }

        /// <summary>Rolls about Z, pitches about X (positive looks down), then yaws about Y (positive turns right).</summary>
        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion Around(Vector3 axis, float degrees) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

        /// <summary>The rotation that points +Z along a direction, upright; none for a zero direction.</summary>
        public static Quaternion Facing(Vector3 forward) =>
            Quaternion.Euler(MathF.Atan2(-forward.Y, forward.Flat.Length()) * Maths.ToDegrees, forward.Heading, 0);

        public static Quaternion Facing(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Facing(forward);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest rotation that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            return dot < -0.99999f
                ? Quaternion.Around(Quaternion.Facing(a) * Vector3.Up, 180)
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1 + dot));
        }

        public static float Angle(Quaternion from, Quaternion to) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1)) * Maths.ToDegrees;

        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees) =>
            Quaternion.Angle(from, to) is var angle && angle <= degrees ? to : Quaternion.Slerp(from, to, degrees / angle);
    }
}
