namespace Torvane.Staging;

public sealed partial class Pilot
{
    private const float TravellingPitch = 9;
    private const float SharpTurn = 50;
    private const float BrakingDistance = 14;
    private const float StuckSeconds = 1.5f;
    private const float SidestepSeconds = 0.9f;

    private readonly NavigationPath path = new();
    private (Vector3 Place, float Time) lastProgress;
    private (Key Side, float Until) sidestep = (Key.A, 0);

    /// <summary>Walks or rides to a point, round whatever is in the way, and comes to a stop there.</summary>
    public void GoTo(Vector3 point, float near = 1.2f, bool sprint = true, float within = 120)
    {
        Until(() => DistanceTo(point) < near, within, () => HeadFor(point, sprint && DistanceTo(point) > BrakingDistance),
            $"reaching {point:F0}");
        stage.Run(0.4f);
    }

    /// <summary>Keeps close behind something that moves.</summary>
    public void Follow(Transform leader, Func<bool> until, float gap = 8, float within = 180) => Until(until, within, () =>
    {
        var distance = DistanceTo(leader.Position);
        HeadFor(leader.Position, sprint: distance > gap * 2);
        Keep(Key.W, distance > gap);
    }, $"the end of following {leader.SceneObject}");

    public float DistanceTo(Vector3 point) => (point - Position).Flat.Length();

    /// <summary>One frame of travelling towards a point, without slowing down for it.</summary>
    public void HeadFor(Vector3 point, bool sprint = true)
    {
        var heading = (NextCorner(point) - Position).Heading;
        var offCourse = MathF.Abs(Maths.AngleBetween(Rider.Transform.Forward.Heading, heading));
        Turn(heading, TravellingPitch);
        Keep(Key.W, true);
        Keep(Key.Shift, sprint && offCourse < SharpTurn);
        WorkLoose();
    }

    private Vector3 NextCorner(Vector3 goal)
    {
        var navigation = stage.World.Navigation;
        if (!navigation.Sample(Position, 4, out var from) || !navigation.Sample(goal, 60, out var to))
            return goal;
        navigation.FindPath(from, to, path, NavigationAreas.Ground);
        if (Rider.IsRiding && GoesOverBoards(path.Corners))
            KeepToHorseGround(goal);

        // The mesh is made for people, so a corner is passed wide enough for whatever the player is on.
        var berth = Rider.IsRiding ? 1.4f : 0.3f;
        var corners = path.Corners;
        for (var i = 1; i < corners.Length - 1; i++)
        {
            var outward =
                ((corners[i] - corners[i - 1]).Flat.Normalized + (corners[i] - corners[i + 1]).Flat.Normalized).Normalized;
            var wide = corners[i] + outward * berth;
            if (DistanceTo(wide) > berth * 1.5f)
                return wide;
        }

        return goal;
    }

    /// <summary>Whether a way comes near enough to a porch or a boardwalk for a horse to be stopped at its edge.</summary>
    private bool GoesOverBoards(ReadOnlySpan<Vector3> corners)
    {
        const float Reach = 0.7f;
        var lift = Vector3.Up * 0.4f;
        for (var i = 1; i < corners.Length; i++)
        {
            var leg = corners[i] - corners[i - 1];
            if (stage.World.Physics.SphereCast(corners[i - 1] + lift, Reach, leg, out _, leg.Length(), Layers.Boardwalk,
                skipTriggers: true))
                return true;
        }

        return false;
    }

    /// <summary>A horse goes up no porch or boardwalk, so where a person's way would, a ride keeps to a horse's ground.</summary>
    private void KeepToHorseGround(Vector3 goal)
    {
        var riding = stage.World.Navigation.Riding;
        if (riding.Sample(Position, 4, out var from) && riding.Sample(goal, 60, out var to))
            riding.FindPath(from, to, path);
    }

    /// <summary>When it gets nowhere it jumps and steps aside, to the left and to the right in turn.</summary>
    internal void WorkLoose()
    {
        var now = stage.World.Clock.Time;
        var wasIdle = now - lastProgress.Time > StuckSeconds + 0.1f;
        var isStuck = !wasIdle && now - lastProgress.Time > StuckSeconds;
        if (wasIdle || isStuck || DistanceTo(lastProgress.Place) > 0.8f)
            lastProgress = (Position, now);
        if (isStuck)
            sidestep = (sidestep.Side == Key.A ? Key.D : Key.A, now + SidestepSeconds);

        Keep(Key.Space, isStuck);
        Keep(sidestep.Side, now < sidestep.Until);
        Keep(Key.W, now >= sidestep.Until);
    }
}
