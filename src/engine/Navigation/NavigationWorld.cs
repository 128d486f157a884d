namespace Torvane.Engine;

/// <summary>
/// A world's navigation mesh, which follows its static colliders, and the questions that can be asked of it.
/// No query allocates. A point that is zero or not finite is nowhere.
/// </summary>
public sealed class NavigationWorld
{
    private const float EdgeSearchReach = 2.5f;

    // This many tiles change at once only when a whole landscape is loaded, behind a covered screen.
    private const int Landscape = 256;

    private readonly Jobs jobs;
    private readonly NavigationMesh mesh = new();
    private readonly PathPlanner planner;
    private readonly List<NavigationLink> links = [];
    private readonly List<DeepWater> lakes = [];
    private List<TileSource>? baking;
    private bool linksChanged;

    internal NavigationWorld(PhysicsWorld physics, Jobs jobs)
    {
        this.jobs = jobs;
        Surveyor = new Surveyor(physics);
        planner = new PathPlanner(mesh);
        Riding = new RidingGround(jobs, CatchUp);
    }

    /// <summary>The ground that a ridden horse can go over, for showing a rider the way.</summary>
    public RidingGround Riding { get; }

    internal Surveyor Surveyor { get; }

    internal Crowd Crowd { get; } = new();

    /// <summary>Finds the closest walkable point within a radius. A miss leaves the position infinite.</summary>
    public bool Sample(Vector3 point, float radius, out Vector3 position, NavigationAreas areas = NavigationAreas.All)
    {
        var spot = (areas & NavigationAreas.Ground) != 0 ? Nearest(point, radius) : null;
        position = spot?.Position ?? Vector3.PositiveInfinity;
        return spot is not null;
    }

    /// <summary>Finds the closest border of the ground at or beside a point.</summary>
    public bool FindClosestEdge(Vector3 point, out NavigationHit hit)
    {
        var spot = Nearest(point, EdgeSearchReach);
        hit = spot is null ? default : mesh.ClosestEdge(spot.Value);
        return spot is not null;
    }

    /// <summary>Plans into the given path, and tells whether it is complete.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path, NavigationAreas areas = NavigationAreas.All)
    {
        CatchUp();
        planner.Find(from, to, areas, path);
        return path.Status == PathStatus.Complete;
    }

    /// <summary>The lake over whose rectangle a point of the map lies, if any: below its level, that point is in water.</summary>
    public DeepWater? LakeAt(Vector2 point)
    {
        foreach (var lake in lakes)
        {
            if (lake.Covers(point))
                return lake;
        }

        return null;
    }

    internal Spot? Nearest(Vector3 point, float radius)
    {
        CatchUp();
        return mesh.Nearest(point, radius);
    }

    internal bool IsLinkStartNear(Vector3 point, float reach) => mesh.IsLinkStartNear(point, reach);

    internal void Add(NavigationLink link)
    {
        links.Add(link);
        linksChanged = true;
    }

    internal void Remove(NavigationLink link) => linksChanged |= links.Remove(link);

    internal void Add(DeepWater lake) => lakes.Add(lake);

    internal void Remove(DeepWater lake) => lakes.Remove(lake);

    internal void Step(float seconds)
    {
        // Land that is only looked at, as behind the title, needs no mesh until somebody walks on it or asks.
        if (mesh.IsEmpty && Crowd.IsEmpty)
            return;
        CatchUp();
        if (baking is null && Surveyor.CountStaleTiles() > 0)
            BakeOffTheFrame(Surveyor.TakeStaleTiles());
        Crowd.Step(seconds);
        Riding.Step();
    }

    // With no older ground to make do with, a bake cannot be left for later.
    private void CatchUp()
    {
        if (Surveyor.CountStaleTiles() > (mesh.IsEmpty ? 0 : Landscape))
            BakeAtOnce();
        if (linksChanged)
            Connect();
    }

    private void BakeAtOnce()
    {
        Surveyor.MarkStale(baking?.Select(source => source.Key) ?? []);
        baking = null;
        var sources = Surveyor.TakeStaleTiles();
        Riding.Survey(sources);
        Install(TileBaker.Bake(sources, onAllCores: true, Gait.Walking));
    }

    private void BakeOffTheFrame(List<TileSource> sources)
    {
        baking = sources;
        Riding.Survey(sources);
        jobs.Run(() => TileBaker.Bake(sources, onAllCores: false, Gait.Walking), Finish, failed: () => baking = null);

        // A landscape may have been baked meanwhile, and these tiles with it.
        void Finish(Tile[] tiles)
        {
            if (baking != sources)
                return;
            baking = null;
            Install(tiles);
        }
    }

    private void Install(Tile[] tiles)
    {
        mesh.Replace(tiles);
        Connect();
    }

    private void Connect()
    {
        linksChanged = false;
        mesh.Connect(links.SelectMany(link => link.Crossings));
    }
}
