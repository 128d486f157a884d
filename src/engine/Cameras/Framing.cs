namespace Torvane.Engine;

/// <summary>
/// How a third-person camera holds its subject: metres above its feet, to its right and behind it, and degrees of view.
/// </summary>
public readonly record struct Framing(float Height, float Shoulder, float Distance, float FieldOfView)
{
    public static Framing Blend(Framing from, Framing to, float share) => new(
        Maths.Lerp(from.Height, to.Height, share),
        Maths.Lerp(from.Shoulder, to.Shoulder, share),
        Maths.Lerp(from.Distance, to.Distance, share),
        Maths.Lerp(from.FieldOfView, to.FieldOfView, share));
}
