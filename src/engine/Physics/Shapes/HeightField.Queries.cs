namespace Torvane.Engine;

// Rays, sweeps and nearest points, in the field's own space.
public sealed partial class HeightField
{
    /// <summary>Feet stand on the ground to within rounding, and a ray from them must still find it.</summary>
    private const float SurfaceTolerance = 1e-3f;

    /// <summary>Finds where a ray passes from above the ground to below it.</summary>
    internal bool IsHitByRay(in Sweep ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (!Clip(ray, out distance, out var end))
            return false;

        // Between two grid lines or diagonals the ground is flat, so the clearance changes at a steady rate.
        var start = ray.At(distance) / CellSize;
        var pace = ray.Direction / CellSize;
        var columns = new LineCrossings(distance, start.X, pace.X);
        var rows = new LineCrossings(distance, start.Z, pace.Z);
        var diagonals = new LineCrossings(distance, start.X - start.Z, pace.X - pace.Z);
        var clearance = ClearanceAt(ray.At(distance));
        while (distance < end)
        {
            var next = MathF.Min(MathF.Min(columns.After(distance), rows.After(distance)),
                MathF.Min(diagonals.After(distance), end));
            var nextClearance = ClearanceAt(ray.At(next));
            if (clearance >= -SurfaceTolerance && nextClearance < MathF.Min(clearance, 0))
            {
                var middle = ray.At((distance + next) / 2);
                normal = NormalAt(middle.X, middle.Z);
                distance += (next - distance) * MathF.Max(clearance, 0) / (clearance - nextClearance);
                return true;
            }

            distance = next;
            clearance = nextClearance;
        }

        return false;
    }

    /// <summary>Finds the first touch of a moving sphere, a cell's length of its way at a time.</summary>
    internal bool IsTouchedBySphere(in Sweep sweep, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (IsBuried(sweep.Origin))
            return true;

        if (!Clip(sweep, out var from, out var end))
            return false;

        for (distance = float.PositiveInfinity; from < MathF.Min(end, distance); from = MathF.BitIncrement(from + CellSize))
        {
            var to = MathF.Min(from + CellSize, end);
            var (first, last) = CellsAround(sweep.At(from), sweep.At(to), sweep.Radius);
            for (var row = first.Row; row <= last.Row; row++)
            {
                for (var column = first.Column; column <= last.Column; column++)
                    SweepCell(sweep, column, row, ref distance, ref normal);
            }
        }

        return float.IsFinite(distance);
    }

    /// <summary>The nearest point of the ground. Only cells within <paramref name="reach"/> are searched for it.</summary>
    internal Vector3 ClosestPoint(Vector3 point, float reach)
    {
        if (IsBuried(point))
            return point;

        var closest = Vector3.Clamp(point, Bounds.Min, Bounds.Max) with { Y = HeightAt(point.X, point.Z) };
        var (first, last) = CellsAround(point, point, MathF.Min(reach, Vector3.Distance(point, closest)));
        for (var row = first.Row; row <= last.Row; row++)
        {
            for (var column = first.Column; column <= last.Column; column++)
            {
                foreach (var side in BothSides)
                {
                    var candidate = Facet(column, row, side).ClosestPoint(point);
                    if (Vector3.DistanceSquared(point, candidate) < Vector3.DistanceSquared(point, closest))
                        closest = candidate;
                }
            }
        }

        return closest;
    }

    private static ReadOnlySpan<int> BothSides => [0, 1];

    private void SweepCell(in Sweep sweep, int column, int row, ref float nearest, ref Vector3 nearestNormal)
    {
        foreach (var side in BothSides)
        {
            if (sweep.Touches(Facet(column, row, side), 0, out var distance, out var normal) && distance < nearest)
                (nearest, nearestNormal) = (distance, normal);
        }
    }

    private GroundFacet Facet(int column, int row, int side) =>
        new(Corner(column, row), Corner(column + side, row + 1 - side), Corner(column + 1, row + 1));

    private Vector3 Corner(int x, int z) => new(x * CellSize, this[x, z], z * CellSize);

    private ((int Column, int Row) First, (int Column, int Row) Last) CellsAround(Vector3 from, Vector3 to, float reach)
    {
        var min = Vector3.Min(from, to) - new Vector3(reach);
        var max = Vector3.Max(from, to) + new Vector3(reach);
        return (CellAt(min.X, min.Z), CellAt(max.X, max.Z));
    }

    private float ClearanceAt(Vector3 point) => point.Y - HeightAt(point.X, point.Z);

    private bool IsBuried(Vector3 point) => Covers(point) && ClearanceAt(point) <= 0;

    /// <summary>
    /// Cuts a sweep down to the stretch that could meet the field. The slack in height keeps level ground a solid.
    /// </summary>
    private bool Clip(in Sweep sweep, out float start, out float end)
    {
        var slack = new Vector3(sweep.Radius) + Vector3.UnitY;
        var probe = new SweepProbe(sweep.Origin, sweep.Direction);
        return probe.Crosses(Bounds.Min - slack, Bounds.Max + slack, sweep.Length, out start, out end);
    }

    /// <summary>The distances at which a ray crosses a family of evenly spaced lines.</summary>
    private struct LineCrossings(float start, float position, float pace)
    {
        private readonly float spacing = 1 / MathF.Abs(pace);

        private float next = pace == 0
            ? float.PositiveInfinity
            : start + (MathF.Floor(position) + (pace > 0 ? 1 : 0) - position) / pace;

        public float After(float distance)
        {
            // The increment keeps the ray moving when it started so far away that a cell is lost in rounding.
            while (next <= distance)
                next = MathF.Max(next + spacing, MathF.BitIncrement(next));

            return next;
        }
    }
}
