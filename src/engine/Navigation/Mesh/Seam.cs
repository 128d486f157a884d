namespace Torvane.Engine;

/// <summary>A side of a cell that lies on the rim of its tile, where the neighbouring tile may carry the ground on.</summary>
internal readonly record struct Seam(Cell Cell, int Side, TileKey Neighbour)
{
    // Two tiles round the same outline separately, so their seams can disagree by a centimetre or two.
    private const float Slack = 0.03f;

    /// <summary>The opening that this seam shares with one of the tile across, if they meet at the same level.</summary>
    public Portal? PortalTo(Seam other)
    {
        var (from, to) = Cell.Side(Side);
        var (otherTo, otherFrom) = other.Cell.Side(other.Side);
        var along = Vector2.Normalize(to - from);
        var right = Vector2.Dot(otherFrom - from, along) > 0 ? otherFrom : from;
        var left = Vector2.Dot(otherTo - to, along) < 0 ? otherTo : to;
        if (Vector2.Dot(left - right, along) <= 0)
            return null;

        var middle = (left + right) / 2;
        var rise = Cell.Region.Surface.HeightAt(middle) - other.Cell.Region.Surface.HeightAt(middle);
        return MathF.Abs(rise) <= Walker.StepHeight ? new Portal(other.Cell, Side, right, left) : null;
    }

    /// <summary>The stretches that the given openings leave closed.</summary>
    public IEnumerable<Border> BordersBetween(IEnumerable<Portal> openings)
    {
        var (from, to) = Cell.Side(Side);
        var reached = from;
        foreach (var opening in openings.OrderBy(portal => Vector2.DistanceSquared(from, portal.Right)))
        {
            if (Vector2.Distance(reached, opening.Right) > Slack)
                yield return new Border(reached, opening.Right, Cell.Region);
            reached = opening.Left;
        }
        if (Vector2.Distance(reached, to) > Slack)
            yield return new Border(reached, to, Cell.Region);
    }
}
