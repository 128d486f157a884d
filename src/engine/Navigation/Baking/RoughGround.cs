/*
 * Samples the terrain at the corners of a grid over one tile and judges each square by its slope
 * and the water over it. Find scans the rows by rising z and gathers each run of rough squares
 * along x into one rectangle. Add relies on that order to stretch a rectangle upward when the next
 * row repeats its run.
 */
namespace Torvane.Engine;

/// <summary>Finds the terrain of a tile that is too steep or too far under water to walk on.</summary>
internal static class RoughGround
{
    private const int Squares = 16;
    private const float SquareSize = TileKey.Size / Squares;

    /// <summary>Rectangles that cover it; rows that repeat are merged, so a tile of sheer cliff gives just one.</summary>
    public static List<(Vector2 Min, Vector2 Max)> Find(TileKey key, Land land, Pool[] pools)
    {
        var heights = new float[Squares + 1, Squares + 1];
        for (var z = 0; z <= Squares; z++)
        {
            for (var x = 0; x <= Squares; x++)
                heights[x, z] = land.HeightAt(Corner(x, z));
        }

        var patches = new List<(Vector2 Min, Vector2 Max)>();
        for (var z = 0; z < Squares; z++)
        {
            for (var x = 0; x < Squares; x++)
            {
                var first = x;
                // The loop's own x++ then skips the square that ended the run, already tested
                // here. With squares 3 to 5 rough, the patch spans corners 3 to 6 and the scan
                // resumes at 7.
                while (x < Squares && IsRough(x, z))
                    x++;
                if (x > first)
                    Add(patches, Corner(first, z), Corner(x, z + 1));
            }
        }
        return patches;

        Vector2 Corner(int x, int z) => key.Min + new Vector2(x, z) * SquareSize;

        bool IsRough(int x, int z)
        {
            var (southWest, southEast) = (heights[x, z], heights[x + 1, z]);
            var (northWest, northEast) = (heights[x, z + 1], heights[x + 1, z + 1]);
            // Adds the rise of both eastward edges; half of that is the mean rise across one
            // square, hence a limit scaled by SquareSize.
            var eastward = southEast + northEast - southWest - northWest;
            var northward = northWest + northEast - southWest - southEast;
            var rise = new Vector2(eastward, northward) / 2;
            var level = (southWest + southEast + northWest + northEast) / 4;
            return rise.Length() > Walker.SteepestSlope * SquareSize || IsFlooded(pools, Corner(x, z), level);
        }
    }

    private static bool IsFlooded(Pool[] pools, Vector2 point, float ground)
    {
        foreach (var pool in pools)
        {
            if (pool.IsTooDeep(point, ground))
                return true;
        }
        return false;
    }

    private static void Add(List<(Vector2 Min, Vector2 Max)> patches, Vector2 min, Vector2 max)
    {
        // Exact equality works because Corner computes a shared edge from the same numbers for
        // both rows.
        var below = patches.FindIndex(patch => patch.Min.X == min.X && patch.Max == new Vector2(max.X, min.Y));
        if (below >= 0)
            patches[below] = (patches[below].Min, max);
        else
            patches.Add((min, max));
    }
}
