namespace Torvane.Art;

/// <summary>A person's keyed movement, which breathes, and may follow the aim.</summary>
internal class StanceClip : PoseClip
{
    private const float BreathsPerSecond = 0.28f;
    private const float FurthestTwist = 115;

    private readonly StanceKeys keys;

    /// <summary>Holds one stance.</summary>
    public StanceClip(Stance stance)
        : this((0, stance)) => Loops = true;

    public StanceClip(params (float Time, Stance Stance)[] keys)
    {
        this.keys = new StanceKeys(keys);
        Length = this.keys.LastTime > 0 ? this.keys.LastTime : 1;
    }

    public BodyParts Parts { get; init; } = BodyParts.All;

    /// <summary>Whether trunk, hands and weapon turn by the animator's AimPitch and AimYaw.</summary>
    public bool Aims { get; init; }

    /// <summary>Whether they turn by AimYaw alone: a gun being loaded is held level, but towards where it was aimed.</summary>
    public bool Turns { get; init; }

    public override void Sample(in ClipMoment moment, Pose pose)
    {
        var stance = keys.At(Loops ? moment.Time % Length : moment.Time);
        if (Loops)
            Breathe(ref stance, moment.Time);
        Shape(ref stance, moment);
        if (Aims || Turns)
            Aim(ref stance, Aims ? moment.Animator.GetFloat("AimPitch") : 0, moment.Animator.GetFloat("AimYaw"));
        StanceSolver.Solve(stance, Parts, pose);

        // A rider who turns to shoot with one hand keeps the other on the reins.
        if (Parts == (BodyParts.Trunk | BodyParts.RightArm) && SaddleFit.Under(moment.Animator) is { } saddle)
            StanceSolver.ReachWithLeft(pose, saddle.LeftRein);
    }

    /// <summary>Lays a procedural movement over the keys.</summary>
    protected virtual void Shape(ref Stance stance, in ClipMoment moment)
    {
    }

    private static void Breathe(ref Stance stance, float time)
    {
        var breath = MathF.Sin(time * BreathsPerSecond * MathF.Tau);
        stance.ChestAngles.X -= 1.3f * breath;
        stance.Hips.Y += 0.002f * breath;
    }

    private static void Aim(ref Stance stance, float pitch, float yaw)
    {
        var angles = new Vector3(pitch, yaw, 0);
        var turn = Quaternion.Euler(angles);
        stance.ChestAngles += new Vector3(pitch * 0.3f, yaw, 0);
        stance.ChestAngles.Y = Math.Clamp(stance.ChestAngles.Y, -FurthestTwist, FurthestTwist);
        stance.HeadAngles += new Vector3(pitch * 0.8f, yaw, 0);
        stance.RightArm.Hand = turn * stance.RightArm.Hand;
        stance.LeftArm.Hand = turn * stance.LeftArm.Hand;
        stance.RightArm.Grip += angles;
        stance.LeftArm.Grip += angles;
    }
}
