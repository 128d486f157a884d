namespace Torvane.Engine;

/// <summary>The body that the mesh is baked for, and how it gets from cell to cell in a straight line.</summary>
internal static class Walker
{
    public const float Radius = 0.4f;
    public const float Headroom = 1.9f;
    public const float StepHeight = 0.45f;
    public const float WadingDepth = 0.9f;

    /// <summary>Rise over run: about 40 degrees.</summary>
    public const float SteepestSlope = 0.85f;

    private const float Skin = 0.001f;
    private const float Arrived = 0.01f;
    private const int MostCells = 4096;
    private const int MostSlides = 3;

    public static bool CanWalkStraight(Spot from, Vector2 to) =>
        Vector2.DistanceSquared(Walk(from, to, out _).Point, to) < Arrived * Arrived;

    /// <summary>Moves by an offset; what a border stops is carried on along it.</summary>
    public static Spot Slide(Spot from, Vector2 offset)
    {
        var to = from.Point + offset;
        for (var slides = 0; slides < MostSlides; slides++)
        {
            from = Walk(from, to, out var wall);
            if (wall == Vector2.Zero)
                break;
            to = from.Point + wall * Vector2.Dot(to - from.Point, wall);
        }
        return from;
    }

    /// <summary>Goes as far towards a point as the ground allows, and gives the direction of the border in the way.</summary>
    private static Spot Walk(Spot from, Vector2 to, out Vector2 wall)
    {
        wall = Vector2.Zero;
        var cell = from.Cell;
        for (var visited = 0; visited < MostCells; visited++)
        {
            if (!Leaves(cell, from.Point, to, out var side, out var share))
                return new Spot(cell, to);

            var exit = Vector2.Lerp(from.Point, to, share);
            if (Beyond(cell, side, exit) is not { } next)
            {
                var (wallFrom, wallTo) = cell.Side(side);
                wall = Vector2.Normalize(wallTo - wallFrom);
                return new Spot(cell, exit);
            }
            cell = next;
        }
        return from;
    }

    private static bool Leaves(Cell cell, Vector2 from, Vector2 to, out int exitSide, out float share)
    {
        (exitSide, share) = (-1, float.MaxValue);
        for (var side = 0; side < Cell.Sides; side++)
        {
            var (start, end) = cell.Side(side);
            var along = end - start;
            var (before, after) = (Plan.Cross(along, from - start), Plan.Cross(along, to - start));
            var endsOutside = after < 0 && after * after > Skin * Skin * along.LengthSquared();
            if (endsOutside && before > after && before / (before - after) < share)
                (exitSide, share) = (side, before / (before - after));
        }
        share = MathF.Max(share, 0);
        return exitSide >= 0;
    }

    // A side on the rim of a tile may be open in parts only.
    private static Cell? Beyond(Cell cell, int side, Vector2 exit)
    {
        foreach (ref readonly var portal in cell.Portals)
        {
            if (portal.Side != side)
                continue;
            var isWholeSide = cell.Side(side) == (portal.Right, portal.Left);
            if (isWholeSide || Vector2.Distance(Plan.ClosestOnSegment(portal.Right, portal.Left, exit), exit) < Arrived)
                return portal.To;
        }
        return null;
    }
}
