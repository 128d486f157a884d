namespace Torvane.Engine;

/// <summary>
/// The ground that a ridden horse can go over: the walkers' ground less porches, steps and boardwalks, and kept a horse's
/// width from walls, fences and props. It is baked from the same survey as the walkers' mesh, but only once somebody asks,
/// since most bodies walk. No query allocates.
/// </summary>
public sealed class RidingGround
{
    // This many tiles wait at once only when a whole landscape has been surveyed.
    private const int Landscape = 256;

    private readonly Jobs jobs;
    private readonly Action surveyFirst;
    private readonly NavigationMesh mesh = new();
    private readonly PathPlanner planner;
    private readonly Dictionary<TileKey, TileSource> waiting = [];
    private Dictionary<TileKey, TileSource>? baking;
    private bool isWanted;

    /// <param name="surveyFirst">Brings the walkers' mesh up to date, which hands this the tiles surveyed for it.</param>
    internal RidingGround(Jobs jobs, Action surveyFirst)
    {
        (this.jobs, this.surveyFirst) = (jobs, surveyFirst);
        planner = new PathPlanner(mesh);
    }

    /// <summary>Finds the closest point within a radius that a horse can stand on. A miss leaves the position infinite.</summary>
    public bool Sample(Vector3 point, float radius, out Vector3 position)
    {
        CatchUp();
        var spot = mesh.Nearest(point, radius);
        position = spot?.Position ?? Vector3.PositiveInfinity;
        return spot is not null;
    }

    /// <summary>Plans a ride into the given path, and tells whether it is complete. Horses take no jumps or ladders.</summary>
    public bool FindPath(Vector3 from, Vector3 to, NavigationPath path)
    {
        CatchUp();
        planner.Find(from, to, NavigationAreas.Ground, path);
        return path.Status == PathStatus.Complete;
    }

    /// <summary>Hears of tiles surveyed afresh for the walkers; a later survey of a tile stands in for an earlier one.</summary>
    internal void Survey(IEnumerable<TileSource> sources)
    {
        foreach (var source in sources)
            waiting[source.Key] = source;
    }

    /// <summary>Once it has been asked, the ground keeps up with the scenery off the frame, as the walkers' does.</summary>
    internal void Step()
    {
        if (!isWanted || baking is not null || waiting.Count == 0)
            return;
        var sources = baking = new Dictionary<TileKey, TileSource>(waiting);
        waiting.Clear();
        jobs.Run(() => TileBaker.Bake([.. sources.Values], onAllCores: false, Gait.Riding), Finish, failed: Requeue);

        void Finish(Tile[] tiles)
        {
            if (baking != sources)
                return;
            baking = null;
            Install(tiles);
        }

        void Requeue()
        {
            if (baking != sources)
                return;
            baking = null;
            foreach (var (key, source) in sources)
                waiting.TryAdd(key, source);
        }
    }

    // With no older ground to make do with, or a whole landscape to take in, a bake cannot be left for later.
    private void CatchUp()
    {
        isWanted = true;
        surveyFirst();
        if ((waiting.Count == 0 && baking is null) || (!mesh.IsEmpty && waiting.Count <= Landscape))
            return;

        if (baking is not null)
        {
            foreach (var (key, source) in baking)
                waiting.TryAdd(key, source);
            baking = null;
        }

        var sources = waiting.Values.ToList();
        waiting.Clear();
        Install(TileBaker.Bake(sources, onAllCores: true, Gait.Riding));
    }

    private void Install(Tile[] tiles)
    {
        mesh.Replace(tiles);
        mesh.Connect([]);
    }
}
