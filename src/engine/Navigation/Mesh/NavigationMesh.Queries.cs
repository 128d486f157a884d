/*
 * Answers questions about distance on the stitched mesh: the nearest walkable spot, the nearest
 * border of an island, and whether a link starts close by. The first two look through the tiles
 * around a point and widen the square until the answer is settled. TilesAround clamps that square
 * to the extent of the mesh, which Replace keeps up to date. Islands must have been labelled by
 * Connect before borders are compared.
 */
using System.Runtime.InteropServices;

namespace Torvane.Engine;

internal sealed partial class NavigationMesh
{
    // Searches start small and widen, since what they look for is nearly always close by.
    private const float FirstReach = 2f;
    private const float Widening = 3f;
    /// <summary>
    /// Caps even an infinite radius, so that the widening in Nearest has an end.
    /// </summary>
    private const float FarthestReach = 10_000f;

    /// <summary>
    /// The closest walkable spot within a radius; with a region given, the closest that can be reached from it.
    /// </summary>
    public Spot? Nearest(Vector3 point, float radius, Region? island = null, NavigationAreas areas = NavigationAreas.Ground)
    {
        // Written as a negation so that a radius that is not a number is refused as well.
        if (IsEmpty || !IsPlace(point) || !(radius >= 0))
            return null;

        var search = new NearestSearch(point, MathF.Min(radius, FarthestReach), island, areas);
        var reach = 0f;
        Search(ref search, reach);
        // The first pass, at reach 0, visits only the tile under the point. A radius of 10 then
        // gives passes at 2, 6 and 10, unless a pass lowers search.Reach, which ends the loop
        // sooner.
        while (reach < search.Reach)
        {
            reach = MathF.Min(MathF.Max(FirstReach, reach * Widening), search.Reach);
            Search(ref search, reach);
        }
        return search.Best;
    }

    /// <summary>The closest border of the island that a spot lies on.</summary>
    public NavigationHit ClosestEdge(Spot spot)
    {
        var reach = FirstReach;
        Border? found;
        // Only a find ends this loop, so the spot must lie on an island that has a border in the
        // present mesh.
        while ((found = ClosestBorder(spot, reach)) is null)
            reach *= Widening;

        var (from, to, region) = found.Value;
        var point = Plan.ClosestOnSegment(from, to, spot.Point);
        // Walkable ground lies to the left of a border, so the normal points back into it.
        var normal = Plan.LeftOf(Vector2.Normalize(to - from));
        return new NavigationHit(new(point.X, region.Surface.HeightAt(point), point.Y), new(normal.X, 0, normal.Y));
    }

    public bool IsLinkStartNear(Vector3 point, float reach)
    {
        foreach (var jump in jumps)
        {
            // Crossing.Start is the spot on the mesh that the link was tied to, which can differ
            // from the position given for the link.
            if (Vector3.DistanceSquared(jump.Crossing.Start, point) <= reach * reach)
                return true;
        }
        return false;
    }

    // Agents use the zero vector for "no point", so it is nowhere, like a point that is not a number.
    private static bool IsPlace(Vector3 point) => point != Vector3.Zero && float.IsFinite(point.LengthSquared());

    private void Search(ref NearestSearch search, float reach)
    {
        var (first, last) = TilesAround(search.Centre, reach);
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (tiles.TryGetValue(new TileKey(x, z), out var tile))
                    tile.Search(ref search, MathF.Min(reach, search.Reach));
            }
        }
    }

    private Border? ClosestBorder(Spot spot, float reach)
    {
        // Starting from the squared reach rejects borders beyond the searched square, where a
        // closer one might lie in a tile not yet visited. Each find lowers the limit, which also
        // rules out whole tiles below.
        var (closest, least) = ((Border?)null, reach * reach);
        var (first, last) = TilesAround(spot.Point, reach);
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (!tiles.TryGetValue(new TileKey(x, z), out var tile) || tile.Key.DistanceSquaredTo(spot.Point) > least)
                    continue;
                foreach (ref readonly var border in CollectionsMarshal.AsSpan(tile.Borders))
                {
                    var squared = Vector2.DistanceSquared(Plan.ClosestOnSegment(border.From, border.To, spot.Point), spot.Point);
                    // Ground islands ignore links, so ground that only a jump can reach does not
                    // count.
                    if (squared < least && border.Region.GroundIsland == spot.Cell.Region.GroundIsland)
                        (closest, least) = (border, squared);
                }
            }
        }
        return closest;
    }

    /// <summary>
    /// Without the clamp, a wide reach would look up vast numbers of keys where no tile exists.
    /// </summary>
    private (TileKey First, TileKey Last) TilesAround(Vector2 centre, float reach) =>
        (TileKey.At(Vector2.Clamp(centre - new Vector2(reach), min, max)),
            TileKey.At(Vector2.Clamp(centre + new Vector2(reach), min, max)));
}
