/*
 * Checks the agent's MoveTo and its helpers for points and distances. The constructor empties the
 * normal behaviour's slot, so that nothing else steers the agent between calls. MoveTo moves the
 * agent a frame at a time and returns true on arrival, so many tests pass it as the condition of a
 * wait: the condition is what makes the agent walk, and ends the wait too.
 */
using CsCheck;

namespace Torvane.AI.Tests;

/// <summary>The test stands in for a behaviour, and calls the agent once a frame.</summary>
public sealed class MovementTests : AgentTest
{
    private readonly VornixAI agent;

    public MovementTests()
    {
        agent = PlaceAgent("outlaw", At(0, 0));
        agent.normalStateBehaviour = null;
        Stage.Step();
    }

    [Theory]
    [InlineData("front", 0, 1)]
    [InlineData("backwards", 0, -1)]
    [InlineData("left", -1, 0)]
    [InlineData("right", 1, 0)]
    public void The_body_steps_the_way_that_it_is_told_at_its_speed(string dir, float east, float north)
    {
        // Thirty frames of 1/60 s at 2 m/s make 1 m. The target is 80 m off, so MoveTo cannot
        // report arrival, and a turn speed of 0 keeps left and right fixed.
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.False(agent.MoveTo(At(0, 80), moveSpeed: 2, turnSpeed: 0, dir: dir));
            Stage.Step();
        }

        Assert.InRange(Between(agent, At(east, north)), 0, 0.02f);
    }

    [Fact]
    public void An_agent_turns_on_the_spot_before_walking_off_to_the_side()
    {
        var played = PlayedUntil(agent, () => agent.MoveTo(At(-6, -3), 2, 5, "Walk"));

        // Only the last two states count, since others may play before the turn. Arrival is
        // declared two body radii short of the place.
        Assert.Equal(["TurnLeft", "Walk"], played[^2..]);
        Assert.Equal(2 * agent.navmeshAgent.Radius, Between(agent, At(-6, -3)), 0.05f);
    }

    [Fact]
    public void With_root_motion_the_animation_sets_the_pace()
    {
        agent.useRootMotion = true;
        agent.anim.Graph.Layers[0].States.Single(state => state.Name == "Walk").RootVelocity = Vector3.Forward * 2;

        var seconds = Stage.RunUntil(() => agent.MoveTo(At(3, 8), moveSpeed: 50, turnSpeed: 5, "Walk"));

        // The way is √(3² + 8²) ≈ 8.5 m, about 4.3 s at the animation's 2 m/s, less the stopping
        // distance. At the given speed of 50 it would take under 0.2 s.
        Assert.InRange(seconds, 3.8f, 4.3f);
    }

    /// <summary>
    /// The seed fixes the clutter and the speed, so a failing case can be repeated. Samples share
    /// one stage and one agent, hence the single thread, the warp back to the start and the removal
    /// of the blocks.
    /// </summary>
    [Fact]
    public void An_agent_finds_its_way_through_any_clutter_at_any_pace() => Gen.Int.Sample(seed =>
    {
        var random = new Random(seed);
        var clutter = Enumerable.Range(0, 25)
            .Select(_ => Stage.PlaceBlock(At(random.Range(-9f, 9f), random.Range(3f, 17f)),
                new Vector3(random.Range(0.3f, 4f), 2, random.Range(0.3f, 1.5f)), heading: random.Range(0f, 180f)))
            .ToList();
        Stage.Step(5);
        agent.navmeshAgent.Warp(At(0, -2));
        var speed = random.Range(1f, 8f);

        // Allows 60 m of walking for a straight way of 24 m, plus 5 s. Blocks reach at most about
        // 2.2 m from their centres, so start and goal stay clear.
        Stage.RunUntil(() => agent.MoveTo(At(0, 22), speed, turnSpeed: 5, "Walk"), within: 60 / speed + 5);

        clutter.ForEach(block => block.Destroy());
    }, iter: 20, threads: 1);

    [Fact]
    public void A_place_out_of_reach_is_approached_only_when_near_is_good_enough()
    {
        Build(At(0, 8), new Vector3(4, 3, 4));
        var inside = At(0, 7.5f);
        for (var frame = 0; frame < 30; frame++)
        {
            Assert.False(agent.MoveTo(inside + Vector3.Right * 300, 2, 5, "Walk"));
            Stage.Step();
        }

        Assert.Equal(0, Between(agent, At(0, 0)), 0.01f);
        Stage.RunUntil(() => agent.MoveTo(inside, 2, 5, "Walk", closestPointDistance: 3));
        // The block's near face is 1.5 m from the point inside it, so the agent ends up just
        // outside that face.
        Assert.InRange(Between(agent, inside), 1.8f, 2.8f);
    }

    [Fact]
    public void Points_are_brought_down_to_the_ground_and_nonsense_leads_nowhere()
    {
        Assert.Equal(At(3, 3, 0.2f), agent.ValidateYPoint(At(3, 3, 0.2f)));
        Assert.InRange(Vector3.Distance(At(3, 3), agent.ValidateYPoint(At(3, 3, 5))), 0, 0.01f);
        // A 3-4-5 triangle: the 2 m of height is left out of the distance.
        Assert.Equal(5, agent.CalculateCornersDistanceFrom(At(0, 0), At(3, 4, 2)), 0.01f);

        foreach (var nonsense in new[] { new Vector3(float.NaN), new Vector3(float.PositiveInfinity), At(900, 0) })
        {
            Assert.False(agent.MoveTo(nonsense, 2, 5, "Walk", closestPointDistance: 3));
            Assert.Equal(Vector3.Zero, agent.RandomSpherePoint(nonsense));
            Assert.Equal(0, agent.CalculateCornersDistanceFrom(At(0, 0), nonsense));
        }
    }
}
