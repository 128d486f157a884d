/*
 * Checks what an agent notices, which target it holds and how it reacts to friends, corpses and
 * enemies it cannot reach. The constructor fixes the cones and height limits before the first
 * frame, and pins the outlaw in place so that distances stay as written. Tests then put a dummy
 * player or a comrade around him, let time run, and read his target, state and events.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class VisionTests : AgentTest
{
    private readonly VornixAI outlaw;

    public VisionTests()
    {
        outlaw = PlaceAgent("outlaw", At(0, 0));
        outlaw.SceneObject.Add(new StayInPosition());
        // The first number is the full angle of the cone in degrees, the second its range in
        // metres.
        outlaw.vision.visionDuringNormalState = new(90, 10);
        outlaw.vision.visionDuringAlertState = new(100, 15);
        outlaw.vision.maxSightLevel = 2;
        outlaw.vision.minSightLevel = -1;
    }

    /// <summary>
    /// The normal cone reaches 45° to each side: 5 east and 6 north is about 40° and seen, 7 east
    /// and 5 north about 54° and missed. Twelve metres is beyond the normal range of 10 but within
    /// the alert 15. A height of 2.5 m exceeds the sight level of 2, and 1.5 m behind is close
    /// enough to be noticed without being in the cone.
    /// </summary>
    [Theory]
    [InlineData("normal", 0, 9, 0, true)]
    [InlineData("normal", 0, 12, 0, false)]
    [InlineData("alert", 0, 12, 0, true)]
    [InlineData("normal", 5, 6, 0, true)]
    [InlineData("normal", 7, 5, 0, false)]
    [InlineData("normal", 0, -5, 0, false)]
    [InlineData("normal", 0, 8, 2.5f, false)]
    [InlineData("normal", 0, -1.5f, 0, true)]
    public void A_hostile_is_noticed_inside_the_cone_or_close_behind(
        string state, float east, float north, float up, bool isNoticed)
    {
        Stage.Step();
        outlaw.ChangeState(state);
        PlaceDummy(At(east, north, up));
        Stage.Run(0.5f);

        Assert.Equal(isNoticed, outlaw.HasTarget);
        Assert.Equal(isNoticed, outlaw.state == State.attack);
    }

    /// <summary>
    /// The dummy is 1.8 m tall, so the lower wall leaves 0.6 m of him showing.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(1.2f, true)]
    public void A_wall_hides_a_hostile_unless_his_head_shows_above_it(float wallHeight, bool isSeen)
    {
        Build(At(0, 6), new Vector3(6, wallHeight, 0.3f));
        PlaceDummy(At(0, 7));
        Stage.Run(1);

        Assert.Equal(isSeen, outlaw.HasTarget);
    }

    [Fact]
    public void The_nearest_hostile_is_held_and_events_fire_only_on_gaining_and_losing_one()
    {
        List<string> events = [];
        outlaw.vision.enemyEnterEvent.Add(() => events.Add("enter"));
        outlaw.vision.enemyLeaveEvent.Add(() => events.Add("leave"));
        var far = PlaceDummy(At(0, 8));
        Stage.Run(0.5f);
        // This one is √(2² + 5²) ≈ 5.4 m away, nearer than the 8 m of the first, so the target
        // changes although the first is still in view.
        var near = PlaceDummy(At(2, 5));
        Stage.Run(0.5f);
        Assert.Same(near, outlaw.enemyToAttack);

        near.Destroy();
        Stage.Run(0.5f);
        Assert.Same(far, outlaw.enemyToAttack);
        // Cleared so that the list holds only what the change of tag causes.
        events.Clear();

        far.Tag = SceneObject.Untagged;
        Stage.Run(1);
        Assert.True(!outlaw.HasTarget && outlaw.isTargetTagChanged);
        far.Tag = "Player";
        Stage.Run(1);
        Assert.Equal(["leave", "enter"], events);
    }

    /// <summary>
    /// The outlaw looks once in pulseRate + 1 frames. Dividing the time by that period gives the
    /// number of looks: about 12 at 9 m, but 6 at 4 m.
    /// </summary>
    [Theory]
    [InlineData(9, 12)]
    [InlineData(4, 6)]
    public void The_meter_fills_faster_on_a_close_hostile(float distance, int looks)
    {
        outlaw.vision.useVisionMeter = true;
        var player = PlaceDummy(At(0, distance));
        // Waits for the first look to count, so up to one look is already spent when the timing
        // starts. The range below allows for it.
        Stage.RunUntil(() => outlaw.visionMeter > 0);
        Assert.Equal([outlaw], player.Require<VornixAIEnemyManager>().potentialEnemies);

        var seconds = Stage.RunUntil(() => outlaw.HasTarget);

        Assert.InRange(seconds / Staging.Stage.FrameSeconds / (outlaw.vision.pulseRate + 1), looks - 1.01f, looks + 0.01f);
        Assert.Equal([outlaw], player.Require<VornixAIEnemyManager>().targetedBy);
        // A full meter moves the outlaw from the player's potential enemies to those who target
        // them.
        Assert.Empty(player.Require<VornixAIEnemyManager>().potentialEnemies);
    }

    [Fact]
    public void A_friendly_agent_takes_no_target_until_it_is_set_on_one()
    {
        outlaw.friendly = true;
        var player = PlaceDummy(At(0, 1.5f));
        Stage.Run(1);
        Assert.Equal(State.normal, outlaw.state);

        outlaw.SetTarget(player);
        Stage.Run(0.5f);
        Assert.Same(player, outlaw.enemyToAttack);

        // The refusal comes from the target already held, not from the 50 m to the new one.
        outlaw.SetTarget(PlaceDummy(At(50, 0)));
        Assert.Contains("Can't call SetTarget() when there's already a target chosen by the AI.", Stage.Logged);
    }

    [Fact]
    public void A_dead_comrade_alarms_the_first_who_sees_him()
    {
        List<string> calls = [];
        outlaw.vision.alertTags = [new("Corpse", outlaw.SceneObject.Add(new RecordingBehaviour("alarm", calls)), null)];
        var comrade = PlaceAgent("outlaw", At(0, 7));
        // A living comrade in plain view must raise no alarm, or the wait below would prove
        // nothing.
        Stage.Run(1);
        Assert.Equal(State.normal, outlaw.state);

        comrade.Death();
        RunUntil(outlaw, State.sawAlertTag);

        Assert.Equal(["alarm open"], calls);
        // The corpse loses its tag once it is seen, so it does not set off the same alarm again.
        Assert.Equal(SceneObject.Untagged, outlaw.sawAlertTagObject!.SceneObject.Tag);
        Assert.InRange(Vector3.Distance(outlaw.sawAlertTagPos, At(0, 7)), 0, 1);
    }

    [Fact]
    public void A_hostile_out_of_reach_is_ignored_and_the_agent_falls_back()
    {
        // The block's top is ground to stand on, but no link leads up its 1 m sides.
        Build(At(0, 8), new Vector3(3, 1, 3), Layers.Ground);
        // The outlaw must be free to walk here, or he could not fall back.
        outlaw.Require<StayInPosition>().Enabled = false;
        (outlaw.ignoreUnreachableEnemy, outlaw.fallBackPoints) = (true, [At(-6, 0)]);
        PlaceDummy(At(0, 8, 1));

        Stage.RunUntil(() => Between(outlaw, At(-6, 0)) < 1);

        Assert.Equal(State.alert, outlaw.state);
        Assert.False(outlaw.HasTarget);
    }
}
