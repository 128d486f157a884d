namespace Torvane.Creatures;

/// <summary>
/// Makes a creature rideable: it has a seat, comes when whistled for, and sets its rider down before it goes away.
/// </summary>
public sealed class Mount : Component
{
    /// <summary>
    /// From farther than this, nobody wants to wait: the horse turns out to have been grazing just out of sight.
    /// </summary>
    private const float Earshot = 55;

    private const float OutOfSight = 20;
    private const int PlacesToTry = 8;

    private NavigationControl? control;

    public SoundClip? Answer { get; set; }

    public Creature Creature { get; private set; } = null!;

    public Rider? Rider { get; internal set; }

    internal SceneObject Seat { get; private set; } = null!;

    internal bool IsFree => IsRunning && Rider is null && !Creature.IsDead;

    // After the creature, so that the rider's step up or down starts from where the horse now stands.
    public override int Order => 10;

    internal void ComeTo(Transform caller, float viewHeading)
    {
        if (control is null || Creature.IsLocked || Creature.IsKinematic)
            return;

        var isFar = Vector3.Distance(Transform.Position, caller.Position) > Earshot;
        if (isFar || !control.IsWayOpen(Transform.Position, caller.Position))
            AppearNear(control, caller.Position, viewHeading);
        control.Summon(caller);
        this.Sound(Answer);
    }

    internal void StopComing() => control?.Dismiss();

    protected override void OnWake()
    {
        Creature = Require<Creature>();
        Seat = SceneObject.Find("Seat") ?? SceneObject;
        control = SceneObject.GetInChildren<NavigationControl>();
    }

    // The horse runs its rider's clock, since missions switch the rider off in the saddle and expect the seat to be kept.
    protected override void OnFrame() => Rider?.Advance(Clock.Delta);

    protected override void OnLateFrame() => Rider?.KeepSeat();

    protected override void OnDisable()
    {
        // Setting the rider down would wake it again in a scene that is already half gone.
        if (!World.Scenes.IsClosing)
            Rider?.SetDown();
    }

    private void AppearNear(NavigationControl navigation, Vector3 caller, float viewHeading)
    {
        for (var attempt = 0; attempt < PlacesToTry; attempt++)
        {
            // Behind the camera first, then further and further round on alternate sides.
            var swing = (attempt + 1) / 2 * (attempt % 2 == 0 ? 1 : -1) * 360f / PlacesToTry;
            var guess = caller - Vector3.FromHeading(viewHeading + swing) * OutOfSight;
            var isWalkable = World.Navigation.Sample(guess, OutOfSight / 3, out var place, NavigationAreas.Ground);
            if (isWalkable && navigation.IsWayOpen(place, caller))
            {
                Transform.SetPose(place, Quaternion.Facing((caller - place).Flat));
                return;
            }
        }
    }
}
