/*
 * Walks an agent from one patrol point to the next with a pause after each walk. Each frame OnMain
 * copies the agent's destination, deals with a held agent, links and orders, and then walks by the
 * preset or the randomized routine, both of which call StayIdle on arrival. The Idle sequence
 * raises isIdle, asks for the next destination and lowers isIdle when its time is up, so the
 * following walk has its goal before it starts. ForceMove ends a pause early by stopping the
 * sequence and clearing isIdle together.
 */
namespace Torvane.AI;

/// <summary>What the two patrols share: walk to the destination, pause there, choose the next one.</summary>
public abstract class PatrolBehaviour : StateBehaviour
{
    private const float FacingDestination = 0.8f;

    public float moveSpeed = 3;
    public float turnSpeed = 5;

    /// <summary>One is picked for each pause.</summary>
    public List<string> idleAnim = [];

    public string moveAnim = "";
    public float animT = 0.25f;

    /// <summary>The least and the most seconds of a pause.</summary>
    public Vector2 idleTime = new(5, 5);

    public bool playPatrolAudio;

    /// <summary>Stops short of a destination that would leave the agent staring at a wall.</summary>
    public bool avoidFacingObstacles;

    public Layers obstacleLayers = Layers.All;
    public float obstacleRayDistance = 3;
    public Vector3 obstacleRayOffset;
    public bool showObstacleRay;

    /// <summary>
    /// Copied from the agent as the frame begins, so a destination chosen later in the same frame
    /// is walked to from the next one.
    /// </summary>
    private Vector3 waypoint;
    private bool movedToLocation;
    private bool isOffMeshByPassed;
    private float _turnToWP;

    /// <summary>Whether a pause is running.</summary>
    protected bool isIdle { get; set; }

    protected virtual bool MayWalk => !isIdle;

    protected override string MissingAgentWarning =>
        $"No vornix AI component found in the gameobject: {SceneObject.Name}. AI behaviour will have issues.";

    public override void OnStart() => SetEndDestination();

    public virtual void SetEndDestination()
    {
        if (vornix.movedToLocation)
            ForceMove();
        else
            vornix.ChooseNextPatrolPoint();
    }

    /// <summary>Ends a pause at once.</summary>
    public virtual void ForceMove()
    {
        StopSequences();
        isIdle = false;
    }

    /// <summary>Starts a pause, unless one is running.</summary>
    public virtual void StayIdle()
    {
        if (!isIdle)
            StartSequence(Idle());
    }

    protected override void OnMain()
    {
        waypoint = vornix.endDestination;
        vornix.isIdle = isIdle || vornix.stayIdle;
        if (vornix.stayIdle)
        {
            StayIdle();
            AfterMove();
            return;
        }

        if (BypassOffMeshLink())
            return;

        TakeOrders();
        if (MayWalk && vornix.waypoints.randomize)
            RandomizedWaypointsMove();
        else if (MayWalk)
            PreSetWaypointsMove();

        AfterMove();
        if (avoidFacingObstacles && IsObstacleAhead())
            StayIdle();
    }

    protected override void OnClose()
    {
        isIdle = false;
        isOffMeshByPassed = false;
    }

    protected virtual void AfterMove() { }

    protected virtual void OnPauseBegun() { }

    protected virtual void PreSetWaypointsMove()
    {
        if (vornix.MoveTo(waypoint, moveSpeed, turnSpeed, moveAnim, animT))
        {
            if (movedToLocation || TurnAtWaypoint())
                StayIdle();
        }
        else if (!vornix.isPathReachable)
        {
            vornix.NextWayPoint();
        }
    }

    protected virtual void RandomizedWaypointsMove()
    {
        if (vornix.MoveTo(waypoint, moveSpeed, turnSpeed, moveAnim, animT))
            StayIdle();
        else if (!vornix.isPathReachable && vornix.movedToLocation)
            vornix.IgnoreMoveToLocation();
        else if (!vornix.isPathReachable)
            SetEndDestination();
    }

    protected virtual IEnumerable<Wait> Idle()
    {
        isIdle = true;
        movedToLocation = false;
        _turnToWP = 0;
        Play(idleAnim.Count > 0 ? World.Random.Pick(idleAnim) : "", animT);
        // A held agent gets no timer and no new destination: isIdle stays true until something
        // else, such as ForceMove, clears it.
        if (vornix.stayIdle)
            yield break;

        var seconds = DrawSeconds(idleTime);
        SetEndDestination();
        OnPauseBegun();
        yield return Wait.Seconds(seconds);
        isIdle = false;
    }

    protected override void OnValidate()
    {
        // Negative settings are raised to 0, each half of idleTime by itself: (-1, 4) becomes (0,
        // 4).
        moveSpeed = MathF.Max(moveSpeed, 0);
        turnSpeed = MathF.Max(turnSpeed, 0);
        animT = MathF.Max(animT, 0);
        idleTime = Vector2.Max(idleTime, Vector2.Zero);
    }

    protected override void OnCheck(ContentCheck check) => AnimationManager.CheckStates(check, this, [moveAnim, .. idleAnim]);

    /// <summary>A point that the agent was sent to interrupts a pause, and one that was given up is replaced.</summary>
    private void TakeOrders()
    {
        movedToLocation = vornix.movedToLocation;
        if (movedToLocation && isIdle)
            ForceMove();

        if (!vornix.ignoreMoveToLocation)
            return;

        SetEndDestination();
        vornix.ignoreMoveToLocation = false;
    }

    /// <summary>Stands a moment, then takes the waypoint's facing; true once that is done.</summary>
    private bool TurnAtWaypoint()
    {
        // The clock advances only while CheckWayPointRotation holds. With timeBeforeTurning at 0.5
        // and frames of 0.25 s, the first call plays the idle animation and the second goes on to
        // turn. Idle resets the clock for the next stop.
        if (vornix.CheckWayPointRotation() && (_turnToWP += Clock.Delta) < vornix.waypoints.timeBeforeTurning)
        {
            Play(idleAnim.FirstOrDefault(""), animT);
            return false;
        }

        return vornix.WayPointTurning();
    }

    private bool BypassOffMeshLink()
    {
        if (isOffMeshByPassed || !vornix.IfShouldIgnoreOffMesh())
            return false;

        // With another waypoint to try, the agent heads there and is warped in place, and the flag
        // stays false for the next link. With one waypoint or none it pauses instead. During a
        // pause only the flag is set and the frame goes on. Once true, the flag lasts until
        // OnClose.
        isOffMeshByPassed = isIdle || vornix.waypoints.waypoints.Count <= 1;
        if (isIdle)
            return false;

        if (isOffMeshByPassed)
        {
            StayIdle();
        }
        else
        {
            vornix.NextWayPoint();
            WarpInPlace();
        }

        return true;
    }

    private bool IsObstacleAhead()
    {
        // The ray follows the agent's forward direction, not the line to the waypoint, so it is
        // cast only when the waypoint is near and roughly ahead. With a reach of 3, a waypoint 2
        // away and 30 degrees off (cosine 0.87) is tested; at 45 degrees (0.71) it is not.
        var toWaypoint = waypoint - Transform.Position;
        if (toWaypoint.Length() > obstacleRayDistance
            || Vector3.Dot(toWaypoint.Normalized, Transform.Forward) < FacingDestination)
            return false;

        var origin = Transform.Position + obstacleRayOffset;
        return World.Physics.Raycast(origin, Transform.Forward, out _, obstacleRayDistance, obstacleLayers, SceneObject);
    }
}
