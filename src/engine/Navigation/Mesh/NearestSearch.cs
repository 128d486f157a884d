namespace Torvane.Engine;

/// <summary>Keeps the closest of the cells that it is offered, optionally only those on the island of a region.</summary>
internal struct NearestSearch(Vector3 point, float radius, Region? island, NavigationAreas areas)
{
    private float leastSquared = radius * radius;

    public readonly Vector2 Centre => point.XZ;

    /// <summary>Nothing farther away than this can still win.</summary>
    public readonly float Reach => MathF.Sqrt(leastSquared);

    public Spot? Best { get; private set; }

    public void Offer(Cell cell)
    {
        if (island is not null && cell.Region.Island(areas) != island.Island(areas))
            return;

        var spot = new Spot(cell, cell.ClosestPoint(Centre));
        if (Vector2.DistanceSquared(spot.Point, Centre) > leastSquared)
            return;

        var squared = Vector3.DistanceSquared(spot.Position, point);
        if (squared <= leastSquared)
            (Best, leastSquared) = (spot, squared);
    }
}
