using System.Runtime.CompilerServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Torvane.Engine;

/// <summary>
/// Files the colliders by layer and by place, so that a search for people never wades through the forest, nor a search in
/// one fight through the others. Most are filed by the square of the map that they stand in, and the few that are too
/// wide for a square in one tree for each layer. Changes wait in a queue until the next search.
/// </summary>
internal sealed class ColliderIndex(Action<Bounds> sceneryChanged)
{
    /// <summary>A mover is filed under a box this much larger, and is refiled only when it leaves that box.</summary>
    private const float RoomToMove = 0.5f;

    private const int MostWaiting = 16;

    private readonly DynamicTree?[] wideTrees = new DynamicTree?[32];
    private readonly MapSquares squares = new();
    private readonly Queue<ColliderEntry> changed = [];
    private uint treesInUse;

    public void SetPresent(Collider collider, bool present)
    {
        if (present && collider.Entry is null)
        {
            collider.Entry = new ColliderEntry(this, collider);
            collider.Entry.MarkChanged();
        }
        else if (!present && collider.Entry is { } entry)
        {
            collider.Entry = null;
            Unfile(entry);
            if (entry.IsScenery)
                sceneryChanged(entry.Bounds);
        }
    }

    public void Enqueue(ColliderEntry entry) => changed.Enqueue(entry);

    public void CatchUp()
    {
        while (changed.TryDequeue(out var entry))
        {
            entry.IsChanged = false;
            if (entry.Collider.Entry == entry)
                Refresh(entry);
        }
    }

    public void Search<TSearch>(Layers layers, ref TSearch search) where TSearch : struct, ISearch, allows ref struct
    {
        CatchUp();
        for (var remaining = (uint)layers & treesInUse; remaining != 0; remaining &= remaining - 1)
        {
            var tree = wideTrees[BitOperations.TrailingZeroCount(remaining)]!;
            if (tree.Root != DynamicTree.NullNode)
                Descend(tree.Nodes, tree.Root, ref search);
        }

        squares.Search((uint)layers, ref search);
    }

    // Which way a search goes at a fork is a coin toss to the processor, so the answer moves the top of the stack and is
    // never branched on. In a crowd the wrong guesses cost more than all the box tests together.
    private static void Descend<TSearch>(ReadOnlySpan<DynamicTree.Node> nodes, int root, ref TSearch search)
        where TSearch : struct, ISearch, allows ref struct
    {
        var waiting = new InlineArray16<int>();
        waiting[0] = root;
        for (var count = Reached(nodes[root], ref search); count > 0;)
        {
            var index = waiting[--count];
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                search.Visit(((ColliderEntry)node.Proxy!).Collider);
            }
            else if (count == MostWaiting - 1)
            {
                Descend(nodes, index, ref search);
            }
            else
            {
                waiting[count] = node.Right;
                count += Reached(nodes[node.Right], ref search);
                waiting[count] = node.Left;
                count += Reached(nodes[node.Left], ref search);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Reached<TSearch>(in DynamicTree.Node node, ref TSearch search)
        where TSearch : struct, ISearch, allows ref struct =>
        search.Reaches(AsVector(node.ExpandedBox.Min), AsVector(node.ExpandedBox.Max)) ? 1 : 0;

    // The library's own conversion is a call that the compiler does not inline, twice for every box.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 AsVector(in JVector vector) => Unsafe.As<JVector, Vector3>(ref Unsafe.AsRef(in vector));

    private void Refresh(ColliderEntry entry)
    {
        var collider = entry.Collider;
        var layer = collider.SceneObject.Layer;
        var (wasScenery, before) = (entry.IsScenery, entry.Bounds);
        entry.Bounds = collider is ConvexCollider convex ? (convex.IndexedShape = convex.Shape).Bounds : collider.Bounds;
        entry.IsScenery = (layer & Layers.Solid) != 0 && !collider.IsTrigger;
        File(entry, BitOperations.TrailingZeroCount((uint)layer));

        if (wasScenery)
            sceneryChanged(before);

        if (entry.IsScenery)
            sceneryChanged(entry.Bounds);
    }

    private void File(ColliderEntry entry, int layer)
    {
        var (min, max) = (entry.Bounds.Min, entry.Bounds.Max);
        if (entry.IsFiled && entry.FiledLayer == layer
            && JBoundingBox.Contains(entry.WorldBoundingBox, new JBoundingBox(min, max)))
            return;

        var room = new Vector3(entry.IsFiled ? RoomToMove : 0);
        Unfile(entry);
        entry.WorldBoundingBox = new JBoundingBox(min - room, max + room);
        if (!(min + max).IsFinitePoint)
            return;

        entry.FiledLayer = layer;
        if (!squares.TryAdd(entry, layer, new Bounds(min - room, max + room)))
        {
            entry.Tree = TreeFor(layer);
            entry.Tree.AddProxy(entry, active: false);
        }
    }

    private void Unfile(ColliderEntry entry)
    {
        if (entry.Square is not null)
            squares.Remove(entry, entry.FiledLayer);
        entry.Tree?.RemoveProxy(entry);
        entry.Tree = null;
    }

    private DynamicTree TreeFor(int layer)
    {
        treesInUse |= 1u << layer;

        // The trees only answer searches, so they need not keep track of overlapping pairs.
        return wideTrees[layer] ??= new DynamicTree((_, _) => false);
    }
}
