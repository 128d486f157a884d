/*
 * Plays out knife fights against the player and judges them by what can be observed: agent states,
 * names of playing animations, and the times at which events fired. A test places its actors,
 * subscribes to the events it needs, lets simulated time pass, and then asserts. Many change the
 * scene between two waits, by moving the player or flipping a setting, so the order of those steps
 * is the scenario itself. RunUntil also returns the time it waited, which is how the length of a
 * state gets checked.
 */
using static Torvane.AI.VornixAI.State;

namespace Torvane.AI.Tests;

public sealed class KnifeFighterTests : FightTest
{
    [Fact]
    public void Three_fighters_circle_the_player_and_strike_in_turn()
    {
        (Player.Recovery, Player.RecoveryDelay) = (100, 0);
        VornixAI[] gang = [PlaceFighter(0, 12), PlaceFighter(9, 8), PlaceFighter(-10, 5)];
        // ToList makes TimesOf run now, before the fight. Left lazy, the query would start
        // recording only when first enumerated, after the strikes were over, and would start
        // afresh on each enumeration.
        var strikes = gang.Select(fighter => TimesOf(fighter.Require<AttackStateBehaviour>().attackEvent)).ToList();
        var wounds = TimesOf(Player.Hurt);
        var (waiting, circling) = (0, 0);
        Stage.Run(5);

        Watch(30, () =>
        {
            // These are fighter-frames, not frames: one frame with two fighters waiting adds 2.
            waiting += gang.Count(fighter => !fighter.isAttacking);
            circling += gang.Count(fighter =>
                Playing(fighter).StartsWith("KnifeStrafe") && Between(fighter, PlayerPlace) is > 2.5f and < 6.5f);
        });

        // The strikes of the whole gang are merged and sorted so that neighbours in time can be
        // compared whoever made them. Strikes at 1.0, 2.1 and 3.5 give gaps of 1.1 and 1.4 and
        // pass; another fighter striking at 2.5 would leave a gap of 0.4 and fail.
        var all = strikes.SelectMany(times => times).Order().ToList();
        Assert.All(strikes, times => Assert.True(times.Count >= 2));
        Assert.All(all.Zip(all.Skip(1)), pair => Assert.True(pair.Second - pair.First > 0.9f));
        // At most one strike may go without a wound, and no wound may come from anything but a
        // strike.
        Assert.InRange(wounds.Count, all.Count - 1, all.Count);
        // Integer division: with 1000 waiting fighter-frames, at least 334 must be spent circling.
        Assert.True(circling > waiting / 3, $"Circling in {circling} of {waiting} waiting frames");
    }

    [Fact]
    public void A_blow_misses_a_player_who_has_stepped_clear()
    {
        var strikes = TimesOf(PlaceFighter(0, 8).Require<AttackStateBehaviour>().attackEvent);
        // The player has to leave after the strike event but before its damage is dealt, so the
        // wait ends on the event and the move follows at once.
        Stage.RunUntil(() => strikes.Count > 0);

        Player.Require<Creatures.PlayerControls>().Move(new Vector2(0, -1));
        Stage.Run(1);

        Assert.Equal(Player.MaxHealth, Player.Health);
    }

    [Fact]
    public void A_lost_player_is_chased_searched_for_and_given_up()
    {
        var fighter = PlaceFighter(0, 10);
        var knife = fighter.SceneObject.Find("Knife")!;
        Build(At(-8, -6), new Vector3(6, 3, 6));
        Stage.RunUntil(() => Playing(fighter) == "KnifeRun");
        Assert.True(knife.IsActive);

        PlayerPlace = At(-13, -11);
        // The player first slips behind the block, so the fighter loses him near (-13, -11). Only
        // after a further 2.1 seconds is he taken far away, which leaves the fighter a place to
        // search and nobody to find there.
        Stage.RunUntil(() => !fighter.HasTarget);
        Stage.Run(2.1f);
        PlayerPlace = At(-90, -90);
        Stage.RunUntil(() => Playing(fighter) == "LookAround");
        // Being near the place where the player vanished shows that the fighter went there and did
        // not follow him to (-90, -90).
        Assert.True(Between(fighter, At(-13, -11)) < 5);

        Stage.RunUntil(() => Playing(fighter) == "AlertWalk");
        Stage.RunUntil(() => Playing(fighter) == "Shrug", within: 30);
        // Timed from the start of the shrug, since the preceding wait ended on that animation.
        Assert.InRange(RunUntil(fighter, alert), 2, 2.3f);
        Assert.False(knife.IsActive);
    }

    [Fact]
    public void A_fighter_with_no_word_of_a_target_stands_down()
    {
        PlayerPlace = At(-90, -90);
        var fighter = PlaceAgent("knife-fighter", At(0, 0));
        fighter.Require<AttackStateBehaviour>().searchLocationRadius = false;
        Stage.Step(2);

        fighter.TurnToAttackState();

        // The returned time is dropped on purpose: this wait only marks the start of the 3.5 to
        // 3.8 seconds measured next.
        RunUntil(fighter, returningToAlert);
        Assert.InRange(RunUntil(fighter, alert), 3.5f, 3.8f);
        Assert.False(fighter.SceneObject.Find("Knife")!.IsActive);
    }

    [Fact]
    public void A_player_out_of_reach_is_waited_for_and_never_struck()
    {
        Build(At(0, 0), new Vector3(3, 3, 3), Layers.Ground);
        // Raised by the height of the block, the player stands on top of it, where the fighter
        // can't get at him. The fighter must stay in attack for the whole 12 seconds without a
        // strike.
        PlayerPlace = At(0, 1, up: 3);
        var fighter = PlaceFighter(0, 9);
        var strikes = TimesOf(fighter.Require<AttackStateBehaviour>().attackEvent);

        Stage.Run(12);

        Assert.Equal(attack, fighter.state);
        Assert.Empty(strikes);
    }

    [Fact]
    public void A_fighter_on_its_own_clock_strikes_unless_the_scheduler_forbids_it()
    {
        // A scheduler timer of 1000 can't run out within this test, so strikes have to come from
        // the fighter's own intervals. Turning callEnemies off must still hold those back.
        var scheduler = Player.Require<VornixAIEnemyManager>();
        var behaviour = PlaceFighter(0, 8).Require<AttackStateBehaviour>();
        (scheduler.attackTimer, scheduler.callEnemies, behaviour.attackInIntervals) = (1000, false, true);
        var strikes = TimesOf(behaviour.attackEvent);

        Stage.Run(12);
        Assert.Empty(strikes);

        scheduler.callEnemies = true;
        Stage.RunUntil(() => strikes.Count == 2, within: 12);
    }

    /// <summary>
    /// The wall stands at 16, between the caller at 10 and the other fighter at 20. Both switches
    /// are needed: with either one off, the other fighter must end up without a target.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_call_fetches_a_fighter_from_behind_a_wall(bool listens, bool callPassesWalls, bool comes)
    {
        Build(At(0, 16), new Vector3(30, 3, 1));
        var caller = PlaceFighter(0, 10);
        var other = PlaceAgent("knife-fighter", At(0, 20));
        caller.Require<AttackStateBehaviour>().callPassesColliders = callPassesWalls;
        other.Require<AttackStateBehaviour>().receiveCallFromOthers = listens;

        Stage.Run(11);

        Assert.Equal(comes, other.HasTarget);
    }

    /// <summary>
    /// Both rows start from a backing distance of 12 and fit sight minus 3 with a floor of 0: 10
    /// gives 7, while 2.5 would give -0.5 and ends at 0. The floor has its own ending in the
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(10, 7, "State.")]
    [InlineData(2.5f, 0, "State. Has been reset to 0.")]
    public void A_backing_distance_beyond_sight_is_cut(float sightRange, float cutTo, string warningEnd)
    {
        var fighter = PlaceFighter(0, 2);
        var behaviour = fighter.Require<AttackStateBehaviour>();
        fighter.vision.visionDuringAttackState.sightRange = sightRange;
        behaviour.moveBackwardsDistance = 12;

        RunUntil(fighter, attack);
        Stage.Step(2);

        Assert.Equal(cutTo, behaviour.moveBackwardsDistance);
        // Single also demands that the warning isn't repeated in the steps that follow.
        Assert.Single(Stage.Logged, line => line.StartsWith("Move Backwards Distance") && line.EndsWith(warningEnd));
    }

    [Fact]
    public void A_blow_hurts_the_companion_too()
    {
        // With the player far off, the companion is the only target near the fighter.
        PlayerPlace = At(-90, -90);
        var health = PlaceAgent("companion", At(0, 0)).Require<Health>();
        PlaceAgent("knife-fighter", At(0, -8));
        Stage.Step();

        Stage.RunUntil(() => health.currentHealth < health.maxHealth, within: 15);
    }

    private VornixAI PlaceFighter(float east, float north) => PlaceFacingPlayer("knife-fighter", east, north);
}
