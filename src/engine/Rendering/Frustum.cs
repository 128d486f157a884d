namespace Torvane.Engine;

/// <summary>The four sides of what a projection takes in, for leaving out whatever it cannot see.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Plane left = Side(viewProjection, Vector4.UnitX);
    private readonly Plane right = Side(viewProjection, -Vector4.UnitX);
    private readonly Plane bottom = Side(viewProjection, Vector4.UnitY);
    private readonly Plane top = Side(viewProjection, -Vector4.UnitY);

    /// <summary>Whether any of a box, grown by a margin all round, may be in sight.</summary>
    public bool Sees(Bounds box, float margin = 0) =>
        Reaches(left, box, margin) && Reaches(right, box, margin) && Reaches(bottom, box, margin) && Reaches(top, box, margin);

    public bool Sees(Vector3 centre, float radius) => Sees(new Bounds(centre, centre), radius);

    private static bool Reaches(Plane side, Bounds box, float margin) =>
        Plane.DotCoordinate(side, box.Center) + Vector3.Dot(Vector3.Abs(side.Normal), box.Extents) >= -margin;

    private static Plane Side(Matrix4x4 viewProjection, Vector4 inward) =>
        Plane.Normalize(new Plane(Vector4.Transform(inward + Vector4.UnitW, Matrix4x4.Transpose(viewProjection))));
}
