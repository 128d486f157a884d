using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Staging;

public sealed partial class Pilot
{
    private Course? ridden;
    private float progress;

    /// <summary>Rides to an activity's mission point until its offer opens.</summary>
    public void SeekOffer(string activity)
    {
        var hub = MainManager.Instance;
        var point = hub.AllMissionCheckPoints.Single(each => each.Name.StartsWith(activity, StringComparison.Ordinal)).Transform;
        if (!Rider.IsRiding)
            Mount();

        // A point speaks once for each visit, so a player who is still in one that has spoken has to leave it first.
        if (DistanceTo(point.Position) < BrakingDistance / 2)
            GoTo(point.Position - Vector3.Forward * BrakingDistance, near: 3);
        Until(() => hub.PopUpPanel.IsActive, within: 120, Approach, "the offer");
        stage.Step();

        void Approach() => HeadFor(point.Position, sprint: DistanceTo(point.Position) > BrakingDistance);
    }

    /// <summary>Accepts the offer on the screen, and gives the level once it has been uncovered.</summary>
    public SceneObject AcceptOffer()
    {
        stage.Tap(Key.Enter);
        stage.RunUntil(() => stage.Cover == 1);
        stage.RunUntil(() => stage.Cover == 0);
        return LevelMagaer.instance.currentLevel!;
    }

    /// <summary>Gallops down the middle of a course, and jumps what lies across it.</summary>
    public void Ride(Course course, Func<bool> until, float within = 120)
    {
        const float Lead = 14;
        const float TakeOff = 6;
        if (ridden != course)
            (ridden, progress) = (course, 0);
        Until(until, within, () =>
        {
            progress = course.Progress(Position, progress);
            Turn((course.PointAt(progress + Lead) - Position).Heading, TravellingPitch);
            Keep(Key.W, true);
            Keep(Key.Shift, true);
            var knees = (Rider.Horse?.Transform.Position ?? Position) + Vector3.Up / 2;
            var ahead = Rider.Transform.Forward.Flat;
            Keep(Key.Space, stage.World.Physics.Raycast(knees, ahead, out _, TakeOff, Layers.Solid, skipTriggers: true));
        }, "the end of the ride");
    }
}
