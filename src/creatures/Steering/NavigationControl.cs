namespace Torvane.Creatures;

/// <summary>
/// Steers the creature above it round obstacles: to or after a target, or else along a route. Switched off, it lets it stop.
/// </summary>
public sealed class NavigationControl : Component
{
    private const float ReplanSeconds = 0.4f;
    private const float MeshReach = 5;
    private const float WalkingSpeed = 1.6f;

    /// <summary>
    /// One that has arrived waits until its target is this much farther off, so that it does not shuffle after every step.
    /// </summary>
    private const float Slack = 1.5f;

    /// <summary>How high over the feet a summoned creature and its caller look for each other, over rails and troughs.</summary>
    private const float ChestHeight = 1.2f;

    private readonly NavigationPath path = new();
    private Creature creature = null!;
    private Transform? target;
    private Transform? summoner;
    private bool moves;
    private int nextCorner;
    private float plannedAt = float.NegativeInfinity;

    /// <summary>What to go to, and to follow if it moves. It comes before the route.</summary>
    public Transform? Target { get => target; set => SetTarget(value, move: true); }

    /// <summary>
    /// Where to keep by a target, in the target's own frame: a led horse walks behind the rider and off to one side, where
    /// it can be seen.
    /// </summary>
    public Vector3 TargetOffset { get; set; }

    /// <summary>Points to pass in order, stopping at the last.</summary>
    public List<Transform> Route { get; set; } = [];

    /// <summary>Metres a second; 0 leaves it to the creature's own pace, sprinting or not.</summary>
    public float Pace { get; set; }

    public float StopDistance { get; set; } = 2.5f;

    public EventList Arrived { get; } = new();

    public bool HasArrived { get; private set; }

    public int RoutePointsPassed { get; private set; }

    public override int Order => -20;

    private float CruisingSpeed => Pace > 0 ? Pace : creature.Pace;

    /// <summary>Without <paramref name="move"/> the target is only remembered.</summary>
    public void SetTarget(Transform? goal, bool move)
    {
        (target, moves) = (goal, move);
        Restart();
    }

    /// <summary>Hurries to somebody who has whistled, once, and then goes back to whatever it was doing.</summary>
    internal void Summon(Transform caller)
    {
        (summoner, Enabled) = (caller, true);
        Restart();
    }

    internal void Dismiss() => summoner = null;

    internal bool IsWayOpen(Vector3 from, Vector3 to)
    {
        Restart();
        return Plan(from, to);
    }

    /// <summary>
    /// Steers one frame's worth of the way to a point, and slows so as to stop <paramref name="stopShort"/> of it, if given.
    /// </summary>
    internal void HeadFor(Vector3 goal, float speed, float? stopShort = null)
    {
        var position = creature.Transform.Position;
        if (Clock.Time - plannedAt > ReplanSeconds)
        {
            Plan(position, goal);
            plannedAt = Clock.Time;
        }

        if (stopShort is { } gap)
        {
            // Half of what the brakes can do, so that the halt is gentle and never overshoots.
            var stoppable = MathF.Sqrt(creature.Handling.Braking * MathF.Max(0, DistanceTo(goal) - gap));
            speed = MathF.Min(speed, MathF.Max(stoppable, WalkingSpeed));
        }

        creature.Steer((NextPointOnWay(goal) - position).Flat.Normalized * speed);
    }

    protected override void OnWake() =>
        creature = SceneObject.GetInParents<Creature>()
            ?? throw new InvalidOperationException($"{this} has no creature to steer");

    protected override void OnFrame()
    {
        if (summoner.IsAlive)
            AnswerSummons(summoner.Position);
        else if (target.IsAlive && moves)
            Reach(target.ToWorld(TargetOffset));
        else if (!target.IsAlive && Route.Count > 0)
            RunRoute();
    }

    private void Restart() => (HasArrived, plannedAt) = (false, float.NegativeInfinity);

    private float DistanceTo(Vector3 point) => (point - creature.Transform.Position).Flat.Length();

    /// <summary>
    /// Comes until it stands near the caller in plain sight of him: near by with a board or a wall between, as behind the
    /// bounty board from one who stands before it, it comes round to his side.
    /// </summary>
    private void AnswerSummons(Vector3 caller)
    {
        if (DistanceTo(caller) > StopDistance + Slack / 2 || !IsInSightOf(caller))
            HeadFor(caller, creature.Handling.SprintSpeed, StopDistance);
        else
            Dismiss();
    }

    private bool IsInSightOf(Vector3 caller)
    {
        var from = creature.Transform.Position + Vector3.Up * ChestHeight;
        var sight = caller + Vector3.Up * ChestHeight - from;
        var length = sight.Length();
        return length < 0.01f || !World.Physics.Raycast(from, sight / length, out _, length, Layers.Scenery | Layers.Cover, skipTriggers: true);
    }

    private void Reach(Vector3 goal)
    {
        var wasThere = HasArrived;
        HasArrived = DistanceTo(goal) <= StopDistance + (wasThere ? Slack : 0);
        if (!HasArrived)
            HeadFor(goal, CruisingSpeed, StopDistance);
        else if (!wasThere)
            Arrived.Invoke();
    }

    private void RunRoute()
    {
        // The faster it goes, the earlier it turns for the next point, as a rider would.
        const float LookAheadSeconds = 0.4f;
        var isLastLeg = RoutePointsPassed >= Route.Count - 1;
        if (!isLastLeg && DistanceTo(Route[RoutePointsPassed].Position) < StopDistance + creature.Speed * LookAheadSeconds)
        {
            RoutePointsPassed++;
            Restart();
        }

        if (isLastLeg)
            Reach(Route[^1].Position);
        else
            HeadFor(Route[RoutePointsPassed].Position, CruisingSpeed);
    }

    private bool Plan(Vector3 from, Vector3 to)
    {
        nextCorner = 1;
        return World.Navigation.FindPath(OnMesh(from), OnMesh(to), path, NavigationAreas.Ground);
    }

    private Vector3 OnMesh(Vector3 point) =>
        World.Navigation.Sample(point, MeshReach, out var near, NavigationAreas.Ground) ? near : point;

    private Vector3 NextPointOnWay(Vector3 goal)
    {
        const float CornerLeadSeconds = 0.1f;
        var corners = path.Corners;
        var passed = creature.Hull.Radius + WalkingSpeed * CornerLeadSeconds + creature.Speed * CornerLeadSeconds;
        while (nextCorner < corners.Length - 1 && DistanceTo(corners[nextCorner]) < passed)
            nextCorner++;

        // The last leg aims at the goal itself, which may have moved since the plan was made.
        return nextCorner < corners.Length - 1 ? corners[nextCorner] + RoomAround(corners, nextCorner) : goal;
    }

    /// <summary>Paths hug corners as closely as a person can. A longer body has to swing wide of them.</summary>
    private Vector3 RoomAround(ReadOnlySpan<Vector3> corners, int index)
    {
        var arriving = (corners[index] - corners[index - 1]).Flat.Normalized;
        var leaving = (corners[index + 1] - corners[index]).Flat.Normalized;
        return (arriving - leaving).Normalized * creature.Hull.Radius;
    }
}
