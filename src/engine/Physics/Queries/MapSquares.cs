using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// Files the colliders that are small enough by the square of the map that holds the middle of their box.
/// </summary>
/// <remarks>
/// One tree for the whole world deepens as the world fills, so that a search beside one fight would open more boxes the
/// more fights there were elsewhere. A search here reads only the squares that it reaches, whatever lies beyond them.
/// </remarks>
internal sealed class MapSquares
{
    private const float SquareSize = 16;

    /// <summary>How far a collider filed in a square may reach beyond it; anything wider is filed in a tree.</summary>
    private const float Overhang = 4;

    // Beyond this many squares, a long ray or a wide box goes through the list of squares in use instead.
    private const int MostLookedUp = 16;

    private readonly Dictionary<SquareKey, MapSquare> squares = [];

    // Where each square lies is kept beside it, so that a wide search passes over those out of its reach unread.
    private readonly List<Placed> inUse = [];

    // A square that has emptied waits here for the next, so that a rider crossing the map allocates none.
    private readonly Stack<MapSquare> spare = [];

    public void Search<TSearch>(uint layers, ref TSearch search) where TSearch : struct, ISearch, allows ref struct
    {
        var reach = search.Reach;
        var (first, last) = (SquareOf(reach.Min - new Vector3(Overhang)), SquareOf(reach.Max + new Vector3(Overhang)));
        var count = ((double)last.X - first.X + 1) * ((double)last.Z - first.Z + 1);
        if (!(count <= Math.Min(MostLookedUp, inUse.Count)))
        {
            foreach (ref readonly var placed in CollectionsMarshal.AsSpan(inUse))
            {
                var (x, z) = placed.Key;
                if (x >= first.X && x <= last.X && z >= first.Z && z <= last.Z)
                    placed.Square.Search(layers, ref search);
            }

            return;
        }

        for (var x = first.X; x <= last.X; x++)
        {
            for (var z = first.Z; z <= last.Z; z++)
            {
                if (squares.TryGetValue(new SquareKey(x, z), out var square))
                    square.Search(layers, ref search);
            }
        }
    }

    /// <summary>Files a collider under its box, unless the box is too wide to keep to a square.</summary>
    public bool TryAdd(ColliderEntry entry, int layer, Bounds box)
    {
        var halfSize = box.Extents;
        if (!(MathF.Max(halfSize.X, halfSize.Z) <= Overhang))
            return false;

        SquareAt(SquareOf(box.Center)).Add(entry, layer, box);
        return true;
    }

    public void Remove(ColliderEntry entry, int layer)
    {
        var square = entry.Square!;
        square.Remove(entry, layer);
        if (!square.IsEmpty)
            return;

        squares.Remove(square.Key);
        var moved = inUse[^1];
        (inUse[square.Slot], moved.Square.Slot) = (moved, square.Slot);
        inUse.RemoveAt(inUse.Count - 1);
        spare.Push(square);
    }

    private MapSquare SquareAt(SquareKey key)
    {
        if (!squares.TryGetValue(key, out var square))
        {
            square = spare.TryPop(out var reused) ? reused : new MapSquare();
            (square.Key, square.Slot) = (key, inUse.Count);
            squares.Add(key, square);
            inUse.Add(new Placed(key, square));
        }

        return square;
    }

    // Clamped, so that a far-flung box or a ray of any length still names a square.
    private static SquareKey SquareOf(Vector3 point) =>
        new((int)Math.Clamp(MathF.Floor(point.X / SquareSize), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Floor(point.Z / SquareSize), int.MinValue / 2, int.MaxValue / 2));

    private readonly record struct Placed(SquareKey Key, MapSquare Square);
}
