/*
 * Plays a mix of two neighbouring clips, chosen afresh on each call from the animator's parameter,
 * so nothing is remembered between calls. Phase rate and pose use the same pair and share.
 */
namespace Torvane.Engine;

/// <summary>Blends the two clips whose speeds lie either side of a parameter. They share a phase; blends do not nest.</summary>
public sealed class SpeedBlend : PoseClip
{
    private readonly string parameter;
    private readonly (float Speed, PoseClip Clip)[] steps;

    public SpeedBlend(string parameter, params (float Speed, PoseClip Clip)[] slowestFirst)
    {
        this.parameter = parameter;
        steps = slowestFirst;
        Loops = true;
    }

    public override float CyclesPerSecond(Animator animator)
    {
        var (slower, faster, share) = Neighbours(animator);
        return float.Lerp(slower.CyclesPerSecond(animator), faster.CyclesPerSecond(animator), share);
    }

    public override void Sample(in ClipMoment moment, Pose pose)
    {
        var (slower, faster, share) = Neighbours(moment.Animator);
        if (share <= 0)
        {
            slower.Sample(moment, pose);
            return;
        }
        // Both clips must start from the pose as it arrived, so the copy is made before either
        // writes.
        var other = pose.Spare;
        other.CopyFrom(pose);
        faster.Sample(moment, other);
        slower.Sample(moment, pose);
        pose.BlendTo(other, share);
    }

    private (PoseClip Slower, PoseClip Faster, float Share) Neighbours(Animator animator)
    {
        var speed = animator.GetFloat(parameter);
        // With steps at 0, 2 and 6, a speed of 3 gives the last two and a share of 0.25; 6 or more
        // leaves the loop for the last clip alone.
        for (var i = 1; i < steps.Length; i++)
        {
            if (speed < steps[i].Speed)
                return (steps[i - 1].Clip, steps[i].Clip, Maths.InverseLerp(steps[i - 1].Speed, steps[i].Speed, speed));
        }
        return (steps[^1].Clip, steps[^1].Clip, 0);
    }
}
