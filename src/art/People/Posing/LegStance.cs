namespace Torvane.Art;

/// <summary>A leg: where the ankle is, the foot's angles, and the way that the knee points as seen from the pelvis.</summary>
internal record struct LegStance(Vector3 Ankle, Vector3 Foot, Vector3 Knee)
{
    public static LegStance Planted { get; } =
        new(new(0.135f, HumanSkeleton.AnkleHeight, 0), new(0, 10, 0), new(0.15f, 0.35f, 1));

    public readonly LegStance Mirrored() => new(Stance.MirrorPoint(Ankle), Stance.MirrorAngles(Foot), Stance.MirrorPoint(Knee));
}
