/*
 * Fills the caller's buffer with hits sorted by distance, and since each insertion that leaves it
 * full cuts the sweep to the last hit, Reach, Reaches and later collider tests narrow as the
 * search goes on.
 */
using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>Keeps the nearest hits of a sweep, in order. Once the buffer is full it looks no farther than its last hit.</summary>
internal ref struct CastSearch(Sweep sweep, QueryFilter filter, Span<RayHit> hits) : ISearch
{
    private readonly SweepProbe probe = new(sweep.Origin, sweep.Direction);
    private readonly Span<RayHit> hits = hits;
    private Sweep sweep = sweep;

    public int Count { get; private set; }

    public readonly Bounds Reach =>
        Bounds.Around(sweep.Origin, default).Including(sweep.At(sweep.Length)).Grown(sweep.Radius);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Reaches(Vector3 min, Vector3 max) =>
        probe.Crosses(min - new Vector3(sweep.Radius), max + new Vector3(sweep.Radius), sweep.Length, out _, out _);

    public void Visit(Collider collider)
    {
        if (!collider.IsTouchedBy(sweep, out var distance, out var normal) || !filter.Accepts(collider))
            return;

        // A zero normal comes from a start already inside, such as a sphere buried in the ground:
        // a sphere reports it at distance 0, facing back along the sweep, while a plain ray drops
        // it.
        if (normal != Vector3.Zero)
            Insert(new RayHit(collider, sweep.At(distance) - normal * sweep.Radius, normal, distance));
        else if (sweep.Radius > 0)
            Insert(new RayHit(collider, Vector3.Zero, -sweep.Direction, 0));
    }

    private void Insert(RayHit hit)
    {
        // Once full, the last hit gives way: with 2, 5 and 9 held, a hit at 4 leaves 2, 4 and 5,
        // and a sweep of length 5.
        Count = Math.Min(Count + 1, hits.Length);
        var slot = Count - 1;
        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
            hits[slot] = hits[slot - 1];

        hits[slot] = hit;
        if (Count == hits.Length)
            sweep = sweep with { Length = hits[^1].Distance };
    }
}
