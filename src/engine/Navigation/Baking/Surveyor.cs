/*
 * Collects the keys of tiles whose scenery or water has changed, and turns them into
 * self-contained sources for baking. Physics events, pools and callers all feed one set, so a tile
 * marked repeatedly is surveyed once. TakeStaleTiles empties that set and surveys each key in
 * turn, reusing a single list of colliders.
 */
namespace Torvane.Engine;

/// <summary>Keeps track of the tiles that scenery has changed under, and copies what stands on them for the baker.</summary>
internal sealed class Surveyor
{
    // A footprint is wider than its collider, most of all at the corners of a large rock's outline.
    private const float Overhang = 2f;
    private const float AnyHeight = 100_000f;

    private readonly PhysicsWorld physics;
    private readonly HashSet<TileKey> stale = [];
    private readonly List<Pool> pools = [];
    private readonly List<Collider> found = [];

    public Surveyor(PhysicsWorld physics)
    {
        this.physics = physics;
        physics.SceneryChanged += bounds => MarkStale(bounds.Min.XZ, bounds.Max.XZ);
    }

    public int CountStaleTiles()
    {
        // Comes before the count, so that tiles marked while the index catches up are included.
        physics.Index.CatchUp();
        return stale.Count;
    }

    public void Add(Pool pool)
    {
        pools.Add(pool);
        MarkStale(pool.Min, pool.Max);
    }

    public void Remove(Pool pool)
    {
        pools.Remove(pool);
        MarkStale(pool.Min, pool.Max);
    }

    public void MarkStale(IEnumerable<TileKey> keys) => stale.UnionWith(keys);

    public List<TileSource> TakeStaleTiles()
    {
        List<TileKey> keys = [.. stale];
        stale.Clear();
        return keys.ConvertAll(Survey);
    }

    private void MarkStale(Vector2 min, Vector2 max)
    {
        // Bounds that are infinite or not a number cannot be turned into a range of tiles, so they
        // mark nothing.
        if (float.IsFinite((max - min).LengthSquared()))
            MarkStale(TileKey.Covering(min - new Vector2(Overhang), max + new Vector2(Overhang)));
    }

    private TileSource Survey(TileKey key)
    {
        // The same overhang as in MarkStale: a collider just outside the tile can still deny
        // ground within it.
        var (min, max) = (key.Min - new Vector2(Overhang), key.Max + new Vector2(Overhang));
        found.Clear();
        physics.OverlapBounds(new Bounds(new(min.X, -AnyHeight, min.Y), new(max.X, AnyHeight, max.Y)), found, Layers.Solid);
        found.RemoveAll(collider => collider.IsTrigger || collider.Body is not null);

        // Both queries are lazy and read the shared list; the spreads below run them before the
        // next survey clears it.
        var lands = found.OfType<TerrainCollider>().Select(Land.Of);
        var shapes = found.OfType<ConvexCollider>().Select(each => (each.Shape, each.SceneObject.Layer == Layers.Ground));
        return new TileSource(key, [.. lands], [.. pools], [.. shapes]);
    }
}
