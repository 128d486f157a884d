namespace Torvane.Art;

/// <summary>How a person's legs work at one velocity, from a shuffle through a walk to a sprint, in any direction.</summary>
internal readonly struct Stride
{
    // A foot cannot stay down over more ground than this, so longer strides spend the rest in the air.
    private const float LongestContact = 0.78f;
    private const float WalkingContactShare = 0.58f;
    private const float Track = 0.1f;

    private readonly Vector3 direction;
    private readonly Quaternion facing;
    private readonly float contact;
    private readonly float contactShare;
    private readonly float ahead;

    public Stride(float forward, float right)
    {
        Speed = MathF.Sqrt(forward * forward + right * right);
        direction = Speed > 0.01f ? new Vector3(right, 0, forward) / Speed : Vector3.UnitZ;
        Walk = MathF.Min(1, Speed / 1.3f);
        Run = Maths.SmoothStep(1.8f, 3.2f, Speed);
        HipYaw = HipYawFor(direction.Heading) * Walk;
        facing = Quaternion.Euler(0, HipYaw, 0);
        ahead = Vector3.Dot(direction, facing * Vector3.UnitZ);

        var length = Speed / Cadence(Speed);
        contact = MathF.Min(length * WalkingContactShare, LongestContact);
        contactShare = contact < LongestContact ? WalkingContactShare : contact / length;
    }

    public float Speed { get; }

    /// <summary>From 0 standing to 1 at a full walk and above.</summary>
    public float Walk { get; }

    /// <summary>From 0 at a walk to 1 at a run.</summary>
    public float Run { get; }

    /// <summary>Degrees that the hips turn toward a sideways step, which keeps the legs from crossing.</summary>
    public float HipYaw { get; }

    /// <summary>Strides, of two steps each, in a second.</summary>
    public static float Cadence(float speed) => 0.8f + 0.18f * MathF.Min(speed, 3) + 0.11f * MathF.Max(0, speed - 3);

    /// <summary>How far the hips sink. A walker vaults over the planted foot; a runner is lowest on it.</summary>
    public float HipDrop(float phase)
    {
        var overFoot = MathF.Cos(2 * MathF.Tau * (phase - contactShare / 2));
        return float.Lerp(Walk * Walk * (0.028f - 0.022f * overFoot), 0.055f + 0.035f * overFoot, Run);
    }

    /// <summary>One leg at a phase of the stride; it lands at 0. The side is 1 for the right and -1 for the left.</summary>
    public LegStance Leg(LegStance standing, float phase, float side, float stepping)
    {
        var (along, lift, pitch) = phase < contactShare
            ? Planted(phase / contactShare)
            : Swung((phase - contactShare) / (1 - contactShare));
        pitch *= MathF.Max(0, ahead) * Walk;
        along -= ahead * float.Lerp(0.05f * Walk, 0.13f, Run);

        var settled = MathF.Min(1, 2 * Walk);
        var home = Vector3.Lerp(standing.Ankle, facing * new Vector3(side * Track, standing.Ankle.Y, 0), settled);
        var foot = new Vector3(pitch, float.Lerp(standing.Foot.Y, HipYaw + side * 4, settled), 0);
        var pivot = pitch > 0 ? HumanSkeleton.AnkleToBall : HumanSkeleton.AnkleToHeel;
        var roll = facing * (pivot - Quaternion.Euler(pitch, 0, 0) * pivot);
        return standing with { Ankle = home + direction * along + Vector3.UnitY * lift * stepping + roll, Foot = foot };
    }

    private float LandingPitch => float.Lerp(-16, -6, Run);

    private float PushOffPitch => float.Lerp(36, 50, Run);

    // The ground passes under a planted foot at exactly the body's speed.
    private (float Along, float Lift, float Pitch) Planted(float share) =>
        (contact * (0.5f - share), 0, LandingPitch * (1 - Ease(share / 0.2f)) + PushOffPitch * Ease((share - 0.55f) / 0.45f));

    private (float Along, float Lift, float Pitch) Swung(float share)
    {
        var effort = Run * MathF.Min(Speed, 7) / 7 * (0.65f + 0.35f * ahead);
        var followThrough = -0.3f * effort * MathF.Sin(MathF.Tau * share);
        var arc = MathF.Sin(MathF.PI * share);
        var lift = (0.06f + 0.1f * Run + 0.3f * effort) * arc * (1.3f - 0.7f * share);
        var pitch = float.Lerp(PushOffPitch, LandingPitch, Ease(share)) + 70 * effort * arc * (1 - share);
        return (contact * (Ease(share) - 0.5f) + followThrough, lift, pitch);
    }

    // Past the side the hips swing round the other way, and the steps go backward.
    private static float HipYawFor(float heading)
    {
        var off = MathF.Abs(heading);
        float toward = MathF.Min(off * 0.7f, 62), away = (off - 180) * 0.8f;
        return MathF.Sign(heading) * float.Lerp(toward, away, Maths.SmoothStep(100, 135, off));
    }

    private static float Ease(float share) => Maths.SmoothStep(0, 1, share);
}
