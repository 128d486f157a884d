namespace Torvane.Missions;

/// <summary>
/// A smooth way over the valley's ground, measured in metres from its start. Beyond either end it runs straight on.
/// </summary>
public sealed class Course : Component
{
    private const float StepLength = 2;

    /// <summary>How far either way a rider is looked for, which keeps the end of a lap apart from its start.</summary>
    private const float Reach = 40;

    private IGround ground = null!;
    private List<Vector3> steps = [];

    /// <summary>The x and z of the places that it passes through.</summary>
    public List<Vector2> Points { get; set; } = [];

    /// <summary>Laid along the middle, pointing the way.</summary>
    public Template? Waymark { get; set; }

    public float WaymarkSpacing { get; set; } = 7;

    public float Length => (steps.Count - 1) * StepLength;

    /// <summary>The ground some metres along, and to the right of the middle.</summary>
    public Vector3 PointAt(float metres, float aside = 0)
    {
        var step = StepAt(metres);
        var forward = DirectionAt(metres);
        var point = steps[step] + forward * (metres - step * StepLength) + Vector3.Cross(Vector3.Up, forward) * aside;
        return point.WithY(ground.HeightAt(point.X, point.Z));
    }

    public Vector3 DirectionAt(float metres) => (steps[StepAt(metres) + 1] - steps[StepAt(metres)]).Normalized;

    /// <summary>How many metres along somebody is, given how far they were a moment ago.</summary>
    public float Progress(Vector3 position, float before) => NearestBetween(position.Flat, before - Reach, before + Reach);

    /// <summary>How many metres along the nearest point of the whole course is.</summary>
    public float Nearest(Vector3 position) => NearestBetween(position.Flat, 0, Length);

    /// <summary>Works the way out, once. Whatever stands on the course may be loaded before it.</summary>
    internal void Survey(Assets assets)
    {
        if (steps.Count > 0)
            return;
        ground = assets.Get<IGround>(IGround.Valley);
        steps = [Corner(0)];
        foreach (var point in Curve())
        {
            while (Vector3.Distance(steps[^1], point) >= StepLength)
                steps.Add(steps[^1] + (point - steps[^1]).Normalized * StepLength);
        }
    }

    protected override void OnLoad(Assets assets) => Survey(assets);

    protected override void OnWake()
    {
        for (var metres = WaymarkSpacing; Waymark is not null && metres < Length; metres += WaymarkSpacing)
            World.Scenes.Spawn(Waymark, PointAt(metres),
                Quaternion.Facing(PointAt(metres + 1) - PointAt(metres - 1)), SceneObject);
    }

    private float NearestBetween(Vector3 place, float from, float to)
    {
        var nearest = StepAt(from);
        for (var step = nearest + 1; step <= StepAt(to); step++)
        {
            if (Vector3.DistanceSquared(steps[step], place) < Vector3.DistanceSquared(steps[nearest], place))
                nearest = step;
        }

        var metres = nearest * StepLength;
        return metres + Math.Clamp(Vector3.Dot(place - steps[nearest], DirectionAt(metres)), -StepLength, 2 * StepLength);
    }

    private int StepAt(float metres) => Math.Clamp((int)(metres / StepLength), 0, steps.Count - 2);

    private Vector3 Corner(int index)
    {
        var point = Points[Math.Clamp(index, 0, Points.Count - 1)];
        return new Vector3(point.X, 0, point.Y);
    }

    // Each point is passed parallel to the line between its neighbours, as the roads are drawn.
    private IEnumerable<Vector3> Curve()
    {
        const int PointsPerLeg = 32;
        for (var leg = 0; leg < Points.Count - 1; leg++)
        {
            var (from, to) = (Corner(leg), Corner(leg + 1));
            var (leaving, arriving) = (from + (to - Corner(leg - 1)) / 6, to - (Corner(leg + 2) - from) / 6);
            for (var i = 1; i <= PointsPerLeg; i++)
            {
                var (done, left) = ((float)i / PointsPerLeg, 1 - (float)i / PointsPerLeg);
                yield return left * left * (left * from + 3 * done * leaving) + done * done * (3 * left * arriving + done * to);
            }
        }
    }
}
