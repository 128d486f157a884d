namespace Torvane.Engine;

// Casts and overlaps. They see triggers and moved transforms, allocate nothing, and find nothing when given nonsense.
public sealed partial class PhysicsWorld
{
    /// <summary>Finds the first collider along a ray. One that the ray starts inside is passed over.</summary>
    /// <param name="ignore">An object whose colliders, and those of everything under it, do not count.</param>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float distance = float.PositiveInfinity,
        Layers layers = Layers.All, SceneObject? ignore = null, bool skipTriggers = false) =>
        SphereCast(origin, 0, direction, out hit, distance, layers, ignore, skipTriggers);

    public bool Linecast(Vector3 from, Vector3 to, out RayHit hit,
        Layers layers = Layers.All, SceneObject? ignore = null, bool skipTriggers = false) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), layers, ignore, skipTriggers);

    /// <summary>Fills the buffer with the nearest hits of a ray, nearest first, and returns their number.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RayHit> hits, float distance = float.PositiveInfinity,
        Layers layers = Layers.All, SceneObject? ignore = null, bool skipTriggers = false) =>
        SphereCastAll(origin, 0, direction, hits, distance, layers, ignore, skipTriggers);

    /// <summary>
    /// Finds the first collider in a moving sphere's way. One that it starts in gives distance 0 and the zero point.
    /// </summary>
    public bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float distance = float.PositiveInfinity,
        Layers layers = Layers.All, SceneObject? ignore = null, bool skipTriggers = false)
    {
        hit = default;
        return SphereCastAll(origin, radius, direction, new Span<RayHit>(ref hit), distance, layers, ignore, skipTriggers) > 0;
    }

    /// <summary>Fills the buffer with the nearest hits of a moving sphere, nearest first, and returns their number.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RayHit> hits,
        float distance = float.PositiveInfinity, Layers layers = Layers.All, SceneObject? ignore = null,
        bool skipTriggers = false)
    {
        var heading = direction / direction.Length();
        if (!IsSphere(origin, radius) || !(heading.LengthSquared() is > 0.5f and < 1.5f) || !(distance >= 0) || hits.IsEmpty)
            return 0;

        var sweep = new Sweep(origin, heading, radius, MathF.Min(distance, LongestCast));
        var search = new CastSearch(sweep, new QueryFilter(ignore, skipTriggers), hits);
        Index.Search(layers, ref search);
        return search.Count;
    }

    /// <summary>Fills the buffer with colliders that reach into a sphere, in no set order, and returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> found, Layers layers = Layers.All)
    {
        if (!IsSphere(center, radius))
            return 0;

        var search = new SphereSearch(center, radius, found);
        Index.Search(layers, ref search);
        return search.Count;
    }

    /// <summary>Replaces the list's contents with every collider whose bounds meet the box.</summary>
    public void OverlapBounds(Bounds bounds, List<Collider> found,
        Layers layers = Layers.All, SceneObject? ignore = null, bool skipTriggers = false)
    {
        found.Clear();
        var search = new BoundsSearch(bounds, new QueryFilter(ignore, skipTriggers), found);
        Index.Search(layers, ref search);
    }

    private static bool IsSphere(Vector3 center, float radius) => center.IsFinitePoint && float.IsFinite(radius) && radius >= 0;
}
