namespace Torvane.Art;

/// <summary>Walks an animal from its animator's speed and turn: it steps the feet and carries the body over them.</summary>
public sealed class AnimalMotion : Component
{
    private const float DistantFrom = 70;
    private const float TeleportDistance = 4;

    /// <summary>Strides a second at which an animal shuffles round on the spot or squares up after stopping.</summary>
    private const float ShuffleCadence = 0.8f;

    private readonly Foot[] feet = new Foot[4];
    private Animator animator = null!;
    private AnimalPoser poser = null!;
    private Footing footing = null!;
    private SceneObject? seat;
    private Vector3 lastPosition;
    private long lastFrame = -1;
    private float lastTime, phase, idleTime;
    private float pace, lean, bend, groundHeight, reinsDropped = 1;

    /// <summary>Degrees that the neck drops to bring the mouth to the ground.</summary>
    public float GrazingNeck { get; set; } = 90;

    /// <summary>Raised with the place where a foot has come down, if the camera is near enough to notice.</summary>
    public event Action<Vector3>? Stepped;

    /// <summary>How fast the animator's phase must run to keep to the stride, by which a rider moves with the horse.</summary>
    internal float PhaseRate => footing.Cadence + 8 * (Maths.Repeat(phase - animator.CurrentState().Phase + 0.5f, 1) - 0.5f);

    internal float Climb => animator.GetFloat("Climb");

    internal float Slope => footing.Slope;

    /// <summary>The side of the body that took the last blow: 1 for the right, -1 for the left.</summary>
    internal float StruckSide => animator.GetFloat("Struck") < 0 ? -1 : 1;

    protected override void OnWake()
    {
        animator = Require<Animator>();
        poser = new AnimalPoser(Require<Rig>());
        footing = new Footing(SceneObject, poser.Size);
        seat = SceneObject.Find("Seat");
        for (var leg = 0; leg < feet.Length; leg++)
            feet[leg] = new Foot(poser.Legs[leg].Home, isFore: leg >= 2);

        // Animals that stand together should not swish their tails in time.
        idleTime = World.Random.Range(0f, 100f);
    }

    /// <summary>The posture that the gait alone gives. The first call of a frame also steps the feet.</summary>
    internal Posture Carriage()
    {
        if (lastFrame != Clock.Frame)
            Advance();
        var posture = GaitPosture();
        Idling.Add(ref posture, idleTime, calm: 1 - Maths.SmoothStep(0, 1.5f, pace));
        return posture;
    }

    internal void Show(in Posture posture, Pose pose) => poser.Apply(posture, feet, phase, pose);

    private void Advance()
    {
        var seconds = MathF.Min(Clock.Time - lastTime, Clock.LongestFrame);
        var wasMoved = lastFrame < 0 || Vector3.Distance(Transform.Position, lastPosition) > TeleportDistance;
        footing.Cycles = footing.Cadence * seconds;
        phase = Maths.Repeat(phase + footing.Cycles, 1);
        (lastFrame, lastTime, lastPosition) = (Clock.Frame, Clock.Time, Transform.Position);
        idleTime += seconds;

        footing.IsAirborne = animator.IsIn("Jump") || animator.IsIn("Fall") || animator.IsIn("Fly");
        footing.IsDistant = World.Rendering.MainCamera is { } camera
            && Vector3.Distance(camera.Transform.Position, lastPosition) > DistantFrom;
        ChooseGait(seconds);
        Balance(seconds, settling: wasMoved ? 1 : Maths.Ease(12, seconds));
        for (var leg = 0; leg < feet.Length; leg++)
        {
            if (wasMoved)
                feet[leg].Reset(footing);
            var hasLanded = feet[leg].Step(footing, Maths.Repeat(phase - footing.Gait.Footfalls[leg], 1));
            if (hasLanded && !footing.IsAirborne && !footing.IsDistant)
                Stepped?.Invoke(Transform.ToWorld(feet[leg].Toe));
        }
    }

    private void ChooseGait(float seconds)
    {
        var velocity = new Vector3(animator.GetFloat("Strafe"), 0, animator.GetFloat("Speed"));
        footing.Velocity = velocity / Transform.Scale.Y;
        footing.Turn = animator.GetFloat("Turn");

        // Like a shorter pendulum, a smaller animal changes gait at speeds lower by the root of its size.
        var size = poser.Size * Transform.Scale.Y;
        var pivoting = MathF.Abs(footing.Turn) * Maths.ToRadians * poser.Legs[^1].Home.Length() * Transform.Scale.Y;
        var footSpeed = float.Hypot(velocity.Length(), pivoting);
        pace = Maths.Lerp(pace, footSpeed / MathF.Sqrt(size), Maths.Ease(10, seconds));
        footing.Gait = Gait.At(pace);

        var isSettled = !footing.IsMoving;
        foreach (var foot in feet)
            isSettled &= foot.IsAtRest(poser.Size);
        var shuffle = (footing.IsMoving ? 0.6f : 1.4f) * ShuffleCadence / MathF.Sqrt(size);
        footing.Cadence = isSettled ? 0 : MathF.Max(footSpeed / (footing.Gait.Stride * size), shuffle);
    }

    /// <summary>Tips the body to the slope under its feet and into its turn.</summary>
    private void Balance(float seconds, float settling)
    {
        const float LeanPerAcceleration = 0.9f, DeepestLean = 15, BendPerTurn = 0.28f, SharpestBend = 30;
        Vector3 hind = poser.Legs[0].Home with { X = 0 }, fore = poser.Legs[^1].Home with { X = 0 };
        float hindGround = footing.GroundAt(hind), foreGround = footing.GroundAt(fore);
        footing.Slope =
            Maths.Lerp(footing.Slope, MathF.Atan2(hindGround - foreGround, fore.Z - hind.Z) * Maths.ToDegrees, settling);
        groundHeight = Maths.Lerp(groundHeight, (hindGround + foreGround) / 2, settling);

        float easing = Maths.Ease(6, seconds), inward = footing.Velocity.Z * footing.Turn * Maths.ToRadians;
        lean = Maths.Lerp(lean, Math.Clamp(inward * LeanPerAcceleration, -DeepestLean, DeepestLean), easing);
        bend = Maths.Lerp(bend, Math.Clamp(footing.Turn * BendPerTurn, -SharpestBend, SharpestBend), easing);
        reinsDropped = Maths.Lerp(reinsDropped, seat is { Children.Count: > 0 } ? 0 : 1, easing);
    }

    private Posture GaitPosture()
    {
        // The moments of a stride at which the body is highest, the nose is lowest and the quarters are most gathered.
        const float TopOfBounce = 0.45f, TopOfBound = 0.88f, OnTheForehand = 0.56f, Gathered = 0.92f;
        var gait = footing.Gait;
        float bounce = Curves.Wave(2 * (phase - TopOfBounce)), forehand = Curves.Wave(phase - OnTheForehand);
        var rise = gait.Bounce * bounce + gait.Bound * Curves.Wave(phase - TopOfBound) - gait.Crouch;
        var neck = gait.Neck + gait.Nod * bounce + gait.Rock * 1.1f * forehand - footing.Slope * 0.5f;

        // The body sinks a little on a slope and in a turn, or the far legs would not reach the ground.
        var bracing = 0.3f * (1 - MathF.Cos(footing.Slope * Maths.ToRadians)) + 0.003f * MathF.Abs(lean);
        return new Posture
        {
            Shift = new(MathF.Sin(lean * Maths.ToRadians) * 0.8f, rise + groundHeight / poser.Size - bracing, 0),
            Pitch = footing.Slope * 0.85f + gait.Rock * forehand,
            Lean = lean + gait.Nod * 0.35f * Curves.Wave(phase),
            Tuck = gait.Rock * 1.7f * Curves.Wave(phase - Gathered),
            Neck = neck,
            Head = -neck * 0.8f,
            Look = bend,
            EarRight = gait.Neck,
            EarLeft = gait.Neck,
            TailLift = gait.Tail,
            TailSwish = bend * 0.3f,
            Flutter = Maths.InverseLerp(0, 9, pace),
            ReinsDropped = reinsDropped,
        };
    }
}
