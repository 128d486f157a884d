/*
 * Checks how agents answer a noise: whether they walk to it, merely turn, or ignore it, and what
 * they go back to afterwards. xUnit builds the class anew for each case, so the constructor gives
 * each one its own noise source above Bell. A test places its agents, steps the stage, sets off
 * the noise or calls Distract directly, and then reads state, clip and position as stage time
 * runs.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class DistractionTests : AgentTest
{
    private static readonly Vector3 Bell = At(8, -4);

    private readonly VornixAIDistraction noise;

    public DistractionTests() => noise = Stage.Add(new VornixAIDistraction { distractionRadius = 20 }, Bell + Vector3.Up * 2);

    [Theory]
    [InlineData("normal", "Walk", false)]
    [InlineData("alert", "AlertWalk", true)]
    public void An_agent_goes_to_a_noise_looks_around_and_comes_back(string state, string gait, bool searches)
    {
        var outlaw = PlaceAgent("outlaw", At(0, 0));
        outlaw.Require<DistractedStateBehaviour>().searchLocationRadius = searches;
        Stage.Step();
        outlaw.ChangeState(state);

        noise.TriggerDistraction();
        Stage.RunUntil(() => Playing(outlaw) == gait, within: 3);
        Stage.RunUntil(() => Playing(outlaw) == "LookAround");
        Assert.InRange(Between(outlaw, Bell), 0, 2.5f);

        // Looking around has already begun, so the clips gathered from here to the end of the
        // distraction include the search if there is one: three times Search with
        // searchLocationRadius on, none with it off.
        var played = PlayedUntil(outlaw, () => outlaw.state != State.distracted, within: 40);
        Assert.Equal(searches ? 3 : 0, played.Count(name => name == "Search"));
        Assert.Equal(state, outlaw.state.ToString());
        Stage.RunUntil(() => Between(outlaw, At(0, 0)) < 1, within: 20);
    }

    [Fact]
    public void A_gunshot_sends_a_man_at_ease_to_look_but_leaves_one_who_is_fighting_the_shooter()
    {
        // Both men stand well inside the report's radius of 30, about 8.9 and 14.6 from Bell, and
        // colliders do not stop it, so distance and walls cannot explain the different outcomes.
        var (idle, fighting) = (PlaceAgent("outlaw", At(0, 0)), PlaceAgent("outlaw", At(-6, 0)));
        var shooter = PlaceDummy(At(-6, 12));
        idle.friendly = true;
        Stage.Step();
        fighting.SetTarget(shooter);
        Stage.Run(0.5f);
        // Alert is a state from which the first test shows that agents can be distracted. The
        // target has to survive the change, or the case would prove nothing.
        fighting.ChangeState("alert");
        Assert.True(fighting.HasTarget);

        Stage.Add(new GunReport { distractionRadius = 30, agentLayers = Layers.Enemy, passThroughColliders = true }, Bell)
            .TriggerDistraction();

        Assert.Equal(State.distracted, idle.state);
        Assert.Equal(State.alert, fighting.state);
    }

    [Fact]
    public void A_townsperson_only_turns_to_look()
    {
        var bystander = PlaceAgent("townsperson", At(0, 0));
        Stage.Step();

        noise.TriggerDistraction();
        RunUntil(bystander, State.normal, within: 3);

        Assert.Equal(0, Between(bystander, At(0, 0)), 0.01f);
        Assert.InRange(Vector3.Angle(bystander.Transform.Forward, Bell - At(0, 0)), 0, 25);
    }

    [Fact]
    public void A_noise_out_of_reach_is_looked_at_from_afar()
    {
        Build(Bell, new Vector3(5, 1.5f, 5), Layers.Ground);
        var outlaw = PlaceAgent("outlaw", At(0, 0));
        Stage.Step();

        // The point is 1.5 up, the height of the block. He has to become distracted at once and
        // still find his way back to normal, rather than wait for an arrival.
        outlaw.Distract(Bell + Vector3.Up * 1.5f);

        Assert.Equal(State.distracted, outlaw.state);
        RunUntil(outlaw, State.normal);
    }

    [Fact]
    public void A_search_with_no_room_for_it_is_made_on_the_spot()
    {
        // Boxes 8 thick centred 4.8 out leave inner faces at 4.8 - 4 = 0.8 on the four sides, a
        // pocket 1.6 across with closed corners.
        foreach (var side in (int[])[-1, 1])
        {
            Build(At(side * 4.8f, 0), new Vector3(8, 3, 18));
            Build(At(0, side * 4.8f), new Vector3(18, 3, 8));
        }

        var outlaw = PlaceAgent("outlaw", At(0, 0));
        outlaw.Require<DistractedStateBehaviour>().searchLocationRadius = true;
        outlaw.Require<DistractedStateBehaviour>().randomizePoint = false;
        Stage.Step();

        outlaw.Distract(At(0, 0.3f));

        Assert.Contains("Search", PlayedUntil(outlaw, () => outlaw.state == State.normal, within: 25));
        Assert.InRange(Between(outlaw, At(0, 0)), 0, 1);
    }

    [Theory]
    [InlineData(false, false, "low high", "low")]
    [InlineData(false, true, "low hidden high", "low")]
    [InlineData(true, false, "high", "high")]
    public void Walls_and_priorities_decide_who_comes_and_who_speaks(
        bool onlyHighest, bool throughWalls, string come, string speaks)
    {
        // The wall spans 13.75 to 14.25 east, between the noise at 8 and the hidden man at 16, who
        // is in range but blocked. The far one is 34 away, beyond the radius of 20.
        Build(At(14, -4), new Vector3(0.5f, 4, 6));
        var agents = new Dictionary<string, VornixAI>
        {
            ["low"] = PlaceAgent("outlaw", At(0, 0)),
            ["hidden"] = PlaceAgent("outlaw", At(16, -4)),
            ["high"] = PlaceAgent("outlaw", At(8, 4)),
            ["far"] = PlaceAgent("outlaw", At(8, 30)),
        };
        (agents["low"].priorityLevel, agents["high"].priorityLevel) = (10, 90);
        (noise.distractOnlyPrioritizedAgent, noise.passThroughColliders) = (onlyHighest, throughWalls);
        Stage.Step();

        noise.TriggerDistraction();

        // The comparison is ordered, so the come strings name the agents in the order in which
        // they were added above.
        Assert.Equal(come.Split(), agents.Where(each => each.Value.state == State.distracted).Select(each => each.Key));
        Assert.Equal([speaks], agents.Where(each => each.Value.agentAudio!.IsPlaying).Select(each => each.Key));
    }
}
