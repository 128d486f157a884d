namespace Torvane.Missions;

/// <summary>Stands its object on the course above it, facing along it, so that a level is laid out by distances.</summary>
public sealed class CoursePlace : Component
{
    /// <summary>0 at the start and 1 at the end.</summary>
    public float Share { get; set; }

    /// <summary>Metres farther on.</summary>
    public float Ahead { get; set; }

    /// <summary>Metres to the right.</summary>
    public float Aside { get; set; }

    public float Height { get; set; }

    /// <summary>Degrees to the right.</summary>
    public float Turn { get; set; }

    internal float Metres { get; private set; }

    protected override void OnLoad(Assets assets)
    {
        var course = SceneObject.GetInParents<Course>()!;
        course.Survey(assets);
        Metres = Share * course.Length + Ahead;
        var facing = Quaternion.Euler(0, course.DirectionAt(Metres).Heading + Turn, 0);
        Transform.SetPose(course.PointAt(Metres, Aside) + Vector3.Up * Height, facing);
    }
}
