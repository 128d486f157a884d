namespace Torvane.Engine;

/// <summary>One triangle of walkable ground, wound anticlockwise. Side n runs from corner n to the next.</summary>
internal sealed class Cell(Vector2 a, Vector2 b, Vector2 c, Region region)
{
    public const int Sides = 3;

    /// <summary>The planner's notes on this cell. They live here so that a search needs no table.</summary>
    public SearchMark Mark;

    public Region Region { get; } = region;

    public Portal[] Portals { get; set; } = [];

    public Jump[] Jumps { get; set; } = [];

    public Vector2 Min => Vector2.Min(a, Vector2.Min(b, c));

    public Vector2 Max => Vector2.Max(a, Vector2.Max(b, c));

    public (Vector2 From, Vector2 To) Side(int side) => side switch
    {
        0 => (a, b),
        1 => (b, c),
        _ => (c, a),
    };

    public Vector2 ClosestPoint(Vector2 point)
    {
        var (closest, least) = (point, float.PositiveInfinity);
        for (var side = 0; side < Sides; side++)
        {
            var (from, to) = Side(side);
            if (Plan.Cross(to - from, point - from) >= 0)
                continue;
            var candidate = Plan.ClosestOnSegment(from, to, point);
            var distance = Vector2.DistanceSquared(candidate, point);
            if (distance < least)
                (closest, least) = (candidate, distance);
        }
        return closest;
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
