namespace Torvane.Creatures;

/// <summary>
/// Gets the player on and off horses. The buttons only say which of the two is wanted, and the rider works towards that,
/// so no order of presses can strand it half way. Switched off, it ignores the buttons and stays where it is.
/// </summary>
public sealed partial class Rider : Component
{
    /// <summary>A horse this near is mounted at once; a farther one is called.</summary>
    private const float Reach = 4.2f;

    /// <summary>How long a call stays an order to mount as well.</summary>
    private const float CallPatience = 12;

    private readonly Collider[] nearby = new Collider[8];
    private Creature body = null!;
    private Mount? mount;
    private Mount? called;
    private float calledAt;
    private bool wantsToRide;

    /// <summary>The horse that answers the whistle: the one last given or ridden.</summary>
    public SceneObject? StoredMount { get; set; }

    public bool MayDismount { get; set; } = true;

    public SoundClip? WhistleSound { get; set; }

    public EventList Mounted { get; } = new();

    public EventList Dismounted { get; } = new();

    /// <summary>In the saddle, from the end of mounting to the end of dismounting.</summary>
    public bool IsRiding { get; private set; }

    /// <summary>The creature being ridden.</summary>
    public Creature? Horse => IsRiding ? mount?.Creature : null;

    /// <summary>On foot, with a horse that is beside the player or can be called.</summary>
    public bool CanMount => IsRunning && mount is null && !body.IsDead && (FreeStoredMount ?? NearestInReach()) is not null;

    /// <summary>Climbing up or down, with no hand to spare.</summary>
    public bool IsBusy => phase is not (Phase.OnFoot or Phase.Seated);

    /// <summary>What the view should follow from the moment that the rider leaves the ground.</summary>
    internal Transform? Carrier => SceneObject.Parent is null ? null : mount?.Transform;

    private Mount? FreeStoredMount => StoredMount.IsAlive && StoredMount.Get<Mount>() is { IsFree: true } free ? free : null;

    public void Mount()
    {
        if (!IsRunning || body.IsDead)
            return;

        wantsToRide = true;
        if (mount is not null)
            return;

        if (NearestInReach() is { } near)
            StepUpTo(near);
        else
            CallToMount();
    }

    public void Dismount()
    {
        if (IsRunning && MayDismount)
            (wantsToRide, called) = (false, null);
    }

    public void Whistle()
    {
        if (!IsRunning || body.IsDead || mount is not null)
            return;

        this.Sound(WhistleSound);
        FreeStoredMount?.ComeTo(Transform, SceneObject.GetInChildren<CameraTarget>()?.Yaw ?? Transform.Forward.Heading);
    }

    /// <summary>Takes note of a new stored mount: a call to another horse no longer stands.</summary>
    public void Refresh()
    {
        if (called == FreeStoredMount)
            return;
        if (called.IsAlive)
            called.StopComing();
        called = null;
    }

    protected override void OnWake()
    {
        body = Require<Creature>();
        body.Died.Add(SetDown);
    }

    protected override void OnFrame()
    {
        if (called is null)
            return;

        if (!called.IsAlive || !called.IsFree || body.IsDead || Clock.Time - calledAt > CallPatience)
            called = null;
        else if (IsInReach(called) && called.Creature.Speed < called.Creature.Handling.CruiseSpeed)
            StepUpTo(called);
    }

    private void CallToMount()
    {
        (called, calledAt) = (FreeStoredMount, Clock.Time);
        if (called is not null)
            Whistle();
    }

    private bool IsInReach(Mount horse) => Vector3.Distance(horse.Transform.Position, Transform.Position) <= Reach;

    private Mount? NearestInReach()
    {
        if (FreeStoredMount is { } own && IsInReach(own))
            return own;

        Mount? nearest = null;
        var least = Reach;
        foreach (var collider in nearby.AsSpan(0, World.Physics.OverlapSphere(Transform.Position, Reach, nearby, Layers.Horse)))
        {
            var distance = Vector3.Distance(collider.Transform.Position, Transform.Position);
            if (distance <= least && collider.Get<Mount>() is { IsFree: true } horse)
                (nearest, least) = (horse, distance);
        }

        return nearest;
    }
}
