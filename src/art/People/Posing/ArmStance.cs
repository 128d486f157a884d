namespace Torvane.Art;

/// <summary>
/// An arm: the palm's offset from between the shoulders, the angles of what it holds, and the way that the elbow points as seen
/// from the chest.
/// </summary>
internal record struct ArmStance(Vector3 Hand, Vector3 Grip, Vector3 Elbow)
{
    public static ArmStance Hanging { get; } = new(new(0.275f, -0.572f, 0.06f), new(50, 0, 0), new(0.35f, -0.45f, -1));

    public readonly ArmStance Mirrored() => new(Stance.MirrorPoint(Hand), Stance.MirrorAngles(Grip), Stance.MirrorPoint(Elbow));
}
