namespace Torvane.Engine;

/// <summary>The tiles that exist now, stitched together, with their links tied on and their islands labelled.</summary>
internal sealed partial class NavigationMesh
{
    private const float LinkReach = 1.5f;

    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly List<Jump> jumps = [];
    private Vector2 min;
    private Vector2 max;

    public bool IsEmpty => tiles.Count == 0;

    /// <summary>Swaps freshly baked tiles in. <see cref="Connect"/> must follow before the next query.</summary>
    public void Replace(IReadOnlyList<Tile> baked)
    {
        var touched = new HashSet<TileKey>();
        foreach (var tile in baked)
        {
            Replace(tile);
            var (x, z) = tile.Key;
            touched.UnionWith([tile.Key, new(x - 1, z), new(x + 1, z), new(x, z - 1), new(x, z + 1)]);
        }

        foreach (var key in touched)
            tiles.GetValueOrDefault(key)?.Stitch(tiles);

        (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var key in tiles.Keys)
            (min, max) = (Vector2.Min(min, key.Min), Vector2.Max(max, key.Max));
    }

    /// <summary>Ties the given links to the ground in place of the old ones, and works out what can reach what.</summary>
    public void Connect(IEnumerable<LinkCrossing> links)
    {
        foreach (var jump in jumps)
        {
            jump.From.Cell.Jumps = [];
            jump.From.Cell.Region.Linked.Clear();
            jump.To.Cell.Region.Linked.Clear();
        }
        jumps.Clear();

        foreach (var link in links)
        {
            if (Nearest(link.Start, LinkReach) is { } from && Nearest(link.End, LinkReach) is { } to)
                Tie(new Jump(from, to));
        }
        LabelIslands();
    }

    private void Replace(Tile tile)
    {
        if (tiles.Remove(tile.Key, out var old))
        {
            foreach (var region in old.Regions)
                region.IsRetired = true;
        }
        if (tile.Regions.Length > 0)
            tiles.Add(tile.Key, tile);
    }

    private void Tie(Jump jump)
    {
        var (from, to) = (jump.From.Cell, jump.To.Cell);
        jumps.Add(jump);
        from.Jumps = [.. from.Jumps, jump];
        from.Region.Linked.Add(to.Region);
        to.Region.Linked.Add(from.Region);
    }

    private void LabelIslands()
    {
        var regions = tiles.Values.SelectMany(tile => tile.Regions).ToList();
        Label(regions, region => region.Neighbours, (region, island) => region.GroundIsland = island);
        Label(regions, region => region.Neighbours.Concat(region.Linked), (region, island) => region.LinkedIsland = island);
    }

    private static void Label(List<Region> regions, Func<Region, IEnumerable<Region>> next, Action<Region, int> assign)
    {
        var seen = new HashSet<Region>(regions.Count);
        var open = new Stack<Region>();
        for (var island = 0; island < regions.Count; island++)
        {
            if (seen.Add(regions[island]))
                open.Push(regions[island]);
            while (open.TryPop(out var region))
            {
                assign(region, island);
                foreach (var neighbour in next(region))
                {
                    if (seen.Add(neighbour))
                        open.Push(neighbour);
                }
            }
        }
    }
}
