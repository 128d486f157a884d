namespace Torvane.Art;

/// <summary>The valley's ground: its heights, its roads and what kind of country each point lies in.</summary>
public sealed class Terrain : IGround
{
    private static readonly Lazy<Terrain> Shared = new(() => new Terrain());
    private static readonly Noise Woods = new(21), Damp = new(22), Sands = new(23);

    private Terrain()
    {
        Wear = new Wear(ValleyMap.Yards);
        Heights = Landform.Build(Wear);
    }

    public static Terrain Valley => Shared.Value;

    public HeightField Heights { get; }

    internal Wear Wear { get; }

    public float HeightAt(float x, float z) => Heights.HeightAt(x, z);

    internal Vector3 PointAt(Vector2 point) => new(point.X, HeightAt(point.X, point.Y), point.Y);

    /// <summary>1 on level ground, falling to 0 on a wall.</summary>
    internal float FlatnessAt(Vector2 point) => Heights.NormalAt(point.X, point.Y).Y;

    /// <summary>The ground's normal over a few metres, without its facets.</summary>
    internal Vector3 SmoothNormalAt(Vector2 point)
    {
        const float Reach = Landform.CellSize;
        var eastward = HeightAt(point.X + Reach, point.Y) - HeightAt(point.X - Reach, point.Y);
        var northward = HeightAt(point.X, point.Y + Reach) - HeightAt(point.X, point.Y - Reach);
        return Vector3.Normalize(new Vector3(-eastward, 2 * Reach, -northward));
    }

    /// <summary>1 on top of the southern cliffs and mesas, where nothing grows.</summary>
    internal float CaprockAt(Vector2 point) =>
        Blend.Ramp(PointAt(point).Y - Landform.FloorAt(point.Y), 13, 21) * (1 - Landform.Highland(point));

    /// <summary>How thickly pines stand, from 0 to 1. They leave the view from the look-out open.</summary>
    internal static float ForestAt(Vector2 point)
    {
        var treeLine = point.Y + 55 * Woods.Rough(point, 90);
        var thickets = 0.72f + 0.28f * Woods.Swell(point, 45);
        var belt = Blend.Ramp(treeLine, 610, 670) * Blend.Ramp(treeLine, 930, 800);
        var view = Blend.Ramp(Vector2.Distance(point, ValleyMap.LookOut.Centre - new Vector2(0, 18)), 42, 62);
        return belt == 0 ? 0 : belt * thickets * view * Blend.Ramp(ValleyMap.DistanceToSite(point), -4, 8);
    }

    /// <summary>1 on green meadow and 0 on dry grass.</summary>
    internal static float LushnessAt(Vector2 point)
    {
        var lakeside = Blend.Ramp(ValleyMap.Lake.DistanceTo(point), 75, 0);
        var grove = Blend.Ramp(ValleyMap.CottonwoodCamp.DistanceTo(point), 60, 0);
        var foothills = Blend.Ramp(point.Y, 440, 660);
        return Blend.Ramp(Damp.Rough(point, 75) + 0.7f * MathF.Max(MathF.Max(lakeside, grove), foothills), -0.3f, 0.65f);
    }

    /// <summary>1 on the red sand among the mesas and 0 where grass grows.</summary>
    internal static float DesertAt(Vector2 point)
    {
        var badlands = Blend.Ramp(Vector2.Distance(point, new(810, 330)) + 55 * Sands.Rough(point, 48), 200, 130);
        var diggings = Blend.Ramp(Vector2.Distance(point, new(684, 640)) + 25 * Sands.Swell(point, 20), 80, 35);
        return MathF.Max(badlands, 0.8f * diggings);
    }
}
