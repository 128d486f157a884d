namespace Torvane.Engine;

/// <summary>
/// The player's line of sight: this object is kept on it, beside the subject's head and facing along it. The third-person
/// camera stands back on the same line, so the crosshair and a shot agree. Enabling it turns the view behind the subject.
/// </summary>
public sealed class CameraTarget : Component
{
    private const float HighestPitch = -55;
    private const float LowestPitch = 70;
    private const float RestingPitch = 9;
    private const float ReframeSharpness = 9;
    private const float RiseSharpness = 10;
    private const float CatchUpSharpness = 5;
    private const float WallClearance = 0.3f;

    /// <summary>A subject that moves farther than this in one frame has been put there.</summary>
    private const float LongestStride = 4;

    private Vector3 lastFeet;
    private Vector3 lag;
    private bool startsAfresh;

    /// <summary>What the view follows; the parent unless another is given.</summary>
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
        }
    }

    /// <summary>The framing to ease towards.</summary>
    public Framing Wanted { get; set; } = new(1.7f, 0, 4, 55);

    public Framing Framing { get; private set; }

    public float Yaw { get; private set; }

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; private set; }

    public Quaternion Rotation => Quaternion.Euler(Pitch, Yaw, 0);

    public override int Order => 40;

    private Vector3 Feet => Subject?.Position ?? lastFeet;

    /// <summary>Turns the view by degrees to the right and upwards.</summary>
    public void Turn(Vector2 degrees)
    {
        Yaw = Maths.Repeat(Yaw + degrees.X, 360);
        Pitch = Math.Clamp(Pitch - degrees.Y, HighestPitch, LowestPitch);
    }

    /// <summary>Knocks the camera back for a moment, as a shot's recoil would, without spoiling the aim.</summary>
    public void Jolt() => Framing = Framing with { Distance = Framing.Distance + 0.1f, FieldOfView = Framing.FieldOfView + 1 };

    protected override void OnEnable() => startsAfresh = true;

    protected override void OnLateFrame()
    {
        var feet = Feet;
        if (startsAfresh || Vector3.Distance(feet, lastFeet) > LongestStride)
            SwingBehindSubject();
        else
            Trail(feet);
        lastFeet = feet;

        var head = feet + lag + Vector3.Up * Framing.Height;
        Transform.SetPose(BesideHead(head), Rotation);
    }

    private void SwingBehindSubject()
    {
        startsAfresh = false;
        (Yaw, Pitch) = (Subject?.Forward.Heading ?? 0, RestingPitch);
        (Framing, lag) = (Wanted, Vector3.Zero);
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
        var isTight = World.Physics.SphereCast(
            head, WallClearance, right, out var wall, Framing.Shoulder, Layers.Solid, skipTriggers: true);
        return head + right * (isTight ? wall.Distance : Framing.Shoulder);
    }
}
