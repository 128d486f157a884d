/*
 * Checks how agents react around a fight: being startled, finding a body, and running for a
 * refuge. The tests follow an agent through its states in the expected order, and use animation
 * names to catch a moment inside a state. Each wait begins where the last one ended, so reordering
 * them changes what is proved.
 */
using static Torvane.AI.VornixAI.State;

namespace Torvane.AI.Tests;

public sealed class ReactionTests : FightTest
{
    [Fact]
    public void An_outlaw_turns_and_starts_before_he_attacks()
    {
        var outlaw = PlaceAgent("knife-fighter", At(0, 10), heading: 135);

        RunUntil(outlaw, surprised);
        Stage.RunUntil(() => Playing(outlaw) == "Surprised");

        // The outlaw stands north of the player, so facing him means looking along negative Z;
        // -0.95 allows about 18 degrees of error.
        Assert.True(outlaw.Transform.Forward.Z < -0.95f);
        Assert.InRange(RunUntil(outlaw, attack), 0.6f, 0.8f);
    }

    [Fact]
    public void A_seen_body_raises_the_alarm_and_stays_dead()
    {
        PlayerPlace = At(-90, -90);
        var victim = PlaceAgent("gunman", At(0, 10));
        var finder = PlaceAgent("gunman", At(0, 0));
        // Heading 135 turns the helper away from the body, so the alert that must follow within a
        // second comes from the finder's alarm and not from its own eyes.
        var helper = PlaceAgent("knife-fighter", At(15, 0), heading: 135);
        Stage.Step(2);

        victim.Require<Health>().Suffer(100);

        RunUntil(finder, sawAlertTag);
        RunUntil(helper, alert, within: 1);
        Stage.RunUntil(() => Playing(finder) == "Inspect");
        Assert.True(Between(finder, victim.hipBone!.Position) < 2);
        RunUntil(finder, alert);
        Stage.RunUntil(() => Between(helper, victim.hipBone.Position) < 4);
        Assert.Equal(death, victim.state);
    }

    [Fact]
    public void A_look_out_runs_out_of_sight_even_when_hit_on_the_way()
    {
        var lookOut = PlaceFacingPlayer("look-out", 0, 6);
        Stage.RunUntil(() => Playing(lookOut) == "Flee");

        lookOut.Hit();

        // Flight takes place in the attack state, so reaching it again after the hit shows that
        // the run goes on; alert then marks its end.
        RunUntil(lookOut, attack);
        RunUntil(lookOut, alert, within: 20);
        Assert.True(Between(lookOut, PlayerPlace) > 28);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 0)]
    public void The_refuge_event_runs_only_where_the_refuge_is_reached(float refugeHeight, int arrivals)
    {
        // A height of 5 puts the refuge on top of a block the look-out can't climb. He must still
        // calm down to alert, but without the event and without being within 1 of the refuge.
        if (refugeHeight > 0)
            Build(At(30, 30), new Vector3(6, refugeHeight, 6), Layers.Ground);
        var lookOut = PlaceFacingPlayer("look-out", 0, 8);
        var flight = lookOut.Require<FleeBehaviour>();
        (flight.goToPosition, flight.setPosition) = (true, At(30, 30, refugeHeight));
        var reached = TimesOf(flight.reachEvent);

        RunUntil(lookOut, attack);
        RunUntil(lookOut, alert, within: 15);

        Assert.Equal(arrivals, reached.Count);
        Assert.Equal(arrivals == 1, Between(lookOut, flight.setPosition) < 1);
    }
}
