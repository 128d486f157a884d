namespace Torvane.AI;

// Walking a path. Nothing moves the body but a behaviour that calls MoveTo in every frame.
public partial class VornixAI
{
    private const float SamePointSquared = 1e-10f;
    private const float LeastCornerRadius = 0.3f;
    private const float AlreadyThere = 0.05f;
    private const int CallsPerClosestPointQuery = 6;

    private readonly Queue<Vector3> cornersQueue = new();
    private LastMoveProps lastMoveProperties;
    private int closestPointElapsed = CallsPerClosestPointQuery - 1;
    private string? lastAnim;
    private string? lastFinishedAnimT;

    public record struct LastMoveProps(Vector3 location, float moveSpeed, float turnSpeed);

    /// <summary>The corner being walked to; the last one is the destination.</summary>
    public Vector3 pathCorner { get; set; }

    private float CornerRadius => MathF.Max(navmeshAgent.Radius, LeastCornerRadius);

    private bool IsAtLastCorner => cornersQueue.Count == 0 && (pathCorner - Transform.Position).Flat.Length() <= 2 * CornerRadius;

    private bool IsOnPlannedPoint => Vector3.Distance(Transform.Position, lastCalculatedPath) <= AlreadyThere;

    /// <summary>One frame of movement toward a point; true once the agent is there.</summary>
    /// <param name="dir">The way that the body steps: "front", "backwards", "left" or "right".</param>
    /// <param name="closestPointDistance">Above 0, a point out of reach is replaced by one in reach within this distance.</param>
    public virtual bool MoveTo(Vector3 location, float moveSpeed, float turnSpeed, string? animName = null, float animT = 0.25f,
        string dir = "front", float closestPointDistance = 0)
    {
        if (!navmeshAgent.Enabled || !isOffMeshJumpFinished)
            return false;

        if (dir == "front")
        {
            lastMoveProperties = new LastMoveProps(location, moveSpeed, turnSpeed);
            if (HasAlreadyArrivedAt(location))
            {
                movedToLocation = false;
                return true;
            }
        }

        cornersQueue.Clear();
        if (!IsPathReachable(location, addAsLastCalcPath: true)
            && !(dir == "front" && SettleForNear(location, closestPointDistance)))
            return false;

        // The first corner is where the agent stands; it is walked to only when it is the destination too.
        foreach (var corner in path.Corners.Length > 1 ? path.Corners[1..] : path.Corners)
            cornersQueue.Enqueue(corner);

        GetNextCorner();
        return GoToCorner(animName, animT, moveSpeed, turnSpeed, dir);
    }

    public virtual void NonRootMotionMovement(string? anim, float animT, float moveSpeed, float turnSpeed, string dir)
    {
        if (IsOnPlannedPoint)
            return;

        var direction = dir switch
        {
            "backwards" => -Transform.Forward,
            "left" => -Transform.Right,
            "right" => Transform.Right,
            _ => Transform.Forward,
        };
        MovementRotate(turnSpeed);
        animManager.Play(anim, animT);
        if (string.IsNullOrEmpty(anim) || CheckAnimTFinished(anim, animT))
            navmeshAgent.Move(direction * moveSpeed * Clock.Delta);
    }

    public virtual void RootMotionMovement(string? anim, float animT, float turnSpeed)
    {
        if (IsOnPlannedPoint)
            return;

        MovementRotate(turnSpeed);
        animManager.Play(anim, animT);
    }

    /// <summary>A point a little to one side of another, so that a group sent there does not stand in one spot.</summary>
    public Vector3 RandomizePosition(Vector3 targetLocation, float range)
    {
        const float LeastOffset = 0.1f;
        var random = World.Random;
        var x = random.Range(LeastOffset, range) * (random.Range(0, 2) == 0 ? 1 : -1);
        var z = (random.Range(0, 2) == 0 ? 1 : -1) * random.Range(LeastOffset, range);
        return ValidateYPoint(targetLocation + Transform.Forward + new Vector3(x, 0, z));
    }

    protected override void OnRootMotion()
    {
        if (useRootMotion && navmeshAgent.Enabled && !IsOnOffMeshLink() && isOffMeshJumpFinished)
            navmeshAgent.Move(anim.DeltaPosition.Flat);
    }

    private static bool AreSame(Vector3 first, Vector3 second) => Vector3.DistanceSquared(first, second) < SamePointSquared;

    // A refused plan leaves no corners either, and the corner of an earlier walk must not pass for this one's.
    private bool HasAlreadyArrivedAt(Vector3 location) =>
        !(isAttacking && HasTarget) && AreSame(location, lastCalculatedPath) &&
        (AreSame(location, Vector3.Zero) || (hasPathToLastPoint && IsAtLastCorner));

    /// <summary>
    /// Whether there is something to walk although the point is out of reach: the way toward it, or a path to near it.
    /// </summary>
    private bool SettleForNear(Vector3 location, float closestPointDistance)
    {
        if (closestPointDistance <= 0)
            return false;

        closestPointElapsed = (closestPointElapsed + 1) % CallsPerClosestPointQuery;
        return closestPointElapsed > 0
            ? path.Status != PathStatus.Invalid
            : ClosestNavMeshPoint(location, closestPointDistance, out _);
    }

    private void GetNextCorner()
    {
        hasPathToLastPoint = true;
        if (!cornersQueue.TryDequeue(out var corner))
            return;

        pathCorner = corner;
        if (!IsOnOffMeshLink())
            navmeshAgent.Destination = corner;
    }

    private bool GoToCorner(string? animName, float animT, float moveSpeed, float turnSpeed, string dir)
    {
        var arrived = IsAtLastCorner;
        if (cornersQueue.Count > 0 && Vector3.Distance(Transform.Position, pathCorner) <= CornerRadius)
            GetNextCorner();

        if (IsOnOffMeshLink())
        {
            OffMeshLinkJump(moveSpeed);
            return false;
        }

        if (waypoints.useMovementTurning && offMeshDoneTimePassed >= timeToAllowTurning && !IsFighting && !MovementTurning())
            return false;

        if (arrived && dir == "front")
            return true;

        if (useRootMotion)
            RootMotionMovement(animName, animT, turnSpeed);
        else
            NonRootMotionMovement(animName, animT, moveSpeed, turnSpeed, dir);

        return arrived;
    }

    /// <summary>After a change of animation the body waits until the new one is half blended in, or it would glide off.</summary>
    private bool CheckAnimTFinished(string animName, float tTime)
    {
        if (animName != lastAnim)
        {
            lastAnim = animName;
            return false;
        }

        if (animName != lastFinishedAnimT && anim.CurrentState(0).NormalizedTime >= tTime / 2)
            lastFinishedAnimT = animName;

        return animName == lastFinishedAnimT;
    }
}
