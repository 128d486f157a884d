using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>Finds the run of cells between two points with A*, and has the funnel pull it tight.</summary>
internal sealed class PathPlanner(NavigationMesh mesh)
{
    private const float StartReach = 6f;
    private const float GoalReach = 2.5f;
    private const float PartialReach = TileKey.Size;

    // Overrating what is left keeps a long search from fanning out, for paths a few hundredths longer.
    private const float Haste = 1.03f;

    // A jump or a climb is worth a short walk round.
    private const float LinkPenalty = 2f;

    private readonly OpenCells open = new();
    private readonly List<Cell> corridor = new(1024);
    private readonly Funnel funnel = new();
    private int search;
    private Vector2 goal;

    public void Find(Vector3 from, Vector3 to, NavigationAreas areas, NavigationPath path)
    {
        path.Clear();
        if ((areas & NavigationAreas.Ground) == 0 || mesh.Nearest(from, StartReach) is not { } start)
            return;
        if (mesh.Nearest(to, PartialReach) is not { } end)
            return;

        var isComplete = Vector3.Distance(end.Position, to) <= GoalReach;
        if (end.Cell.Region.Island(areas) != start.Cell.Region.Island(areas))
        {
            isComplete = false;
            end = mesh.Nearest(to, Vector3.Distance(start.Position, to), start.Cell.Region, areas) ?? start;
        }

        if (end.Cell.Region.GroundIsland == start.Cell.Region.GroundIsland && Walker.CanWalkStraight(start, end.Point))
        {
            path.Add(start.Position);
            path.Add(end.Position);
        }
        else
        {
            // Only a one-way link can make the search fall short of a goal on its own island.
            var last = Search(start, end, areas);
            isComplete &= last == end.Cell;
            Trace(start, new Spot(last, last.ClosestPoint(end.Point)), path);
        }
        path.Status = isComplete ? PathStatus.Complete : PathStatus.Partial;
    }

    /// <summary>Returns the goal's cell, or the one that came closest to it.</summary>
    private Cell Search(Spot start, Spot end, NavigationAreas areas)
    {
        search++;
        goal = end.Point;
        open.Clear();
        Reach(start.Cell, start.Point, 0, null, 0);

        var closest = start.Cell;
        while (open.Take() is { } cell)
        {
            if (cell == end.Cell)
                return cell;
            if (cell.Mark.IsClosed)
                continue;
            cell.Mark.IsClosed = true;
            if (cell.Mark.Estimate - cell.Mark.Cost < closest.Mark.Estimate - closest.Mark.Cost)
                closest = cell;
            ReachThroughPortals(cell);
            if ((areas & NavigationAreas.Links) != 0)
                ReachThroughJumps(cell);
        }
        return closest;
    }

    private void ReachThroughPortals(Cell cell)
    {
        var portals = cell.Portals;
        for (var i = 0; i < portals.Length; i++)
        {
            ref readonly var portal = ref portals[i];
            if (portal.To == cell.Mark.Parent)
                continue;
            var entry = BestCrossing(portal, cell.Mark.Entry);
            Reach(portal.To, entry, cell.Mark.Cost + Vector2.Distance(cell.Mark.Entry, entry), cell, i);
        }
    }

    private void ReachThroughJumps(Cell cell)
    {
        for (var i = 0; i < cell.Jumps.Length; i++)
        {
            var jump = cell.Jumps[i];
            var approach = Vector2.Distance(cell.Mark.Entry, jump.From.Point);
            var across = Vector3.Distance(jump.Crossing.Start, jump.Crossing.End) + LinkPenalty;
            Reach(jump.To.Cell, jump.To.Point, cell.Mark.Cost + approach + across, cell, ~i);
        }
    }

    // This and the crossing below run for every side of every cell that a search looks beyond, and the compiler left
    // both as calls.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Reach(Cell cell, Vector2 entry, float cost, Cell? parent, int way)
    {
        var estimate = cost + Vector2.Distance(entry, goal) * Haste;
        ref var mark = ref cell.Mark;
        if (mark.Search == search && (mark.IsClosed || mark.Estimate <= estimate))
            return;
        mark = new SearchMark { Search = search, Cost = cost, Estimate = estimate, Entry = entry, Parent = parent, Way = way };
        open.Add(cell, estimate);
    }

    // Cells can be 30 m across, so the middle of a portal says little: take the point that is least out of the way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 BestCrossing(in Portal portal, Vector2 from)
    {
        var along = portal.Left - portal.Right;
        var (near, far) = (from - portal.Right, goal - portal.Right);
        var nearOff = MathF.Abs(Plan.Cross(along, near));
        var farOff = MathF.Abs(Plan.Cross(along, far));
        var meeting = Vector2.Lerp(near, far, nearOff / MathF.Max(nearOff + farOff, float.Epsilon));
        return portal.Right + along * Math.Clamp(Vector2.Dot(meeting, along) / along.LengthSquared(), 0f, 1f);
    }

    private void Trace(Spot start, Spot end, NavigationPath path)
    {
        corridor.Clear();
        for (var cell = end.Cell; cell.Mark.Parent is { } parent; cell = parent)
            corridor.Add(cell);

        funnel.Begin(start);
        for (var i = corridor.Count - 1; i >= 0; i--)
        {
            var (parent, way) = (corridor[i].Mark.Parent!, corridor[i].Mark.Way);
            if (way >= 0)
            {
                funnel.Pass(parent.Portals[way]);
                continue;
            }
            var jump = parent.Jumps[~way];
            funnel.End(jump.From, path);
            path.FirstLink ??= jump.Crossing;
            funnel.Begin(jump.To);
        }
        funnel.End(end, path);
    }
}
