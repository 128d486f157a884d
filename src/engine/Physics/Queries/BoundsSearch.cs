/*
 * Appends to the caller's list the colliders that pass a closer box test and the filter.
 */
namespace Torvane.Engine;

/// <summary>Lists the colliders whose bounds meet a box.</summary>
internal readonly struct BoundsSearch(Bounds bounds, QueryFilter filter, List<Collider> found) : ISearch
{
    public Bounds Reach => bounds;

    public bool Reaches(Vector3 min, Vector3 max) => bounds.Intersects(new Bounds(min, max));

    public void Visit(Collider collider)
    {
        // The index may file a collider under a roomier box, so its recorded bounds decide.
        if (bounds.Intersects(collider.Entry!.Bounds) && filter.Accepts(collider))
            found.Add(collider);
    }
}
