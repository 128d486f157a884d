namespace Torvane.Art;

/// <summary>One species as it stands in the valley: its shapes and every spot that it took.</summary>
internal sealed record Planting(Growth Growth, Mesh[] Shapes, Instance[] Instances)
{
    /// <summary>From the edge of a road to anything solid, so that corners can be cut at a gallop.</summary>
    private const float SolidRoadGap = 6;

    public static Planting Sow(Terrain terrain, Growth growth, int seed)
    {
        var side = (int)(ValleyMap.Size / growth.Spacing);
        var rows = new List<Instance>[side];
        Parallel.For(0, side, row => rows[row] = SowRow(terrain, growth, new Noise(seed), row, side));
        Mesh[] shapes = [.. Enumerable.Range(0, growth.SimplerFrom.Length + 1).Select(level => growth.Shape((Detail)level))];
        return new Planting(growth, shapes, Joined(rows));
    }

    /// <summary>The rows end to end, in an array of just their length: the valley's plants run to megabytes.</summary>
    private static Instance[] Joined(List<Instance>[] rows)
    {
        var joined = new Instance[rows.Sum(row => row.Count)];
        var next = 0;
        foreach (var row in rows)
        {
            row.CopyTo(joined, next);
            next += row.Count;
        }

        return joined;
    }

    private static List<Instance> SowRow(Terrain terrain, Growth growth, Noise dice, int row, int side)
    {
        var sown = new List<Instance>();
        for (var column = 0; column < side; column++)
        {
            var rolls = 0;
            var point = new Vector2(column + 0.8f * Roll(), row + 0.8f * Roll()) * growth.Spacing;
            var scale = float.Lerp(growth.Scale.Least, growth.Scale.Most, Roll());
            if (Roll() < growth.Thickness(point) && IsFree(terrain, growth, point, scale))
                sown.Add(new Instance(terrain.PointAt(point), Roll() * 360, scale,
                    growth.Tint(point).Shade(0.9f + 0.1f * Roll())));

            float Roll() => dice.Roll(column * 8 + rolls++, row);
        }
        return sown;
    }

    private static bool IsFree(Terrain terrain, Growth growth, Vector2 point, float scale)
    {
        var fromRoad = terrain.Wear.DistanceAt(point);
        if (fromRoad < growth.RoadGap || terrain.FlatnessAt(point) < growth.LeastFlatness)
            return false;
        if (terrain.PointAt(point).Y < ValleyMap.LakeLevel - growth.Wades || terrain.CaprockAt(point) > 0.6f)
            return false;
        if (growth.Solid is not { } solid)
            return true;
        var fromClearing = MathF.Min(ValleyMap.DistanceToSite(point), ValleyMap.Meadow.DistanceTo(point));
        return MathF.Min(fromClearing, fromRoad - SolidRoadGap) > solid.Radius * scale;
    }
}
