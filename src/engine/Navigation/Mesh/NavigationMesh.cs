namespace Torvane.Engine;

/// <summary>The tiles that exist now, stitched together, with their links tied on and their islands labelled.</summary>
internal sealed partial class NavigationMesh
{
    private const float LinkReach = 1.5f;

    private readonly Dictionary<TileKey, Tile> tiles = [];
    private readonly List<Jump> jumps = [];
    private readonly HashSet<TileKey> touched = [];
    private readonly List<Region> everyRegion = [];
    private readonly HashSet<Region> seen = [];
    private readonly Stack<Region> open = new();
    private Vector2 min;
    private Vector2 max;

    public bool IsEmpty => tiles.Count == 0;

    /// <summary>Swaps freshly baked tiles in. <see cref="Connect"/> must follow before the next query.</summary>
    public void Replace(IReadOnlyList<Tile> baked)
    {
        foreach (var tile in baked)
        {
            Replace(tile);
            var (x, z) = tile.Key;
            touched.Add(tile.Key);
            touched.Add(new(x - 1, z));
            touched.Add(new(x + 1, z));
            touched.Add(new(x, z - 1));
            touched.Add(new(x, z + 1));
        }

        foreach (var key in touched)
            tiles.GetValueOrDefault(key)?.Stitch(tiles);
        touched.Clear();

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

    // Every region is labelled twice over after each bake, so the lists for it are kept from one bake to the next.
    private void LabelIslands()
    {
        foreach (var tile in tiles.Values)
            everyRegion.AddRange(tile.Regions);
        Label(throughLinks: false);
        Label(throughLinks: true);
        everyRegion.Clear();
    }

    private void Label(bool throughLinks)
    {
        for (var island = 0; island < everyRegion.Count; island++)
        {
            if (seen.Add(everyRegion[island]))
                open.Push(everyRegion[island]);
            while (open.TryPop(out var region))
            {
                if (throughLinks)
                    region.LinkedIsland = island;
                else
                    region.GroundIsland = island;
                Reach(region.Neighbours);
                if (throughLinks)
                    Reach(region.Linked);
            }
        }

        seen.Clear();
    }

    private void Reach(List<Region> regions)
    {
        foreach (var region in regions)
        {
            if (seen.Add(region))
                open.Push(region);
        }
    }
}
