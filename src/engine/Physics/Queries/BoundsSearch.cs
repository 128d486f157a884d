namespace Torvane.Engine;

/// <summary>Lists the colliders whose bounds meet a box.</summary>
internal readonly struct BoundsSearch(Bounds bounds, QueryFilter filter, List<Collider> found) : ISearch
{
    public bool Reaches(Vector3 min, Vector3 max) =>
        Vector3.LessThanOrEqualAll(min, bounds.Max) && Vector3.LessThanOrEqualAll(bounds.Min, max);

    public void Visit(Collider collider)
    {
        if (Reaches(collider.Entry!.Bounds.Min, collider.Entry.Bounds.Max) && filter.Accepts(collider))
            found.Add(collider);
    }
}
