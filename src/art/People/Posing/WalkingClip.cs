/*
 * Replaces the legs of a keyed stance with procedural steps and adds the sway, lean and arm swing
 * that go with them. StanceClip.Sample calls Shape after the keys and the breathing but before
 * aiming, so an aimed weapon turns on top of the walk. Shape builds a Stride from the animator's
 * floats on each sample and keeps no state between samples. CyclesPerSecond uses the same
 * Stride.Cadence that sets the stride's length, which keeps planted feet from sliding.
 */
namespace Torvane.Art;

/// <summary>A stance carried on legs that step to the animator's Speed, Strafe and Turn.</summary>
internal sealed class WalkingClip : StanceClip
{
    /// <summary>
    /// A leg lands at phase 0 of its own stride. The right leg runs on the clip's phase and the
    /// left half a cycle off, so the landings fall at 0 and 0.5.
    /// </summary>
    private static readonly ClipEvent[] Footfalls =
        [new() { At = 0, Call = nameof(Footsteps.Footfall) }, new() { At = 0.5f, Call = nameof(Footsteps.Footfall) }];

    public WalkingClip(Stance stance)
        : this((0, stance))
    {
    }

    public WalkingClip(params (float Time, Stance Stance)[] keys)
        : base(keys)
    {
        Loops = true;
        Events = Footfalls;
    }

    /// <summary>The arms that are free to swing.</summary>
    public BodyParts Swings { get; init; } = BodyParts.Arms;

    /// <summary>
    /// Speed and Strafe are joined into one length, as in Stride, so a sidestep has the cadence of
    /// an equally fast walk.
    /// </summary>
    public override float CyclesPerSecond(Animator animator) =>
        Stride.Cadence(new Vector2(animator.GetFloat("Speed"), animator.GetFloat("Strafe")).Length());

    protected override void Shape(ref Stance stance, in ClipMoment moment)
    {
        float forward = moment.Animator.GetFloat("Speed"), turn = moment.Animator.GetFloat("Turn");
        var stride = new Stride(forward, moment.Animator.GetFloat("Strafe"));
        // Turning on the spot also lifts the feet: a turn of 30 gives 0.5, while a speed of 0.5 is
        // already enough for full steps. Below 0.01 the keyed stance stands untouched.
        var stepping = MathF.Min(1, stride.Speed * 2 + MathF.Abs(turn) / 60);
        if (stepping < 0.01f)
            return;

        stance.RightLeg = stride.Leg(stance.RightLeg, moment.Phase, 1, stepping);
        stance.LeftLeg = stride.Leg(stance.LeftLeg, (moment.Phase + 0.5f) % 1, -1, stepping);

        // The cosine peaks as the right foot lands in front, and the sine a quarter cycle later,
        // while that foot carries the weight. Running brings both forward by up to 0.08 of a
        // cycle.
        var (onRightFoot, rightLegAhead) = MathF.SinCos(MathF.Tau * (moment.Phase + 0.08f * stride.Run));
        stance.Hips += new Vector3(0.016f * onRightFoot * stepping * (1 - stride.Run), -stride.HipDrop(moment.Phase), 0);
        // Negative yaw turns left and so brings the right hip forward with the right leg. At a
        // full walk this replaces the keyed yaw altogether.
        stance.PelvisAngles.Y = float.Lerp(stance.PelvisAngles.Y, -7 * rightLegAhead, stride.Walk) + stride.HipYaw;
        Lean(ref stance, Math.Clamp(forward, -1, 7), turn);

        // The chest turns against the pelvis only if both arms swing; with either arm kept out, it
        // holds its keyed yaw.
        if (Swings == BodyParts.Arms)
            stance.ChestAngles.Y += (5 * stride.Walk + 7 * stride.Run) * rightLegAhead + stride.HipYaw * 0.3f;
        // Each arm goes with the opposite leg, hence the reversed sign for the right.
        if ((Swings & BodyParts.RightArm) != 0)
            Swing(ref stance.RightArm, stride, -rightLegAhead, 1);
        if ((Swings & BodyParts.LeftArm) != 0)
            Swing(ref stance.LeftArm, stride, rightLegAhead, -1);
    }

    /// <summary>
    /// At a forward speed of 7 the chest pitches 18.2 degrees and the pelvis 12.7. A turn of 90 at
    /// speed 5 rolls the chest by -5.4, which is to the right.
    /// </summary>
    private static void Lean(ref Stance stance, float forward, float turn)
    {
        var lean = new Vector3(forward * 2.6f, 0, Math.Clamp(-turn * forward * 0.012f, -12, 12));
        stance.PelvisAngles += lean * 0.7f;
        stance.ChestAngles += lean;
        stance.HeadAngles += lean * 0.25f;
    }

    /// <summary>
    /// Walking moves the hand from its keyed place, but running swaps in a place of its own, so at
    /// full Run the keyed hand no longer counts.
    /// </summary>
    private static void Swing(ref ArmStance arm, in Stride stride, float ahead, float side)
    {
        var walking = arm.Hand + new Vector3(-0.015f * side, 0.03f * MathF.Max(0, ahead), 0.17f * ahead) * stride.Walk;
        var running = new Vector3(side * (0.23f - 0.06f * ahead), -0.36f + 0.09f * ahead, 0.06f + 0.25f * ahead);
        arm.Hand = Vector3.Lerp(walking, running, stride.Run);
    }
}
