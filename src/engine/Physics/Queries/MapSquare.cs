using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>The colliders that keep to one square of the map, a short list for each layer.</summary>
internal sealed class MapSquare
{
    private readonly List<Filed>?[] byLayer = new List<Filed>?[32];
    private uint layersHeld;
    private int count;

    // Grows to take in whatever is filed, and starts afresh when the square empties.
    private Bounds bounds = Bounds.Empty;

    public SquareKey Key { get; set; }

    public bool IsEmpty => count == 0;

    public void Search<TSearch>(uint layers, ref TSearch search) where TSearch : struct, ISearch, allows ref struct
    {
        var wanted = layers & layersHeld;
        if (wanted == 0 || !search.Reaches(bounds.Min, bounds.Max))
            return;

        for (; wanted != 0; wanted &= wanted - 1)
        {
            foreach (ref readonly var filed in CollectionsMarshal.AsSpan(byLayer[BitOperations.TrailingZeroCount(wanted)]))
            {
                if (search.Reaches(filed.Min, filed.Max))
                    search.Visit(filed.Entry.Collider);
            }
        }
    }

    public void Add(ColliderEntry entry, int layer, Bounds box)
    {
        var list = byLayer[layer] ??= [];
        (entry.Square, entry.Slot) = (this, list.Count);
        list.Add(new Filed(box.Min, box.Max, entry));
        layersHeld |= 1u << layer;
        bounds = new Bounds(Vector3.Min(bounds.Min, box.Min), Vector3.Max(bounds.Max, box.Max));
        count++;
    }

    public void Remove(ColliderEntry entry, int layer)
    {
        // The rest keep their order, so that what a search finds comes in the order in which it was filed.
        var list = byLayer[layer]!;
        list.RemoveAt(entry.Slot);
        for (var slot = entry.Slot; slot < list.Count; slot++)
            list[slot].Entry.Slot = slot;
        (entry.Square, entry.Slot) = (null, 0);

        if (list.Count == 0)
            layersHeld &= ~(1u << layer);
        if (--count == 0)
            bounds = Bounds.Empty;
    }

    /// <summary>A collider's box, kept beside it so that a search reads the boxes in a row.</summary>
    private readonly record struct Filed(Vector3 Min, Vector3 Max, ColliderEntry Entry);
}

/// <summary>
/// Names a square, or a block of squares, by its two numbers. Its hash weighs them differently: one that folded them
/// together bit for bit would give whole diagonals of the map the same.
/// </summary>
internal readonly record struct SquareKey(int X, int Z);
