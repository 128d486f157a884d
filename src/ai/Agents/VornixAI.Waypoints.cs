namespace Torvane.AI;

// Choosing where to patrol to, and facing the right way there.
public partial class VornixAI
{
    private const int MostRandomPointTries = 20;

    /// <summary>The middle of the random patrol.</summary>
    public Vector3 StartPosition { get; set; }

    /// <summary>Where the patrol or the distraction leads.</summary>
    public Vector3 endDestination { get; private set; }

    public int waypointIndex { get; private set; } = -1;

    private Vector3 WaypointFacing
    {
        get
        {
            var offset = waypoints.waypointsRotation.ElementAtOrDefault(waypointIndex);
            return new Vector3(offset.X, 0, offset.Y);
        }
    }

    /// <summary>Makes the next point of the patrol the destination, whether it is random or from the list.</summary>
    public void ChooseNextPatrolPoint()
    {
        if (waypoints.randomize)
            RandomNavMeshLocation(waypoints.minAndMaxLevelDiff.X, waypoints.minAndMaxLevelDiff.Y);
        else
            NextWayPoint();
    }

    public Vector3 NextWayPoint()
    {
        var points = waypoints.waypoints;
        if (points.Count == 0)
            return Vector3.Zero;

        var last = points.Count - 1;
        waypointIndex = waypointIndex < last ? waypointIndex + 1 : waypoints.loop ? 0 : last;
        return endDestination = points[waypointIndex];
    }

    /// <summary>Whether the waypoint has a facing that the agent has yet to take.</summary>
    public bool CheckWayPointRotation() => WaypointFacing != Vector3.Zero && !IsFacing(WaypointFacing);

    /// <summary>One frame of turning to the waypoint's facing; true once it is taken.</summary>
    public bool WayPointTurning() =>
        WaypointFacing == Vector3.Zero ||
        TurnTo(Transform.Position + WaypointFacing, LeftTurnAnim, RightTurnAnim, waypoints.turningAnimT);

    /// <summary>
    /// Makes a random reachable point near the start the destination; where none is found, the place where it stands.
    /// </summary>
    public virtual Vector3 RandomNavMeshLocation(float minLevel, float maxLevel)
    {
        var radius = waypoints.randomizeRadius;
        var startLevel = MathF.Abs(ValidateYPoint(StartPosition).Y);
        for (var tries = 0; tries < MostRandomPointTries; tries++)
        {
            var drawn = StartPosition + World.Random.InSphere() * radius;
            if (!World.Navigation.Sample(drawn, radius, out var point, NavigationAreas.Ground))
                continue;

            var rise = MathF.Abs(point.Y) - startLevel;
            var isOnLevel = rise == 0 || (rise >= minLevel && rise <= maxLevel);
            if (isOnLevel && (point - Transform.Position).Flat.Length() >= 2 * navmeshAgent.Radius && IsPathReachable(point))
                return endDestination = point;
        }

        return endDestination = Transform.Position;
    }
}
