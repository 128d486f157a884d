/*
 * Bakes each tile source into triangulated cells, one tile per source and in the same order.
 * Terrain comes first, and floors that are a mere step above it are left to the terrain's own
 * surface. The remaining floors are grouped from the lowest up into storeys. Both kinds end in
 * BakeArea, which sorts the other solids into steps that raise the surface and obstacles that are
 * cut out of it.
 */
using NetTopologySuite.Geometries;

namespace Torvane.Engine;

/// <summary>Turns terrain and solids into tiles: each storey is its outline less the footprints that stand on it.</summary>
internal static class TileBaker
{
    public static Tile[] Bake(IReadOnlyList<TileSource> sources, bool onAllCores, Gait gait)
    {
        var tiles = new Tile[sources.Count];
        var options = new ParallelOptions { MaxDegreeOfParallelism = onAllCores ? Environment.ProcessorCount : 1 };
        // Each pass writes only its own slot, so no lock is needed and the order of the sources is
        // kept.
        Parallel.For(0, tiles.Length, options, i => tiles[i] = Bake(sources[i], gait));
        return tiles;
    }

    private static Tile Bake(TileSource source, Gait gait)
    {
        var cells = new List<Cell>();
        var solids = Array.ConvertAll(source.Shapes, each => Solid.Of(each.Shape, each.IsFloor, gait));
        var floors = solids.Where(solid => solid.IsFloor).OrderBy(floor => floor.Deck!.Level).ToList();
        foreach (var land in source.Lands)
        {
            var ground = new Surface(land.HeightAt, []);
            // Such a floor becomes a step in BakeArea; left in the list, it would be baked a
            // second time as a storey.
            floors.RemoveAll(floor => floor.IsStepOn(ground));
            cells.AddRange(BakeLand(source, land, ground, solids));
        }

        while (floors.Count > 0)
        {
            // Heights are compared with the lowest floor, not chained. If a step were 0.4, floors
            // at 0, 0.3 and 0.6 would give two storeys, the last alone. Since the list is sorted,
            // the matches are its front, which RemoveRange relies on.
            var storey = floors.FindAll(floor => floor.Deck!.Level <= floors[0].Deck!.Level + Walker.StepHeight);
            floors.RemoveRange(0, storey.Count);
            cells.AddRange(BakeStorey(source.Key, storey, solids, gait));
        }
        return new Tile(source.Key, cells);
    }

    private static IEnumerable<Cell> BakeLand(TileSource source, Land land, Surface ground, Solid[] solids)
    {
        var (min, max) = (Vector2.Max(source.Key.Min, land.Min), Vector2.Min(source.Key.Max, land.Max));
        if (min.X >= max.X || min.Y >= max.Y)
            return [];
        var rough = RoughGround.Find(source.Key, land, source.Pools)
            .ConvertAll(patch => Outlines.Rectangle(patch.Min, patch.Max));
        return BakeArea(source.Key, Outlines.Rectangle(min, max), rough, ground, solids);
    }

    private static IEnumerable<Cell> BakeStorey(TileKey key, List<Solid> floors, Solid[] solids, Gait gait)
    {
        Deck[] decks = [.. floors.Select(floor => floor.Deck!)];
        var surface = new Surface(decks[0].HeightAt, decks[1..]);
        return BakeArea(key, Outlines.Inside(decks, key, gait.Radius), [], surface, solids.Except(floors));
    }

    private static IEnumerable<Cell> BakeArea(
        TileKey key, Geometry area, List<Geometry> obstacles, Surface surface, IEnumerable<Solid> solids)
    {
        var steps = new List<Deck>();
        foreach (var solid in solids)
        {
            // Tested against the bare surface, so the order of solids does not matter and steps
            // never pile up on one another. A solid that is neither a step nor blocking leaves no
            // trace.
            if (solid.Deck is { } deck && solid.IsStepOn(surface))
                steps.Add(deck);
            else if (solid.Blocks(surface))
                obstacles.Add(Outlines.Hull(solid.Footprint));
        }
        return Outlines.Triangulate(area, obstacles, surface.With(steps), key);
    }
}
