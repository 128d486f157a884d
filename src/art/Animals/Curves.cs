namespace Torvane.Art;

/// <summary>The curves that animals are shaped and moved by.</summary>
internal static class Curves
{
    /// <summary>Rises smoothly from 0 to 1 at <paramref name="peak"/> and falls back to 0.</summary>
    public static float Hump(float from, float peak, float to, float value) =>
        Maths.SmoothStep(from, peak, value) - Maths.SmoothStep(peak, to, value);

    /// <summary>A wave that is 1 at every whole number of cycles.</summary>
    public static float Wave(float cycles) => MathF.Cos(MathF.Tau * cycles);

    /// <summary>The point a share <paramref name="t"/> of the way from b to c on a curve through all four points.</summary>
    public static Vector3 Spline(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
