/*
 * Gathers colliders in the order that the index shows them, not by distance, into the caller's
 * span.
 */
namespace Torvane.Engine;

/// <summary>Collects the colliders that reach into a sphere, until the buffer is full.</summary>
internal ref struct SphereSearch(Vector3 center, float radius, Span<Collider> found) : ISearch
{
    private readonly Span<Collider> found = found;

    public int Count { get; private set; }

    public readonly Bounds Reach => Bounds.Around(center, new Vector3(radius));

    /// <summary>
    /// Measures from the center to the box's nearest point; a full buffer turns down every further
    /// box, which cuts the walk short.
    /// </summary>
    public readonly bool Reaches(Vector3 min, Vector3 max) =>
        Count < found.Length && Vector3.DistanceSquared(Vector3.ClampNative(center, min, max), center) <= radius * radius;

    public void Visit(Collider collider)
    {
        if (Count < found.Length && collider.IsWithin(center, radius))
            found[Count++] = collider;
    }
}
