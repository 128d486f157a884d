namespace Torvane.Art;

/// <summary>A jolt of the back and neck, laid over whatever the body is doing.</summary>
internal sealed class FlinchClip : PoseClip
{
    private static readonly int Spine = HumanSkeleton.IndexOf("Spine");
    private static readonly int Neck = HumanSkeleton.IndexOf("Neck");

    public FlinchClip() => Length = 0.3f;

    public override void Sample(in ClipMoment moment, Pose pose)
    {
        var jolt = MathF.Sin(MathF.PI * MathF.Sqrt(moment.Phase));
        pose.Rotations[Spine] *= Quaternion.Euler(new Vector3(-11, 9, 4) * jolt);
        pose.Rotations[Neck] *= Quaternion.Euler(new Vector3(16, 0, -6) * jolt);
    }
}
