namespace Torvane.Engine;

/// <summary>Where a camera stands, where it looks, and how wide.</summary>
public readonly record struct Viewpoint(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static Viewpoint Blend(Viewpoint from, Viewpoint to, float share) => new(
        Vector3.Lerp(from.Position, to.Position, share),
        Quaternion.Slerp(from.Rotation, to.Rotation, share),
        Maths.Lerp(from.FieldOfView, to.FieldOfView, share));
}
