namespace Torvane.Art;

/// <summary>A seat in the saddle that rises to the mount's gait, with feet in its stirrups and hands on its reins.</summary>
internal sealed class RidingClip : StanceClip
{
    public RidingClip(Stance seat)
        : base(seat)
    {
    }

    public RidingClip(params (float Time, Stance Stance)[] keys)
        : base(keys)
    {
    }

    /// <summary>Metres that the hips rise and fall.</summary>
    public float Bounce { get; init; }

    /// <summary>Degrees that the trunk rocks.</summary>
    public float Rock { get; init; }

    public int BeatsPerStride { get; init; } = 1;

    /// <summary>The hands that hold the reins.</summary>
    public BodyParts OnReins { get; init; } = BodyParts.Arms;

    protected override void Shape(ref Stance stance, in ClipMoment moment)
    {
        if (SaddleFit.Under(moment.Animator) is not { } saddle)
            return;
        var (rise, surge) = MathF.SinCos(MathF.Tau * BeatsPerStride * saddle.GaitPhase);
        stance.Hips.Y += Bounce * (1 + rise);
        // The rider's back soaks up the pitching of the horse, so that the head stays steady.
        stance.ChestAngles.X += Rock * surge - saddle.Pitch * 0.7f;
        stance.HeadAngles.X -= saddle.Pitch;

        stance.RightLeg.Ankle = saddle.RightStirrup - Quaternion.Euler(stance.RightLeg.Foot) * HumanSkeleton.AnkleToBall;
        stance.LeftLeg.Ankle = saddle.LeftStirrup - Quaternion.Euler(stance.LeftLeg.Foot) * HumanSkeleton.AnkleToBall;
        var collar = StanceSolver.Collar(stance);
        if ((OnReins & BodyParts.RightArm) != 0)
            stance.RightArm.Hand = saddle.RightRein - collar;
        if ((OnReins & BodyParts.LeftArm) != 0)
            stance.LeftArm.Hand = saddle.LeftRein - collar;
    }
}
