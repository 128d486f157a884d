/*
 * Checks the rules inside the hunt, race, delivery and bounty levels by calling their scripts
 * directly instead of riding and shooting. StartActivity gives a level once the screen is
 * uncovered, while PlaceActivity gives it as soon as it stands in the scene, which the tests of
 * clocks and countdowns need. From there each test sets fields or strikes blows, advances the
 * stage, and reads the level, the Hub panels or the list of events.
 */
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Missions.Tests;

public sealed class ActivityScriptTests : MissionTest
{
    [Fact]
    public void No_wave_comes_once_a_hunt_has_ended()
    {
        // With a tally of 0 the hunt is won at once, and the second wave would be due after one
        // second, well within the five that run below.
        var hunt = StartActivity("Hunt").Require<HuntingMissionLevel>();
        (hunt.MaxKillCount, hunt.TimeOfSecondWave) = (0, 1);

        hunt.EndMssion();
        Stage.Run(5);

        Assert.True(hunt.IsAlive && Hub.LevelWin.IsActive);
        // The list still holds the first wave after the animals themselves have left the scene.
        Assert.Equal(hunt.AnimalsWave1.Count, hunt.AllAnimals.Count);
        Assert.Empty(Stage.World.Scenes.FindAll<WildAnimal>());
    }

    [Fact]
    public void A_wounded_deer_stays_on_the_map_while_it_runs_and_its_kill_counts_once()
    {
        var hunt = StartActivity("Hunt").Require<HuntingMissionLevel>();
        // The first wave may come later than the uncovering, so wait for it before taking an
        // animal.
        Stage.RunUntil(() => hunt.AllAnimals.Count > 0);
        var deer = hunt.AllAnimals[0].Require<Creature>();
        var (marker, from) = (deer.Require<MapMarker>(), deer.Transform.Position);

        Hit();
        Stage.Run(4);
        Assert.True(Vector3.Distance(from, deer.Transform.Position) > 15);
        Assert.True(marker.IsRunning && marker.Pinned);
        Assert.Contains(deer.SceneObject, hunt.Quarry);

        // Five blows are struck in all. Those that land on a deer already dead must not raise
        // Kills above 1.
        for (var blow = 0; blow < 4; blow++)
            Hit();
        Stage.Run(1);
        Assert.Equal(1, hunt.Kills);
        Assert.False(marker.IsRunning);

        // Reads the deer's position at each call, since it has run on since the last blow.
        void Hit() => new Blow(18, deer.Transform.Position, Hub.Player).Strike(deer.SceneObject);
    }

    [Fact]
    public void The_hunt_points_at_a_wounded_animal_before_a_nearer_sound_one()
    {
        var hunt = StartActivity("Hunt").Require<HuntingMissionLevel>();
        Stage.RunUntil(() => hunt.AllAnimals.Count > 1);
        var player = Hub.Player.Transform.Position;
        var byDistance = hunt.AllAnimals.OrderBy(animal => Vector3.Distance(animal.Transform.Position, player)).ToList();
        Stage.Step();
        Assert.Same(byDistance[0].Transform, Objective.Current!.Target);

        // The farthest animal is wounded, so distance alone could not make it the target.
        var wounded = byDistance[^1];
        new Blow(18, wounded.Transform.Position, Hub.Player).Strike(wounded);
        Stage.Step();
        Assert.Same(wounded.Transform, Objective.Current!.Target);
    }

    [Fact]
    public void A_race_holds_the_horse_through_the_count_and_starts_its_clock_just_before_the_release()
    {
        // Placed only, since the moments below are counted from the placing and not from the
        // uncovering.
        var race = PlaceActivity("Race").Require<HorseRacingMissionLevel>();
        var (horse, start) = (Hub.CurHorse!.Require<Creature>(), Stage.World.Clock.Time);
        (Func<bool> Happens, float At)[] moments =
        [
            (() => horse.IsLocked, 2.5f),
            (() => race.TimeLine.IsActive, 5.5f),
            (() => race.PopUpText.Text == "2", 10.5f),
            (() => race.PopUpText.Text == "GO", 18.5f),
            (() => race.Require<ReverseTimer>().canCalculate, 22.5f),
            (() => !horse.IsLocked, 23),
        ];

        foreach (var (happens, at) in moments)
        {
            Stage.RunUntil(happens);
            Assert.Equal(at, Stage.World.Clock.Time - start, tolerance: 0.25);
        }
    }

    [Fact]
    public void A_delivery_clock_stands_at_its_full_length_until_the_screen_uncovers()
    {
        var clock = PlaceActivity("Delivery").Require<ReverseTimer>();
        Stage.Run(1);
        Assert.True(Stage.Cover > 0.9f);
        Assert.Equal(clock.totalTime, clock.TimeLeft);

        // Stops in the first frame in which the clock may count, when nothing has been taken off
        // yet.
        Stage.RunUntil(() => clock.canCalculate);
        Assert.Equal(clock.totalTime, clock.TimeLeft);
    }

    [Theory]
    [InlineData(true, 2, "win")]
    [InlineData(true, 3, "fails")]
    [InlineData(false, 0, "fails")]
    public void A_race_that_runs_out_of_time_is_won_only_with_every_gate_passed_and_a_place(
        bool areGatesPassed, int rivalsHome, string outcome)
    {
        var race = StartActivity("Race").Require<HorseRacingMissionLevel>();
        race.EndMssion();
        // Crossing the line early ends nothing, because gates are still open.
        Assert.False(race.RaceEnd);
        // A passed gate is an inactive one.
        race.CheckPoints.ForEach(gate => gate.SetActive(!areGatesPassed));
        race.EnemyCount = rivalsHome;

        race.EndMssionWithTime();
        // A second ending after the time has run out must not change the outcome or add an event.
        race.EndMssion();
        Stage.Step();

        Assert.Equal($"openworldl_Race1_{outcome}", Stage.Events.Last());
        Assert.Equal(outcome == "win", race.IsAlive);
    }

    [Fact]
    public void A_bounty_is_abandoned_by_height_too_and_its_end_can_still_be_reported()
    {
        Stage.OpenCountry();
        var handler = BountyPosterHandler.instance;
        handler.LevelStart(0);
        // The second start is ignored while the first bounty runs; the events at the end show a
        // single start.
        handler.LevelStart(1);
        Stage.Step(3);
        Assert.True(handler.LevelSpawn);

        // Straight above the player, so the flat distance is zero and only the height exceeds the
        // limit, by 1.
        var overhead = Hub.Player.Transform.Position + Vector3.Up * (handler.MinDistWithPlayer + 1);
        handler.currentLevelEnemies!.enemies[0].Transform.Position = overhead;
        Stage.Step();
        Assert.False(handler.LevelSpawn || handler.currentLevel.IsAlive);

        // The level is already gone here; the call must still work and leave just one end event
        // after the start.
        handler.LevelDestroy();
        Assert.Equal(["openworldl_BountyPoster1_start", "openworldl_BountyPoster1_end"], Stage.Events.TakeLast(2));
    }
}
