/*
 * Compares the navigation mesh with brute force in yards strewn with random obstacles.
 * ClutteredYard measures true clearances and floods a grid for reachable squares; the tests then
 * ask navigation for paths between such squares, or let an agent walk them. The yard draws
 * obstacles and squares from one seeded generator, so a failing seed repeats the same trips as
 * long as the order of calls stays the same.
 */
namespace Torvane.Engine.Tests;

public sealed class ClutteredYardTests
{
    private const float LeastClearance = 0.37f;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    [Fact]
    public void Two_obstacles_in_the_same_place_are_walked_round_as_one()
    {
        using var stage = new Stage();
        stage.PlaceGround();
        stage.PlaceBlock(Stage.Centre, new Vector3(2));
        stage.PlaceBlock(Stage.Centre, new Vector3(2));
        var path = new NavigationPath();

        Assert.True(stage.World.Navigation.FindPath(Stage.Centre - Vector3.Right * 4, Stage.Centre + Vector3.Right * 4, path));
        // The ends are 8 apart, so 8.3 rules out a path straight through the blocks and 10 a
        // needless detour.
        Assert.InRange(path.Length, 8.3f, 10);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Paths_keep_clear_of_obstacles_and_are_found_whenever_a_flood_gets_through(int seed)
    {
        using var stage = new Stage();
        var yard = new ClutteredYard(stage, seed);
        var path = new NavigationPath();
        var start = yard.AnyRoomySquare();
        // One flood from the start serves the sixty goals.
        var flood = yard.Flood(start);

        for (var trip = 0; trip < 60; trip++)
        {
            var goal = yard.AnyRoomySquare();
            var isComplete = stage.World.Navigation.FindPath(ClutteredYard.Place(start), ClutteredYard.Place(goal), path);

            Assert.All(PointsAlong(path.Corners.ToArray()), point => Assert.True(yard.Clearance(point) > LeastClearance));
            // The flood keeps to roomy squares, so a goal it misses may still be reachable through
            // a narrower gap. Only the clearance is checked then.
            if (!flood.TryGetValue(goal, out var distance))
                continue;
            Assert.True(isComplete);
            Assert.True(Vector3.Distance(ClutteredYard.Place(goal), path.Corners[^1]) < 0.01f);
            // A flood moves in eight directions and so measures somewhat long. For 10 m the path
            // may take up to 13.
            Assert.True(path.Length < distance * 1.2f + 1, $"{path.Length} m where {distance} m would do");
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_agent_that_plans_anew_at_every_step_arrives_without_touching_anything(int seed)
    {
        using var stage = new Stage();
        var yard = new ClutteredYard(stage, seed);
        var agent = stage.Add(new NavigationAgent(), ClutteredYard.Place(yard.AnyRoomySquare()));

        for (var trip = 0; trip < 10; trip++)
        {
            agent.Destination = ClutteredYard.Place(yard.AnyRoomySquare());
            // Steps of 0.1 need ten to the metre; thirteen and twenty spare leave room for small
            // detours but end an endless to and fro.
            var stepsLeft = agent.Path.Length * 13 + 20;
            while (agent.Path is { Length: > 0.3f } path)
            {
                // Corner 1 is the next to walk to. Once it is within 0.15 the agent aims for the
                // one after, so that it does not step back and forth over a corner.
                var corner = path.Corners[path.Corners.Length > 2 && Reached(path.Corners[1]) ? 2 : 1];
                agent.Move((corner - agent.Transform.Position).Normalized * 0.1f);
                Assert.True(yard.Clearance(agent.Transform.Position) > LeastClearance);
                Assert.True(stepsLeft-- > 0, $"Dithering at {agent.Transform.Position} on the way to {agent.Destination}");
            }
        }

        bool Reached(Vector3 corner) => Vector3.Distance(corner, agent.Transform.Position) < 0.15f;
    }

    private static IEnumerable<Vector3> PointsAlong(Vector3[] corners) =>
        corners.Zip(corners.Skip(1)).SelectMany(leg =>
        {
            // About five points to the metre. The added 1 keeps the divisor above zero when two
            // corners coincide.
            var steps = (int)(Vector3.Distance(leg.First, leg.Second) * 5) + 1;
            return Enumerable.Range(0, steps + 1).Select(step => Vector3.Lerp(leg.First, leg.Second, step / (float)steps));
        });
}
