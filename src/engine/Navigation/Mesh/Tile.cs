/*
 * Joins the cells of one tile into a graph that a path search can follow, and indexes them for
 * nearest-point searches. The constructor links cells that share a side within a region, sorts the
 * other sides into borders and rim seams, then files the cells in buckets. Stitch afterwards turns
 * the seams into portals or borders by asking the neighbouring tiles, and can run again when those
 * change. It writes only to this tile's own cells and regions, so the way back opens when the
 * neighbour is stitched too.
 */
namespace Torvane.Engine;

/// <summary>The walkable cells of one square of the world, on every storey.</summary>
internal sealed class Tile
{
    private const int BucketsPerSide = 8;
    private const float BucketSize = TileKey.Size / BucketsPerSide;

    private readonly List<Seam> seams = [];
    /// <summary>
    /// Borders before this index come from JoinCells and stay; Stitch drops and rebuilds those
    /// after it.
    /// </summary>
    private readonly int innerBorders;
    private readonly Cell[][] buckets;

    public Tile(TileKey key, IReadOnlyList<Cell> cells)
    {
        // Set before the calls below, since both measure against Key.
        Key = key;
        Regions = [.. cells.Select(cell => cell.Region).Distinct()];
        JoinCells(cells);
        innerBorders = Borders.Count;
        buckets = FillBuckets(cells);
    }

    public TileKey Key { get; }

    public Region[] Regions { get; }

    public List<Border> Borders { get; } = [];

    /// <summary>Opens the rim towards the tiles that are there now, and closes it where there are none.</summary>
    public void Stitch(IReadOnlyDictionary<TileKey, Tile> tiles)
    {
        Borders.RemoveRange(innerBorders, Borders.Count - innerBorders);
        foreach (var region in Regions)
            region.Neighbours.Clear();

        foreach (var seam in seams)
        {
            var openings = tiles.GetValueOrDefault(seam.Neighbour)?.OpeningsFrom(seam, Key) ?? [];
            // Drops what an earlier stitch opened in this side, so that running again leaves no
            // duplicates.
            seam.Cell.Portals = [.. seam.Cell.Portals.ToArray().Where(portal => portal.Side != seam.Side), .. openings];
            seam.Cell.Region.Neighbours.AddRange(openings.Select(portal => portal.To.Region));
            Borders.AddRange(seam.BordersBetween(openings));
        }
    }

    /// <summary>Offers the search every cell within its reach, as seen from above.</summary>
    public void Search(ref NearestSearch search, float reach)
    {
        var (firstX, firstZ) = BucketAt(search.Centre - new Vector2(reach));
        var (lastX, lastZ) = BucketAt(search.Centre + new Vector2(reach));
        for (var z = firstZ; z <= lastZ; z++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                // A cell filed in several buckets may be offered repeatedly, which only repeats
                // the same comparison.
                foreach (var cell in buckets[z * BucketsPerSide + x])
                    search.Offer(cell);
            }
        }
    }

    private List<Portal> OpeningsFrom(Seam outside, TileKey outsideKey)
    {
        var openings = new List<Portal>();
        foreach (var seam in seams)
        {
            if (seam.Neighbour == outsideKey && outside.PortalTo(seam) is { } portal)
                openings.Add(portal);
        }
        return openings;
    }

    private void JoinCells(IReadOnlyList<Cell> cells)
    {
        // Two neighbours run along their shared side in opposite directions, so side (a, b) looks
        // up the owner of (b, a). Corners must match exactly, and the region in the key keeps
        // overlapping cells of different regions from joining.
        var owners = new Dictionary<(Region, (Vector2, Vector2)), Cell>(cells.Count * Cell.Sides);
        foreach (var cell in cells)
        {
            for (var side = 0; side < Cell.Sides; side++)
                owners[(cell.Region, cell.Side(side))] = cell;
        }

        var portals = new List<Portal>(Cell.Sides);
        foreach (var cell in cells)
        {
            portals.Clear();
            for (var side = 0; side < Cell.Sides; side++)
            {
                var (from, to) = cell.Side(side);
                if (owners.TryGetValue((cell.Region, (to, from)), out var neighbour))
                    portals.Add(new Portal(neighbour, side, from, to));
                else if (TileAcross(from, to) is { } across)
                    seams.Add(new Seam(cell, side, across));
                else
                    Borders.Add(new Border(from, to, cell.Region));
            }
            cell.Portals = [.. portals];
        }
    }

    private TileKey? TileAcross(Vector2 from, Vector2 to)
    {
        // Tile 1 spans x from 32 to 64, so a side with both ends at exactly 64 leads to tile 2.
        if (from.X == to.X && (from.X == Key.Min.X || from.X == Key.Max.X))
            return Key with { X = from.X == Key.Min.X ? Key.X - 1 : Key.X + 1 };
        if (from.Y == to.Y && (from.Y == Key.Min.Y || from.Y == Key.Max.Y))
            return Key with { Z = from.Y == Key.Min.Y ? Key.Z - 1 : Key.Z + 1 };
        return null;
    }

    private Cell[][] FillBuckets(IReadOnlyList<Cell> cells)
    {
        var lists = new List<Cell>?[BucketsPerSide * BucketsPerSide];
        foreach (var cell in cells)
        {
            var (firstX, firstZ) = BucketAt(cell.Min);
            var (lastX, lastZ) = BucketAt(cell.Max);
            for (var z = firstZ; z <= lastZ; z++)
            {
                for (var x = firstX; x <= lastX; x++)
                {
                    // The cell's bounds may take in buckets that it misses, so each is tested by
                    // its centre and half its width.
                    if (cell.Reaches(Key.Min + new Vector2(x + 0.5f, z + 0.5f) * BucketSize, BucketSize / 2))
                        (lists[z * BucketsPerSide + x] ??= []).Add(cell);
                }
            }
        }
        return Array.ConvertAll(lists, list => list?.ToArray() ?? []);
    }

    private (int X, int Z) BucketAt(Vector2 point)
    {
        // Buckets are 4 m wide: 13 m in gives 3.25, so bucket 3. The far rim gives 8 and is
        // clamped to 7, as is anything beyond.
        var place = Vector2.Clamp((point - Key.Min) / BucketSize, Vector2.Zero, new Vector2(BucketsPerSide - 1));
        return ((int)place.X, (int)place.Y);
    }
}
