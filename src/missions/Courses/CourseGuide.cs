namespace Torvane.Missions;

/// <summary>
/// Keeps a navigation agent under the player, bound for the course a little way on, so that its path can be drawn.
/// </summary>
public sealed class CourseGuide : Component
{
    /// <summary>Short, because a path is straight between its corners and a longer one would cut through the rises.</summary>
    private const float Lead = 22;

    private Course course = null!;
    private NavigationAgent agent = null!;

    // Before the path is drawn.
    public override int Order => -1;

    protected override void OnWake() => (course, agent) = (SceneObject.GetInParents<Course>()!, Require<NavigationAgent>());

    protected override void OnFrame()
    {
        var player = MainManager.Instance.Player;
        Transform.Position = (player.GetInParents<Mount>()?.Transform ?? player.Transform).Position;
        agent.Destination = course.PointAt(MathF.Min(course.Nearest(Transform.Position) + Lead, course.Length));
    }
}
