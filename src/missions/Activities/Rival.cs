namespace Torvane.Missions;

/// <summary>
/// A jockey's mind, beside a horse's navigation control: rides its own lane in surges, and pulls up past the line.
/// </summary>
public sealed class Rival : Component
{
    private const float RouteStep = 12;
    private const float RunOut = 24;

    /// <summary>How far the pace swings either way, in metres a second, so that places change hands.</summary>
    private const float Surge = 0.7f;

    private const float SurgeSeconds = 16;

    private NavigationControl control = null!;
    private Course course = null!;
    private float surgePhase;

    /// <summary>Metres a second, over the whole race.</summary>
    public float Pace { get; set; } = 12;

    public EventList Finished { get; } = new();

    /// <summary>Metres along the course.</summary>
    public float Progress { get; private set; }

    public bool HasFinished { get; private set; }

    protected override void OnWake()
    {
        control = Require<NavigationControl>();
        course = SceneObject.GetInParents<Course>()!;
        surgePhase = World.Random.Range(0, MathF.Tau);

        var lane = SceneObject.GetInParents<CoursePlace>()!.Aside;
        var route = course.SceneObject.AddChild("Route");
        for (var metres = RouteStep; metres < course.Length + RunOut; metres += RouteStep)
            control.Route.Add(route.AddChild("Point", route.Transform.ToLocal(course.PointAt(metres, lane))).Transform);
    }

    protected override void OnFrame()
    {
        surgePhase += MathF.Tau * Clock.Delta / SurgeSeconds;
        control.Pace = Pace + Surge * MathF.Sin(surgePhase);
        Progress = course.Progress(Transform.Position, Progress);
        if (HasFinished || Progress < course.Length)
            return;
        HasFinished = true;
        Finished.Invoke();
    }
}
