namespace Torvane.Engine;

/// <summary>
/// Eight squares by eight of the map, with a bit for each square that holds anything, so that a search reaches the
/// squares in use inside its reach without asking after the empty ones.
/// </summary>
internal sealed class MapBlock
{
    private const int SideShift = 3;
    private const int Side = 1 << SideShift;

    private readonly MapSquare?[] squares = new MapSquare?[Side * Side];
    private ulong held;

    public SquareKey Key { get; set; }

    /// <summary>Its place in the list of blocks in use.</summary>
    public int Slot { get; set; }

    public bool IsEmpty => held == 0;

    public static SquareKey Of(SquareKey square) => new(square.X >> SideShift, square.Z >> SideShift);

    /// <summary>Searches the squares in use from <paramref name="first"/> to <paramref name="last"/>, corners included.</summary>
    public void Search<TSearch>(SquareKey first, SquareKey last, uint layers, ref TSearch search)
        where TSearch : struct, ISearch, allows ref struct
    {
        var (originX, originZ) = (Key.X * Side, Key.Z * Side);
        var (fromX, toX) = (Math.Max(first.X - originX, 0), Math.Min(last.X - originX, Side - 1));
        var (fromZ, toZ) = (Math.Max(first.Z - originZ, 0), Math.Min(last.Z - originZ, Side - 1));
        if (fromX > toX || fromZ > toZ)
            return;

        // One row of the block is one byte of the mask: the same run of bits in each of the rows reached.
        var row = (ulong)((1 << (toZ - fromZ + 1)) - 1) << fromZ;
        var reached = 0ul;
        for (var x = fromX; x <= toX; x++)
            reached |= row << (x * Side);

        for (var wanted = held & reached; wanted != 0; wanted &= wanted - 1)
            squares[BitOperations.TrailingZeroCount(wanted)]!.Search(layers, ref search);
    }

    public MapSquare? this[SquareKey square] => squares[IndexOf(square)];

    public void Put(MapSquare square)
    {
        var index = IndexOf(square.Key);
        squares[index] = square;
        held |= 1ul << index;
    }

    public void Take(MapSquare square)
    {
        var index = IndexOf(square.Key);
        squares[index] = null;
        held &= ~(1ul << index);
    }

    private static int IndexOf(SquareKey square) => (square.X & (Side - 1)) * Side + (square.Z & (Side - 1));
}
