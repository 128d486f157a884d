namespace Torvane.AI;

// Questions to the navigation mesh. The zero vector stands for "no point".
public partial class VornixAI
{
    private const float OnMeshTolerance = 0.3f;

    private readonly NavigationPath path = new();
    private readonly NavigationPath measuredPath = new();
    private Vector3 lastCalculatedPath;
    private bool hasPathToLastPoint;

    /// <summary>The answer of the last <see cref="IsPathReachable"/>.</summary>
    public bool isPathReachable { get; private set; }

    public virtual bool IsPointOnNavMesh(Vector3 point, float radius = 2) => World.Navigation.Sample(point, radius, out _);

    public virtual Vector3 GetSamplePosition(Vector3 point, float range) =>
        World.Navigation.Sample(point, range, out var position) ? position : Vector3.Zero;

    /// <summary>Brings a point in the air down to the ground under it.</summary>
    public virtual Vector3 ValidateYPoint(Vector3 pos) =>
        !IsPointOnNavMesh(pos, OnMeshTolerance) && World.Physics.Raycast(pos, Vector3.Down, out var hit, layers: groundLayers)
            ? hit.Point
            : pos;

    /// <summary>Plans the agent's path to a point, and tells whether it gets all the way.</summary>
    public virtual bool IsPathReachable(Vector3 position, bool addAsLastCalcPath = false)
    {
        if (Vector3.AnyWhereAllBitsSet(Vector3.IsPositiveInfinity(position)))
            return false;

        if (addAsLastCalcPath)
            (lastCalculatedPath, hasPathToLastPoint) = (position, false);

        var areas = useOffMeshLinks ? NavigationAreas.All : NavigationAreas.Ground;
        var (from, to) = (ValidateYPoint(Transform.Position), ValidateYPoint(position));
        return isPathReachable = World.Navigation.FindPath(from, to, path, areas);
    }

    /// <summary>Finds a reachable point near another, and plans the agent's path to it.</summary>
    public virtual bool ClosestNavMeshPoint(Vector3 center, float range, out Vector3 result)
    {
        if (range > 0 && World.Navigation.Sample(center, range, out result) && IsPathReachable(result))
            return true;

        result = Vector3.Zero;
        return false;
    }

    /// <summary>
    /// A point of the mesh near a random point at some distance from another; by default twice the agent's height.
    /// </summary>
    public virtual Vector3 RandomSpherePoint(Vector3 point, float range = -1, bool divideRange = true)
    {
        if (range <= -1)
            range = 2 * navmeshAgent.Height;

        return GetSamplePosition(point + World.Random.InSphere().Normalized * range, divideRange ? range / 2 : range);
    }

    /// <summary>The length of the path between two points; 0 when there is none.</summary>
    public virtual float CalculateCornersDistanceFrom(Vector3 beginLocation, Vector3 destination)
    {
        World.Navigation.FindPath(ValidateYPoint(beginLocation), ValidateYPoint(destination), measuredPath);
        return measuredPath.Corners is [var only] ? Vector3.Distance(beginLocation, only) : measuredPath.Length;
    }

    public virtual bool FindClosestEdge(Vector3 point, out Vector3 hitPoint)
    {
        var found = World.Navigation.FindClosestEdge(point, out var edge);
        hitPoint = found ? edge.Position : Vector3.Zero;
        return found;
    }
}
