namespace Torvane.Art;

/// <summary>A right leg at rest, traced from the side as (z, y) joints.</summary>
/// <param name="Track">How far from the midline the foot stands.</param>
/// <param name="Root">The shoulder or the hip.</param>
/// <param name="High">The elbow or the stifle.</param>
/// <param name="Low">The knee or the hock.</param>
internal sealed record Limb(float Track, Vector2 Root, Vector2 High, Vector2 Low, Vector2 Fetlock, Vector2 Toe)
{
    public static readonly string[] BoneNames = ["Upper", "Lower", "Cannon", "Foot", "Toe"];

    /// <summary>A point down the leg: 0 is the root, each whole number the next joint.</summary>
    public Vector3 At(float along)
    {
        ReadOnlySpan<Vector2> joints = [Root, High, Low, Fetlock, Toe];
        var above = Math.Clamp((int)along, 0, joints.Length - 2);
        var point = Vector2.Lerp(joints[above], joints[above + 1], along - above);
        return new(Track, point.Y, point.X);
    }
}
