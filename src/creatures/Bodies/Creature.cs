namespace Torvane.Creatures;

/// <summary>
/// A person or an animal that moves under its own power. Whoever drives it says each frame where it should go; it answers
/// with its own weight and shows the result on its body's animator. To put it somewhere, just move its transform.
/// </summary>
public sealed partial class Creature : Component
{
    private const float StateFade = 0.15f;

    private string shownState = "Move";
    private string? gesture;
    private float gestureLeft;

    public Handling Handling { get; set; } = new();

    public Hull Hull { get; set; } = new();

    /// <summary>A locked creature comes to a halt and ignores its driver.</summary>
    public bool IsLocked { get; set; }

    /// <summary>A kinematic creature stays exactly where it is put: it neither walks nor falls.</summary>
    public bool IsKinematic { get; set; }

    public bool Sprint { get; set; }

    public CreatureState State => this switch
    {
        { IsDead: true } => CreatureState.Death,
        { IsCarried: true } => CreatureState.Carried,
        { IsFlying: true } => CreatureState.Flying,
        { IsGrounded: false } => hasJumped ? CreatureState.Jumping : CreatureState.Falling,
        _ => IsStill ? CreatureState.Idle : CreatureState.Moving,
    };

    internal Animator? Animator { get; private set; }

    /// <summary>Somebody else, the rider's own code, moves and poses this body for now.</summary>
    internal bool IsCarried
    {
        get;
        set
        {
            field = value;
            shownState = "";
            StopDead();
        }
    }

    /// <summary>Plays one of the body's own states, such as a bite, for a while in place of its gait.</summary>
    internal void Perform(string state, float seconds) => (gesture, gestureLeft) = (state, seconds);

    internal void StopPerforming() => gestureLeft = 0;

    protected override void OnWake()
    {
        Animator = SceneObject.GetInChildren<Animator>();
        motor = new Motor(SceneObject, Hull);
        Health = MaxHealth;
    }

    protected override void OnEnable()
    {
        lastPosition = null;
        shownState = IsDead ? shownState : "";
    }

    protected override void OnFrame()
    {
        Recover();
        if (!IsCarried && Clock.Delta > 0)
        {
            Travel(Clock.Delta);
            Pose();
        }
        else if (!IsCarried && IsFallingInRealTime)
        {
            Travel(Clock.RealDelta);
        }

        ForgetOrders();
    }

    private void Pose()
    {
        gestureLeft -= Clock.Delta;
        if (Animator is null)
            return;

        Animator.SetFloat("Speed", Speed);
        Animator.SetFloat("Strafe", strafe);
        Animator.SetFloat("Turn", turnRate);
        Animator.SetFloat("Climb", rise);

        var wanted = StateToShow();
        if (wanted != shownState)
            Animator.CrossFade(wanted, StateFade);
        shownState = wanted;
    }

    private string StateToShow()
    {
        // Stepping off a porch is not worth a flailing of arms.
        const float NoticeableFall = -5;
        return State switch
        {
            CreatureState.Death => DeathState,
            CreatureState.Flying => "Fly",
            CreatureState.Jumping when rise > -1.3f * Handling.JumpSpeed => "Jump",
            CreatureState.Jumping or CreatureState.Falling when rise < NoticeableFall => "Fall",
            _ => gestureLeft > 0 ? gesture! : "Move",
        };
    }
}
