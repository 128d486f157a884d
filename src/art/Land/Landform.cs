namespace Torvane.Art;

/// <summary>Shapes the ground: the rise to the ridge, hills, the lake's bed, level sites, roads, mesas and cliffs.</summary>
internal static class Landform
{
    public const float CellSize = 4;
    public const int Cells = (int)(ValleyMap.Size / CellSize);
    private const int Samples = Cells + 1;
    private const float LakeDepth = 0.75f;

    /// <summary>How far round a site the ground is drawn towards its level.</summary>
    private const float SiteApron = 40;

    private static readonly Noise Hills = new(1), Shore = new(2), Crags = new(3), Peaks = new(4);

    /// <summary>The height of the valley floor from south to north, as (z, height).</summary>
    private static readonly Vector2[] Rise =
    [
        new(0, 19), new(400, 19.5f), new(600, 25), new(720, 35),
        new(775, 41), new(830, 64), new(872, 81), new(905, 85), new(1024, 112),
    ];

    /// <summary>The closing cliffs, lowest first: how far in from the edge each rises, over what run, and by how much.</summary>
    private static readonly (float Inset, float Run, float Height)[] Tiers =
    [
        (104, 26, 6), (80, 8, 23), (58, 8, 15), (34, 10, 5)
    ];

    public static HeightField Build(Wear wear)
    {
        var heights = new float[Samples * Samples];
        Vector3[] roadbed = [.. ValleyMap.Roads.SelectMany(road => road.Curve).Select(Bedded)];
        Parallel.For(0, Samples, z =>
        {
            for (var x = 0; x < Samples; x++)
                heights[z * Samples + x] = HeightAt(new Vector2(x, z) * CellSize, wear, roadbed);
        });
        return new HeightField(Samples, Samples, CellSize, heights);
    }

    /// <summary>Metres from the lake's waterline; negative in the water.</summary>
    public static float DistanceToLake(Vector2 point) => ValleyMap.Lake.DistanceTo(point) + 16 * Shore.Swell(point, 48);

    /// <summary>1 in the northern mountains, where rock is grey, and 0 in the south, where it is red.</summary>
    public static float Highland(Vector2 point) => Maths.SmoothStep(715, 800, point.Y);

    /// <summary>The height of the valley floor this far north, before hills and cliffs.</summary>
    public static float FloorAt(float z)
    {
        var upper = 1;
        while (upper < Rise.Length - 1 && Rise[upper].X < z)
            upper++;
        Vector2 south = Rise[upper - 1], north = Rise[upper];
        return float.Lerp(south.Y, north.Y, (z - south.X) / (north.X - south.X));
    }

    private static float HeightAt(Vector2 point, Wear wear, Vector3[] roadbed)
    {
        var height = Slope(point) + 0.5f * Hills.Swell(point, 13) + 0.16f * Hills.Swell(point, 3);
        var graded = Maths.SmoothStep(16, 2, wear.DistanceAt(point));
        if (graded > 0)
            height = float.Lerp(height, RoadHeight(point, roadbed), graded);
        height = Levelled(point, Flooded(point, height));
        return height + (Mesas(point) + Cliffs(point)) * Maths.SmoothStep(2, 10, ValleyMap.DistanceToSite(point));
    }

    private static float Slope(Vector2 point)
    {
        var hills = Hills.Rough(point, 105) * float.Lerp(9, 8, Highland(point));
        // Hollows are shallower than hills are high, so that none sinks below the lake.
        return FloorAt(point.Y) + (hills > 0 ? hills : hills * 0.3f);
    }

    // The ridge is steep enough as it is, so there a road cuts through the hills.
    private static Vector3 Bedded(Vector2 point) =>
        new(point.X, float.Lerp(Slope(point), FloorAt(point.Y), Highland(point)), point.Y);

    // The nearest stretches count by far the most, and junctions come out without a step.
    private static float RoadHeight(Vector2 point, Vector3[] roadbed)
    {
        float sum = 0, weights = 0;
        foreach (var stone in roadbed)
        {
            var spread = Vector2.DistanceSquared(point, stone.XZ) + 60;
            var weight = 1 / (spread * spread * spread);
            sum += stone.Y * weight;
            weights += weight;
        }
        return sum / weights;
    }

    private static float Flooded(Vector2 point, float height)
    {
        var shore = DistanceToLake(point);
        var basin = ValleyMap.LakeLevel + Math.Clamp(shore * 0.09f, -LakeDepth, 1.5f);
        return float.Lerp(basin, height, Maths.SmoothStep(2, 36, shore));
    }

    private static float Levelled(Vector2 point, float height)
    {
        foreach (var site in ValleyMap.Sites)
            height = float.Lerp(height, site.Height, Maths.SmoothStep(SiteApron, CellSize, site.DistanceTo(point)));
        return height;
    }

    private static float Mesas(Vector2 point)
    {
        float height = 0;
        foreach (var mesa in ValleyMap.Mesas)
        {
            var rim = mesa.DistanceTo(point);
            if (rim > 40)
                continue;
            rim += 9 * Crags.Rough(point, 24) + 2.5f * Crags.Swell(point, 6);
            var scree = Maths.Clamp01(1 - rim / 24);
            height += mesa.Height
                * (0.28f * scree * scree + 0.58f * Maths.SmoothStep(2, -2, rim) + 0.14f * Maths.SmoothStep(-7, -9, rim));
        }
        return height;
    }

    private static float Cliffs(Vector2 point)
    {
        const float cornerRadius = 190;
        var pastCorner = Vector2.Abs(point - new Vector2(ValleyMap.Size / 2)) - new Vector2(ValleyMap.Size / 2 - cornerRadius);
        var inset = cornerRadius - Vector2.Max(pastCorner, Vector2.Zero).Length() + 20 * Crags.Rough(point, 70);
        float height = 0;
        foreach (var tier in Tiers)
        {
            var buttresses = 5 * Crags.Swell(point + new Vector2(tier.Inset), 14);
            height += tier.Height * Maths.SmoothStep(tier.Inset, tier.Inset - tier.Run, inset + buttresses);
        }
        var skyline = 0.82f + 0.18f * Peaks.Swell(point, 130);
        var summits = MathF.Pow(Peaks.Crests(point, 85), 2) * 70 * Maths.SmoothStep(85, 25, inset) * Highland(point);
        return height * skyline + summits;
    }
}
