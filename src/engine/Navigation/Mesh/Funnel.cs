namespace Torvane.Engine;

/// <summary>Pulls a string tight through a run of portals, which leaves the corners of a path.</summary>
internal sealed class Funnel
{
    private readonly List<Portal> portals = new(1024);
    private readonly List<Spot> corners = new(128);

    public void Begin(Spot start)
    {
        portals.Clear();
        corners.Clear();
        corners.Add(start);
    }

    public void Pass(Portal portal) => portals.Add(portal);

    public void End(Spot end, NavigationPath path)
    {
        portals.Add(new Portal(end.Cell, 0, end.Point, end.Point));
        for (var next = 0; next < portals.Count;)
            next = AddCorner(next) + 1;

        // The string also catches on tile corners in open ground; those are left out.
        var kept = corners[0];
        path.Add(kept.Position);
        for (var i = 1; i < corners.Count; i++)
        {
            if (i + 1 < corners.Count && Walker.CanWalkStraight(kept, corners[i + 1].Point))
                continue;
            kept = corners[i];
            path.Add(kept.Position);
        }
    }

    /// <summary>Narrows the view from the last corner until one side crosses the other; returns that side's portal.</summary>
    private int AddCorner(int first)
    {
        var apex = corners[^1].Point;
        var (left, right) = (Vector2.Zero, Vector2.Zero);
        var (leftAt, rightAt) = (first, first);
        for (var i = first; i < portals.Count; i++)
        {
            var (newLeft, newRight) = (portals[i].Left - apex, portals[i].Right - apex);
            if (i < portals.Count - 1 && (left == Vector2.Zero || right == Vector2.Zero) && StandsIn(newRight, newLeft))
                continue;

            if (Plan.Cross(right, newRight) >= 0)
            {
                if (Plan.Cross(left, newRight) > 0)
                    return Turn(leftAt, portals[leftAt].Left);
                (right, rightAt) = (newRight, i);
            }
            if (Plan.Cross(left, newLeft) <= 0)
            {
                if (Plan.Cross(right, newLeft) < 0)
                    return Turn(rightAt, portals[rightAt].Right);
                (left, leftAt) = (newLeft, i);
            }
        }
        return Turn(portals.Count - 1, portals[^1].Left);
    }

    // A portal that the apex itself lies on hides nothing.
    private static bool StandsIn(Vector2 right, Vector2 left) =>
        Plan.ClosestOnSegment(right, left, Vector2.Zero).LengthSquared() < 1e-5f;

    private int Turn(int portal, Vector2 point)
    {
        corners.Add(new Spot(portals[portal].To, point));
        return portal;
    }
}
