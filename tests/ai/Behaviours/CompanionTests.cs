/*
 * Checks how a companion keeps near her leader, and when something else comes first. The
 * constructor makes a dummy player her leader before her first frame. The dummy does not move by
 * itself, so tests set its position to make her follow, and any later change in distance is her
 * own doing. They also cover orders to stay, errands, wandering and the loss of the leader.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class CompanionTests : AgentTest
{
    private readonly VornixAI mara;
    private readonly CompanionBehaviour companion;
    private readonly SceneObject player;

    public CompanionTests()
    {
        player = PlaceDummy(At(0, 3));
        mara = PlaceAgent("companion", At(0, 0));
        mara.companionTo = player.Transform;
        companion = mara.Require<CompanionBehaviour>();
        Stage.Step();
    }

    [Fact]
    public void She_runs_from_afar_walks_when_near_and_stops_short()
    {
        Build(At(0, 12), new Vector3(10, 3, 1));
        var calls = 0;
        companion.exceededDistanceEvent.Add(() => calls++);
        player.Transform.Position = At(0, 35);
        // She is idle until this frame. Without it the wait below would end at once on "Idle".
        Stage.Step();

        var played = PlayedUntil(mara, () => Playing(mara) == "Idle");

        Assert.Equal(["Run", "Walk", "Idle"], played);
        Assert.Equal(companion.followIfDistance, Between(mara, player.Transform.Position), 0.2f);
        // The event repeats while she is too far behind, rather than firing once for the trip.
        Assert.InRange(calls, 20, 80);
    }

    [Fact]
    public void Told_to_stay_she_says_so_and_stays_but_still_runs_an_errand()
    {
        // Her leader is then 20 m off, so only the order to stay keeps her in place.
        companion.follow = false;
        player.Transform.Position = At(0, 20);
        Stage.Step();
        Assert.Contains(mara.agentAudio!.Clip, mara.audioScriptable!.companionOnStop);
        Stage.Run(2);
        Assert.Equal(0, Between(mara, At(0, 0)), 0.01f);

        mara.MoveToLocation(At(-10, 0));
        // Covering the 9 m in 3 s takes at least 3 m/s. The errand goes ahead although follow is
        // still off.
        Stage.RunUntil(() => Between(mara, At(-10, 0)) < 1, within: 3);
        Stage.Run(0.5f);
        companion.follow = true;
        Stage.RunUntil(() => Between(mara, player.Transform.Position) < 6);
        Assert.Contains(mara.agentAudio.Clip, mara.audioScriptable.companionOnFollow);
    }

    [Fact]
    public void She_steps_aside_when_bumped_into()
    {
        // At 0.6 m the two are almost touching. The dummy stands still, so the gap can grow only
        // if she gives way.
        player.Transform.Position = At(0, 0.6f);

        Stage.RunUntil(() => Between(mara, player.Transform.Position) > 1.5f, within: 5);
    }

    [Fact]
    public void She_wanders_without_straying()
    {
        companion.wanderAround = true;
        var farthest = 0f;
        for (var second = 0; second < 30; second++)
        {
            Stage.Run(1);
            farthest = MathF.Max(farthest, Between(mara, At(0, 0)));
            // Checked after each second, since she could stray and return before the end. The
            // extra metre leaves room for her to overshoot and turn back.
            Assert.InRange(Between(mara, player.Transform.Position), 0, companion.followIfDistance + 1);
        }

        Assert.True(farthest > 2);
    }

    [Fact]
    public void She_never_turns_on_her_leader_and_outlasts_him()
    {
        (mara.vision.hostileTags, mara.vision.hostileAndAlertLayers) = (["Player"], Layers.Player);
        mara.SetTarget(player);
        mara.Hit(player);
        Stage.Run(2);
        // With the leader gone she must carry on without him, and settles in the alert state.
        player.Destroy();
        Stage.Run(1);

        Assert.Equal(State.alert, mara.state);
        Assert.Contains("You can't SetTarget() on the companion. Companion Mode needs to be turned off first.", Stage.Logged);
        Assert.Contains("Hit() called on companion. It has been negated. This is just a warning.", Stage.Logged);
    }

    [Fact]
    public void She_gives_up_an_errand_out_of_reach_and_follows_again()
    {
        Build(At(20, 0), new Vector3(5, 3, 5), Layers.Ground);

        mara.MoveToLocation(At(20, 0, up: 3));
        // The leader is put on the side opposite the errand, so coming within 6 m of him shows
        // that she has dropped it.
        player.Transform.Position = At(-20, 0);

        Stage.RunUntil(() => Between(mara, At(-20, 0)) < 6);
    }
}
