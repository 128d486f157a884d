using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>
/// Files the colliders that are small enough by the square of the map that holds the middle of their box, and the squares
/// by the block of the map that holds them.
/// </summary>
/// <remarks>
/// One tree for the whole world deepens as the world fills, so that a search beside one fight would open more boxes the
/// more fights there were elsewhere. A search here reads only the blocks and squares that it reaches, whatever lies
/// beyond them, and a search as wide as a guard's eyes asks after a few blocks rather than dozens of squares.
/// </remarks>
internal sealed class MapSquares
{
    private const float SquareSize = 16;

    /// <summary>How far a collider filed in a square may reach beyond it; anything wider is filed in a tree.</summary>
    private const float Overhang = 4;

    // Beyond this many blocks, a long ray or a wide box goes through the list of blocks in use instead.
    private const int MostLookedUp = 16;

    private readonly Dictionary<SquareKey, MapBlock> blocks = [];
    private readonly List<MapBlock> inUse = [];

    // A square or block that has emptied waits here for the next, so that a rider crossing the map allocates none.
    private readonly Stack<MapSquare> spareSquares = [];
    private readonly Stack<MapBlock> spareBlocks = [];

    public void Search<TSearch>(uint layers, ref TSearch search) where TSearch : struct, ISearch, allows ref struct
    {
        var reach = search.Reach;
        var (first, last) = (SquareOf(reach.Min - new Vector3(Overhang)), SquareOf(reach.Max + new Vector3(Overhang)));
        var (firstBlock, lastBlock) = (MapBlock.Of(first), MapBlock.Of(last));
        var count = ((double)lastBlock.X - firstBlock.X + 1) * ((double)lastBlock.Z - firstBlock.Z + 1);
        if (!(count <= Math.Min(MostLookedUp, inUse.Count)))
        {
            foreach (var block in CollectionsMarshal.AsSpan(inUse))
            {
                var (x, z) = block.Key;
                if (x >= firstBlock.X && x <= lastBlock.X && z >= firstBlock.Z && z <= lastBlock.Z)
                    block.Search(first, last, layers, ref search);
            }

            return;
        }

        for (var x = firstBlock.X; x <= lastBlock.X; x++)
        {
            for (var z = firstBlock.Z; z <= lastBlock.Z; z++)
            {
                if (blocks.TryGetValue(new SquareKey(x, z), out var block))
                    block.Search(first, last, layers, ref search);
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

        var block = blocks[MapBlock.Of(square.Key)];
        block.Take(square);
        spareSquares.Push(square);
        if (!block.IsEmpty)
            return;

        blocks.Remove(block.Key);
        var moved = inUse[^1];
        (inUse[block.Slot], moved.Slot) = (moved, block.Slot);
        inUse.RemoveAt(inUse.Count - 1);
        spareBlocks.Push(block);
    }

    private MapSquare SquareAt(SquareKey key)
    {
        var blockKey = MapBlock.Of(key);
        if (!blocks.TryGetValue(blockKey, out var block))
        {
            block = spareBlocks.TryPop(out var reused) ? reused : new MapBlock();
            (block.Key, block.Slot) = (blockKey, inUse.Count);
            blocks.Add(blockKey, block);
            inUse.Add(block);
        }

        if (block[key] is { } square)
            return square;

        square = spareSquares.TryPop(out var spare) ? spare : new MapSquare();
        square.Key = key;
        block.Put(square);
        return square;
    }

    // Clamped, so that a far-flung box or a ray of any length still names a square.
    private static SquareKey SquareOf(Vector3 point) =>
        new((int)Math.Clamp(MathF.Floor(point.X / SquareSize), int.MinValue / 2, int.MaxValue / 2),
            (int)Math.Clamp(MathF.Floor(point.Z / SquareSize), int.MinValue / 2, int.MaxValue / 2));
}
