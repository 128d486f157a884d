namespace Torvane.Engine;

/// <summary>
/// The player's line of sight: this object is kept on it, beside the subject's head and facing along it. The third-person
/// camera stands back on the same line, so the crosshair and a shot agree. Enabling it turns the view behind the subject,
/// and so does a change of subject, as when the player gets on a horse.
/// </summary>
public sealed class CameraTarget : Component
{
    private const float HighestPitch = -55;
    private const float RestingPitch = 9;
    private const float ReframeSharpness = 9;
    private const float RiseSharpness = 10;
    private const float CatchUpSharpness = 5;
    private const float WallClearance = 0.3f;

    /// <summary>How long the mouse must rest before the view drifts back behind a subject that follows its heading.</summary>
    private const float StillSeconds = 1;

    private const float SwingSharpness = 5;
    private const float FollowSharpness = 1.8f;

    /// <summary>Slower than this, a horse is only shuffling round, and the view is left where the player put it.</summary>
    private const float SlowestFollowed = 1;

    /// <summary>Clear of the ground along the whole line, the view tilts down by at most this much to get there.</summary>
    private const float MostLift = 40;

    private const float LiftStep = 5;
    private const float LiftSharpness = 8;
    private const float SettleSharpness = 1.5f;
    private const float GroundClearance = 0.35f;

    /// <summary>A subject that moves farther than this in one frame has been put there.</summary>
    private const float LongestStride = 4;

    /// <summary>
    /// A wall nearer than the shoulder and this much on the camera's side, with more room on the other, sends the view
    /// over the other shoulder, so that the wall does not fill the picture.
    /// </summary>
    private const float SideRoom = 0.4f;

    private const float ShoulderSwapSharpness = 6;

    private Vector3 lastFeet;
    private float side = 1;
    private Vector3 lag;
    private bool startsAfresh;
    private bool isSwinging;
    private float stillSeconds;

    /// <summary>What the view follows; the parent unless another is given. A new subject turns the view behind it.</summary>
    public Transform? Subject
    {
        get => field.IsAlive ? field : Transform.Parent;
        set
        {
            if (field == value)
                return;
            var before = Feet;
            field = value;
            lag += before - Feet;
            lastFeet += Feet - before;
            isSwinging = value.IsAlive;
        }
    }

    /// <summary>The framing to ease towards.</summary>
    public Framing Wanted { get; set; } = new(1.7f, 0, 4, 55);

    public Framing Framing { get; private set; }

    /// <summary>
    /// Lets the view drift back behind the subject while it moves and the mouse rests, so that turning a horse turns the view.
    /// </summary>
    public bool FollowsHeading { get; set; }

    /// <summary>
    /// Degrees below the horizon that the view may be turned. From a saddle a foe at the horse's legs lies almost straight
    /// down from the rider's eye, so that view may go steeper than one on foot.
    /// </summary>
    public float LowestPitch { get; set; } = 70;

    public float Yaw { get; private set; }

    /// <summary>Degrees below the horizon, as the player has turned the view.</summary>
    public float Pitch { get; private set; }

    /// <summary>Degrees that the view is tilted down beyond <see cref="Pitch"/>, to keep the camera over rising ground.</summary>
    public float Lift { get; private set; }

    public Quaternion Rotation => Quaternion.Euler(Pitch + Lift, Yaw, 0);

    public override int Order => 40;

    private Vector3 Feet => Subject?.Position ?? lastFeet;

    /// <summary>Turns the view by degrees to the right and upwards.</summary>
    public void Turn(Vector2 degrees)
    {
        Yaw = Maths.Repeat(Yaw + degrees.X, 360);
        Pitch = Math.Clamp(Pitch - degrees.Y, HighestPitch, MathF.Max(LowestPitch, Pitch));
        if (degrees != Vector2.Zero)
            (stillSeconds, isSwinging) = (0, false);
    }

    /// <summary>Knocks the camera back for a moment, as a shot's recoil would, without spoiling the aim.</summary>
    public void Jolt() => Framing = Framing with { Distance = Framing.Distance + 0.1f, FieldOfView = Framing.FieldOfView + 1 };

    protected override void OnEnable() => startsAfresh = true;

    protected override void OnLateFrame()
    {
        var feet = Feet;
        stillSeconds += Clock.Delta;
        if (startsAfresh || Vector3.Distance(feet, lastFeet) > LongestStride)
            SwingBehindSubject();
        else
        {
            Trail(feet);
            TurnTowardsHeading(Clock.Delta > 0 ? (feet - lastFeet).Flat.Length() / Clock.Delta : 0);
        }

        lastFeet = feet;

        // A view looking down further than is now allowed, as when the rider stops aiming at a dog below, eases back up.
        if (Pitch > LowestPitch)
            Pitch = Maths.Lerp(Pitch, LowestPitch, Maths.Ease(ReframeSharpness, Clock.Delta));

        var head = feet + lag + Vector3.Up * Framing.Height;
        var eye = BesideHead(head);
        var lift = LiftOverGround(eye);
        Lift = Maths.Lerp(Lift, lift, Maths.Ease(lift > Lift ? LiftSharpness : SettleSharpness, Clock.Delta));
        Transform.SetPose(eye, Rotation);
    }

    private void SwingBehindSubject()
    {
        (startsAfresh, isSwinging, side) = (false, false, 1);
        (Yaw, Pitch, Lift) = (Subject?.Forward.Heading ?? 0, RestingPitch, 0);
        (Framing, lag) = (Wanted, Vector3.Zero);
    }

    // After mounting the view swings round behind the horse at once; while riding, it drifts there only when left alone.
    private void TurnTowardsHeading(float speed)
    {
        if (Subject is not { } subject)
            return;
        var heading = subject.Forward.Heading;
        var off = Maths.AngleBetween(Yaw, heading);
        if (isSwinging)
        {
            var share = Maths.Ease(SwingSharpness, Clock.Delta);
            Yaw = Maths.Repeat(Yaw + off * share, 360);
            Pitch = Maths.Lerp(Pitch, RestingPitch, share);
            isSwinging = MathF.Abs(off) > 1 || MathF.Abs(Pitch - RestingPitch) > 1;
        }
        else if (FollowsHeading && stillSeconds >= StillSeconds && speed >= SlowestFollowed)
            Yaw = Maths.Repeat(Yaw + off * Maths.Ease(FollowSharpness, Clock.Delta), 360);
    }

    // Only the height trails, which irons out steps and jumps. Trailing sideways as well would make aiming feel loose.
    private void Trail(Vector3 feet)
    {
        var height = (lag.Y + lastFeet.Y - feet.Y) * (1 - Maths.Ease(RiseSharpness, Clock.Delta));
        lag = (lag * (1 - Maths.Ease(CatchUpSharpness, Clock.Delta))).WithY(Math.Clamp(height, -1, 1));
        Framing = Framing.Blend(Framing, Wanted, Maths.Ease(ReframeSharpness, Clock.Delta));
    }

    private Vector3 BesideHead(Vector3 head)
    {
        var right = Vector3.FromHeading(Yaw + 90);
        var reach = Framing.Shoulder + SideRoom;
        var (rightRoom, leftRoom) = (Room(head, right, reach), Room(head, -right, reach));
        var wanted = rightRoom < reach && leftRoom > rightRoom ? -1 : 1;
        side = Maths.Lerp(side, wanted, Maths.Ease(ShoulderSwapSharpness, Clock.Delta));
        var offset = side * Framing.Shoulder;
        return head + right * (offset >= 0 ? MathF.Min(offset, rightRoom) : -MathF.Min(-offset, leftRoom));
    }

    private float Room(Vector3 head, Vector3 way, float reach) =>
        World.Physics.SphereCast(head, WallClearance, way, out var wall, reach, Layers.Solid, skipTriggers: true)
            ? wall.Distance
            : reach;

    /// <summary>
    /// How far the line of sight must tilt down for the camera behind it to stand over the ground rather than be pulled in
    /// to the rider's head, as on a slope that rises behind the horse. Where no tilt helps, as under a low roof, none.
    /// </summary>
    private float LiftOverGround(Vector3 eye)
    {
        var room = MathF.Min(MostLift, LowestPitch - Pitch);
        for (var lift = 0f; lift <= room; lift += LiftStep)
        {
            var back = Quaternion.Euler(Pitch + lift, Yaw, 0) * -Vector3.Forward;
            if (!World.Physics.SphereCast(
                    eye, GroundClearance, back, out _, Framing.Distance, Layers.Ground, skipTriggers: true))
                return lift;
        }

        return 0;
    }
}
