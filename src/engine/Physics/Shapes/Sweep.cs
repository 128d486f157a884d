namespace Torvane.Engine;

/// <summary>A sphere moving along a straight line. With no radius it is a ray.</summary>
internal readonly record struct Sweep(Vector3 Origin, Vector3 Direction, float Radius, float Length)
{
    private const float TouchingGap = 1e-4f;
    private const int MostSteps = 40;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>
    /// Finds the first touch with a core grown by <paramref name="padding"/>. No part of a convex shape lies beyond the plane
    /// through its nearest point, so each step jumps straight to that plane; two or three steps are usually enough.
    /// A sweep that starts in contact touches at distance 0 with a zero normal.
    /// </summary>
    public bool Touches<TCore>(in TCore core, float padding, out float distance, out Vector3 normal) where TCore : struct, IConvex
    {
        distance = 0;
        normal = Vector3.Zero;
        for (var step = 0; step < MostSteps; step++)
        {
            var point = At(distance);
            var away = point - core.ClosestPoint(point);
            var separation = away.Length();
            var gap = separation - padding - Radius;
            if (gap <= TouchingGap)
                return true;

            normal = away / separation;
            var closing = -Vector3.Dot(normal, Direction);
            if (closing <= 0)
                return false;

            distance += gap / closing;
            if (distance > Length)
                return false;
        }

        return true;
    }
}
