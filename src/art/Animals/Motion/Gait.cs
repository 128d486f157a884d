namespace Torvane.Art;

/// <summary>One way of going, measured on a horse in metres and degrees. Smaller animals use it to scale.</summary>
internal readonly record struct Gait
{
    private static readonly Gait Stand = new()
    {
        Stride = 0.7f,
        Footfalls = new(0, 0.5f, 0.25f, 0.75f),
        Contact = 0.62f,
        Lift = 0.09f,
    };

    private static readonly Gait Walk = Stand with
    {
        Speed = 1.8f,
        Stride = 2.1f,
        Contact = 0.56f,
        Lift = 0.12f,
        Crouch = 0.04f,
        Bounce = 0.012f,
        Nod = 4,
        Neck = 10,
        Tail = 6,
    };

    private static readonly Gait Trot = new()
    {
        Speed = 4,
        Stride = 2.6f,
        Footfalls = new(0, 0.5f, 0.5f, 1),
        Contact = 0.38f,
        Lift = 0.29f,
        Crouch = 0.035f,
        Bounce = 0.03f,
        Neck = 3,
        Tail = 22,
    };

    private static readonly Gait Canter = new()
    {
        Speed = 7.5f,
        Stride = 4,
        Footfalls = new(0, 0.25f, 0.25f, 0.5f),
        Contact = 0.3f,
        Lift = 0.37f,
        Crouch = 0.04f,
        Bound = 0.06f,
        Rock = 5.5f,
        Neck = 12,
        Tail = 42,
    };

    private static readonly Gait Gallop = new()
    {
        Speed = 13,
        Stride = 5.8f,
        Footfalls = new(0, 0.12f, 0.3f, 0.44f),
        Contact = 0.25f,
        Lift = 0.46f,
        Crouch = 0.075f,
        Bound = 0.055f,
        Rock = 5,
        Neck = 19,
        Tail = 60,
    };

    private static readonly Gait[] BySpeed = [Stand, Walk, Trot, Canter, Gallop];

    public float Speed { get; init; }

    public float Stride { get; init; }

    /// <summary>When in the stride each foot lands: right hind, left hind, right fore, left fore.</summary>
    public Vector4 Footfalls { get; init; }

    /// <summary>The share of the stride for which a foot is down.</summary>
    public float Contact { get; init; }

    /// <summary>How high the feet are picked up.</summary>
    public float Lift { get; init; }

    /// <summary>How much lower than standing the body is carried.</summary>
    public float Crouch { get; init; }

    /// <summary>Rise and fall twice a stride.</summary>
    public float Bounce { get; init; }

    /// <summary>Rise and fall once a stride.</summary>
    public float Bound { get; init; }

    /// <summary>Pitching once a stride.</summary>
    public float Rock { get; init; }

    public float Nod { get; init; }

    /// <summary>How far the neck is lowered.</summary>
    public float Neck { get; init; }

    /// <summary>How far the tail streams out.</summary>
    public float Tail { get; init; }

    public static Gait At(float speed)
    {
        var next = 1;
        while (next < BySpeed.Length - 1 && speed > BySpeed[next].Speed)
            next++;
        var (slow, fast) = (BySpeed[next - 1], BySpeed[next]);
        var share = MathF.Min((speed - slow.Speed) / (fast.Speed - slow.Speed), 1);

        // The stride lengthens steadily, but the beat changes quickly, so that most speeds show a pure gait.
        var beat = Maths.SmoothStep(0.25f, 0.7f, share);
        return new()
        {
            Speed = speed,
            Stride = float.Lerp(slow.Stride, fast.Stride, share),
            Footfalls = Vector4.Lerp(slow.Footfalls, fast.Footfalls, beat),
            Contact = float.Lerp(slow.Contact, fast.Contact, share),
            Lift = float.Lerp(slow.Lift, fast.Lift, beat),
            Crouch = float.Lerp(slow.Crouch, fast.Crouch, share),
            Bounce = float.Lerp(slow.Bounce, fast.Bounce, beat),
            Bound = float.Lerp(slow.Bound, fast.Bound, beat),
            Rock = float.Lerp(slow.Rock, fast.Rock, beat),
            Nod = float.Lerp(slow.Nod, fast.Nod, beat),
            Neck = float.Lerp(slow.Neck, fast.Neck, share),
            Tail = float.Lerp(slow.Tail, fast.Tail, share),
        };
    }
}
