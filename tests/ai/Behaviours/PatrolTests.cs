/*
 * Checks how agents move when nobody fights: rounds between stops, strolls within a radius, a
 * sentry's post, errands that interrupt these, and the way from alert back to normal. PlacePatrol
 * takes the starting place first and then the stops. Most checks run the stage until the agent is
 * near a point, so they fail by running out of time. The alert tests share Returning, which hands
 * over an agent at the moment when its calming animation starts.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

public sealed class PatrolTests : AgentTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_patrol_goes_round_a_wall_from_stop_to_stop_and_starts_over(bool isAlert)
    {
        // The wall reaches 4 to either side of the straight way from (0, 0) to (0, 10), so the
        // first leg needs a detour.
        var wall = Build(At(0, 5), new Vector3(8, 2, 1)).Require<Collider>();
        var outlaw = PlacePatrol(At(0, 0), At(0, 10), At(10, 10), At(0, 0));
        outlaw.useNormalStateOnAwake = !isAlert;
        // Keeps the alert case from calming down halfway, since the round takes longer than a
        // short alert might.
        outlaw.Require<AlertStateBehaviour>().returnToNormal = false;

        // Three stops are set and four arrivals awaited: the last repeats the first, which shows
        // that the round starts over.
        foreach (var stop in new[] { At(0, 10), At(10, 10), At(0, 0), At(0, 10) })
        {
            Stage.RunUntil(() =>
            {
                // Checked on each poll, not just at the stops, so cutting a corner closer than 0.3
                // to the wall fails on the way.
                Assert.True(Between(outlaw, wall.ClosestPoint(outlaw.Transform.Position)) > 0.3f);
                return outlaw.IsIdle() && Between(outlaw, stop) < 0.85f;
            }, within: 20);
        }
    }

    [Fact]
    public void A_stop_out_of_reach_is_skipped()
    {
        Build(At(0, 8), new Vector3(4, 2, 4), Layers.Ground);
        var outlaw = PlacePatrol(At(0, 0), At(0, 8), At(6, 0));

        Stage.RunUntil(() => Between(outlaw, At(6, 0)) < 1);
    }

    [Fact]
    public void An_errand_interrupts_the_patrol_which_then_heads_for_the_same_stop()
    {
        // The straight way from (-5, 0) to the other stop passes about 2.8 from (0, 8), so a
        // patrol that had moved on to that stop would not meet the last check in passing.
        var outlaw = PlacePatrol(At(0, 0), At(0, 8), At(30, 30));
        Stage.Run(1);
        outlaw.MoveToLocation(At(-3, 0));
        // Given before the first errand is done, so it has to replace that one.
        outlaw.MoveToLocation(At(-5, 0));

        Stage.RunUntil(() => Between(outlaw, At(-5, 0)) < 1);
        Stage.RunUntil(() => Between(outlaw, At(0, 8)) < 1);
    }

    [Fact]
    public void A_sentry_returns_to_his_post_and_faces_as_he_did()
    {
        var outlaw = PlaceAgent("outlaw", At(0, 0), heading: 90);
        Stage.Step();
        outlaw.MoveToLocation(At(4, 0));
        Stage.RunUntil(() => Between(outlaw, At(4, 0)) < 1);

        Stage.RunUntil(() => Between(outlaw, At(0, 0)) < 1 && outlaw.IsIdle(), within: 15);

        Assert.Equal(90, outlaw.Transform.Forward.Heading, 15f);
    }

    [Fact]
    public void A_stroller_keeps_moving_within_his_radius()
    {
        var stroller = PlaceAgent("townsperson", At(0, 0));
        stroller.Require<PatrolRoute>().Roam = 8;
        // A set of exact positions counts a pause once, even when several of the one-second
        // samples fall into it.
        HashSet<Vector3> pauses = [];

        for (var second = 0; second < 60; second++)
        {
            Stage.Run(1);
            Assert.InRange(Between(stroller, At(0, 0)), 0, 8.5f);
            if (stroller.IsIdle())
                pauses.Add(stroller.Transform.Position);
        }

        Assert.InRange(pauses.Count, 4, 20);
    }

    [Fact]
    public void Agents_with_no_ground_or_no_stops_stand_still_until_there_are_some()
    {
        var stranded = PlaceAgent("townsperson", At(400, 0));
        stranded.Require<PatrolRoute>().Roam = 8;
        var aimless = PlaceAgent("outlaw", At(0, 0));
        aimless.Require<PatrolRoute>().Enabled = aimless.waypoints.randomize = false;
        Stage.Run(3);
        // Distances cannot be negative, so a sum below 0.01 proves that neither agent moved.
        Assert.Equal(0, Between(stranded, At(400, 0)) + Between(aimless, At(0, 0)), 0.01f);

        Build(At(400, 0, -1), new Vector3(30, 1, 30), Layers.Ground);
        Stage.RunUntil(() => Between(stranded, At(400, 0)) > 1, within: 30);
    }

    [Fact]
    public void An_agent_told_to_stay_does_so_until_released()
    {
        var outlaw = PlacePatrol(At(0, 0), At(0, 8));
        var stay = outlaw.SceneObject.Add(new StayInPosition());
        Stage.Run(8);
        Assert.InRange(Between(outlaw, At(0, 0)), 0, 0.1f);

        // Both steps are part of the release: the component is switched off, then the agent is
        // told to drop the idling it imposed.
        stay.Enabled = false;
        outlaw.IgnoreStayIdle();
        Stage.RunUntil(() => Between(outlaw, At(0, 8)) < 1);
    }

    [Fact]
    public void An_agent_stops_short_of_staring_at_a_wall()
    {
        Build(At(0, 10), new Vector3(8, 3, 1));
        var outlaw = PlacePatrol(At(0, 0), At(0, 9), At(0, 0));
        var patrol = outlaw.Require<NormalStateBehaviour>();
        (patrol.avoidFacingObstacles, patrol.obstacleRayOffset) = (true, Vector3.Up);

        Stage.RunUntil(outlaw.IsIdle);

        // The wall's near face is at 10 - 0.5 = 9.5, so he halts 3 before it, although his stop at
        // 9 is half a metre from the face.
        Assert.Equal(6.5f, Between(outlaw, At(0, 0)), 0.1f);
    }

    [Fact]
    public void An_alert_agent_calms_down_after_its_time_and_the_animation()
    {
        var outlaw = Returning();

        // Returning has used up the two alert seconds, so the time measured here is the
        // animation's share.
        Assert.Equal(outlaw.Require<AlertStateBehaviour>().returningDuration, RunUntil(outlaw, State.normal), 0.05f);
    }

    [Theory]
    [InlineData(State.attack)]
    [InlineData(State.goingToCover)]
    [InlineData(State.death)]
    public void Calming_down_does_not_outlive_the_alert(State next)
    {
        var outlaw = Returning();
        // Stands in for the attack behaviour, so that the attack case tests the pending return to
        // normal and not a real fight.
        outlaw.attackStateBehaviour = outlaw.SceneObject.Add(new RecordingBehaviour("attack", []));

        outlaw.SetState(next);
        Stage.Run(3);

        Assert.Equal(next, outlaw.state);
    }

    [Fact]
    public void An_errand_ends_the_calming_down_and_the_agent_walks()
    {
        var outlaw = Returning();
        outlaw.MoveToLocation(At(8, 0));

        Stage.RunUntil(() => Between(outlaw, At(8, 0)) < 1);

        Assert.Equal(State.alert, outlaw.state);
    }

    [Fact]
    public void A_stroller_gives_up_an_errand_out_of_reach()
    {
        Build(At(20, 0), new Vector3(5, 3, 5), Layers.Ground);
        var stroller = PlaceAgent("townsperson", At(0, 0));
        stroller.Require<PatrolRoute>().Roam = 8;
        Stage.Step();

        stroller.MoveToLocation(At(20, 0, up: 3));

        // Leaving his place shows that he strolls again; the flag checked next must not be left
        // set by the abandoned errand.
        Stage.RunUntil(() => Between(stroller, At(0, 0)) > 1, within: 20);
        Assert.False(stroller.stayAlertUntilPos);
    }

    /// <summary>
    /// Starts an agent in alert and returns it as the Shrug begins, two seconds in. Callers rely on
    /// that moment: they either time the rest or interrupt it.
    /// </summary>
    private VornixAI Returning()
    {
        var outlaw = PlaceAgent("outlaw", At(0, 0));
        outlaw.useNormalStateOnAwake = false;
        outlaw.Require<AlertStateBehaviour>().timeToReturnNormal = 2;
        Assert.Equal(2, Stage.RunUntil(() => Playing(outlaw) == "Shrug"), 0.05f);
        return outlaw;
    }
}
