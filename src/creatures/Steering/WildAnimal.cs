namespace Torvane.Creatures;

/// <summary>
/// An animal's mind, beside its navigation control: it grazes and wanders until the player comes near or hurts it.
/// </summary>
public abstract class WildAnimal : Component
{
    private const float StrollSpeed = 1.2f;
    private const float HomeRange = 8;
    private const float FlinchSeconds = 0.5f;
    private const float StaggerSpeed = 3;
    private const float GrudgeSeconds = 15;

    private Vector3? home;
    private Vector3? strollGoal;
    private float changeAt;
    private float provokedUntil;
    private float flinchUntil;
    private (Vector3 Way, float Facing) stagger;

    /// <summary>Whom it fears or hunts: the player, unless it is given somebody else.</summary>
    public Creature? Foe { get; set; }

    /// <summary>It takes notice within this distance, and loses interest at twice that.</summary>
    public float NoticeDistance { get; set; } = 20;

    public bool IsRoused { get; private set; }

    public override int Order => -15;

    protected Creature Body { get; private set; } = null!;

    protected NavigationControl Control { get; private set; } = null!;

    /// <summary>One frame of fleeing or fighting.</summary>
    protected abstract void React(Creature foe, Vector3 toFoe);

    protected override void OnWake()
    {
        Control = Require<NavigationControl>();
        Body = SceneObject.GetInParents<Creature>()!;
        Body.Hurt.Add(Provoke);
    }

    protected override void OnFirstFrame() =>
        Foe ??= World.Scenes.FindAll<Rider>().FirstOrDefault()?.Get<Creature>();

    protected override void OnFrame()
    {
        if (Body.IsDead)
            return;

        // A sidestep keeps the stagger plain from afar, where the body's own jolt is a few pixels.
        if (Clock.Time < flinchUntil)
        {
            Body.Steer(stagger.Way * StaggerSpeed);
            Body.Face(stagger.Facing);
            return;
        }

        // A level holds its animals back by switching their control off, but a wounded one does not stand and wait for more.
        var isProvoked = Clock.Time < provokedUntil;
        if (!(Control.Enabled || isProvoked))
            return;

        var toFoe = Foe is { IsRunning: true, IsDead: false } ? Foe.Transform.Position - Body.Transform.Position : (Vector3?)null;
        var wasRoused = IsRoused;
        IsRoused = toFoe is { } way && (isProvoked || way.Length() < NoticeDistance * (IsRoused ? 2 : 1));
        if (IsRoused != wasRoused)
            BreakOff();

        if (IsRoused)
            React(Foe!, toFoe!.Value);
        else if (Control.Target is null && Control.Route.Count == 0)
            PassTime();
    }

    private void BreakOff()
    {
        (home, strollGoal, changeAt) = (null, null, 0);
        Body.StopPerforming();
    }

    /// <summary>It staggers away from the side that was struck, and then holds a grudge.</summary>
    private void Provoke(Blow blow)
    {
        provokedUntil = Clock.Time + GrudgeSeconds;
        flinchUntil = Clock.Time + FlinchSeconds;
        var side = Vector3.Dot(blow.Point - Body.Transform.Position, Body.Transform.Right) < 0 ? -1 : 1;
        stagger = (-side * Body.Transform.Right.Flat.Normalized, Body.Transform.Forward.Heading);
        Body.Animator?.SetFloat("Struck", side);
        Body.Perform("Hit", FlinchSeconds);
    }

    private void PassTime()
    {
        home ??= Body.Transform.Position;
        var isThere = strollGoal is { } goal && (goal - Body.Transform.Position).Flat.Length() < 1;
        if (isThere || Clock.Time >= changeAt)
        {
            var seconds = World.Random.Range(3f, 7f);
            changeAt = Clock.Time + seconds;
            strollGoal = strollGoal is null ? home + World.Random.InSphere().Flat * HomeRange : null;
            if (strollGoal is null)
                Body.Perform("Graze", seconds);
        }

        if (strollGoal is { } next)
            Control.HeadFor(next, StrollSpeed);
    }
}
