using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>One triangle of walkable ground, wound anticlockwise. Side n runs from corner n to the next.</summary>
internal sealed class Cell(Vector2 a, Vector2 b, Vector2 c, Region region)
{
    public const int Sides = 3;

    /// <summary>The planner's notes on this cell. They live here so that a search needs no table.</summary>
    public SearchMark Mark;

    public Region Region { get; } = region;

    // A search reads the portals of every cell that it looks beyond. Kept in the cell, they come in with it, where an
    // array of their own was a second trip to memory for each cell, and a short plan spent a sixth of its time on those.
    // Only a side on a tile's rim can have more than one portal, and the few cells with more than three keep an array.
    private PortalRow portals;
    private Portal[]? manyPortals;
    private int portalCount;

    public ReadOnlySpan<Portal> Portals
    {
        get => manyPortals ?? ((ReadOnlySpan<Portal>)portals)[..portalCount];
        set
        {
            portalCount = value.Length;
            manyPortals = portalCount > Sides ? value.ToArray() : null;
            Span<Portal> own = portals;
            var kept = manyPortals is null ? portalCount : 0;
            value[..kept].CopyTo(own);

            // Portals left over would keep the cells of a replaced tile alive.
            own[kept..].Clear();
        }
    }

    public Jump[] Jumps { get; set; } = [];

    public Vector2 Min => Vector2.Min(a, Vector2.Min(b, c));

    public Vector2 Max => Vector2.Max(a, Vector2.Max(b, c));

    // A walk asks this three times of every cell that it crosses, and the compiler left it a call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector2 From, Vector2 To) Side(int side) => side switch
    {
        0 => (a, b),
        1 => (b, c),
        _ => (c, a),
    };

    // All three sides at once, a lane each. Every agent asks this of many cells in every frame, and going side by side
    // the processor lost more to wrongly guessed branches than it spent on the sums.
    public Vector2 ClosestPoint(Vector2 point)
    {
        var (fromX, fromY) = (new Vector4(a.X, b.X, c.X, a.X), new Vector4(a.Y, b.Y, c.Y, a.Y));
        var (alongX, alongY) = (new Vector4(b.X, c.X, a.X, b.X) - fromX, new Vector4(b.Y, c.Y, a.Y, b.Y) - fromY);
        var (awayX, awayY) = (new Vector4(point.X) - fromX, new Vector4(point.Y) - fromY);
        if (Vector4.GreaterThanOrEqualAll(alongX * awayY, alongY * awayX))
            return point;

        var reach = (awayX * alongX + awayY * alongY) / (alongX * alongX + alongY * alongY);
        var share = Vector4.ClampNative(reach, Vector4.Zero, Vector4.One);
        var (gapX, gapY) = (alongX * share - awayX, alongY * share - awayY);
        var gap = gapX * gapX + gapY * gapY;
        var side = Vector4.IndexOf(gap, float.MinNative(gap.X, float.MinNative(gap.Y, gap.Z))) & 3;
        return new Vector2((fromX + alongX * share)[side], (fromY + alongY * share)[side]);
    }

    /// <summary>Whether no side of the triangle has the whole square outside it.</summary>
    public bool Reaches(Vector2 centre, float halfSize)
    {
        for (var side = 0; side < Sides; side++)
        {
            var (from, to) = Side(side);
            var along = to - from;
            if (Plan.Cross(along, centre - from) < -halfSize * (MathF.Abs(along.X) + MathF.Abs(along.Y)))
                return false;
        }
        return true;
    }
}
