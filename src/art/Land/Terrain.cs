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
        Maths.SmoothStep(13, 21, PointAt(point).Y - Landform.FloorAt(point.Y)) * (1 - Landform.Highland(point));

    /// <summary>How thickly pines stand, from 0 to 1. They leave the view from the look-out open.</summary>
    internal static float ForestAt(Vector2 point)
    {
        var treeLine = point.Y + 55 * Woods.Rough(point, 90);
        var thickets = 0.72f + 0.28f * Woods.Swell(point, 45);
        var belt = Maths.SmoothStep(610, 670, treeLine) * Maths.SmoothStep(930, 800, treeLine);
        var view = Maths.SmoothStep(42, 62, Vector2.Distance(point, ValleyMap.LookOut.Centre - new Vector2(0, 18)));
        return belt == 0 ? 0 : belt * thickets * view * Maths.SmoothStep(-4, 8, ValleyMap.DistanceToSite(point));
    }

    /// <summary>1 on green meadow and 0 on dry grass.</summary>
    internal static float LushnessAt(Vector2 point)
    {
        var lakeside = Maths.SmoothStep(75, 0, ValleyMap.Lake.DistanceTo(point));
        var grove = Maths.SmoothStep(60, 0, ValleyMap.CottonwoodCamp.DistanceTo(point));
        var foothills = Maths.SmoothStep(440, 660, point.Y);
        return Maths.SmoothStep(-0.3f, 0.65f, Damp.Rough(point, 75) + 0.7f * MathF.Max(MathF.Max(lakeside, grove), foothills));
    }

    /// <summary>1 on the red sand among the mesas and 0 where grass grows.</summary>
    internal static float DesertAt(Vector2 point)
    {
        var badlands = Maths.SmoothStep(200, 130, Vector2.Distance(point, new(810, 330)) + 55 * Sands.Rough(point, 48));
        var diggings = Maths.SmoothStep(80, 35, Vector2.Distance(point, new(684, 640)) + 25 * Sands.Swell(point, 20));
        return MathF.Max(badlands, 0.8f * diggings);
    }
}
