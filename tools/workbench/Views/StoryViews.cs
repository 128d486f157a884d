/*
 * Plays the first two story days forward to a chosen point and films from there. Start opens a
 * day, and ReachRanch and ReachMeadow play on to just before its fight scene, so each view adds
 * only the steps that follow. The order of these steps is the order of the story: a cut-scene has
 * to be watched or filmed before the ride or fight after it can be played. Times are measured on
 * the stage's world clock.
 */
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Workbench;

/// <summary>The cut-scenes and fights of the first two story days, each reached by playing up to it.</summary>
internal sealed class StoryViews : IViews
{
    public IEnumerable<View> Views =>
    [
        new("story-meeting", studio => Film(studio, Start(studio, day: 0), "Meeting", 1, 4, 6, 9, 11, 14.5f)),
        new("story-ride", ShowRide),
        new("story-raid", studio => Film(studio, ReachRanch(studio), "Raid", 0.3f, 2.5f, 4.7f, 7)),
        new("story-fight", ShowFight) { IsMeasured = true },
        new("story-keg", ShowKeg),
        new("story-bolt", studio => Film(studio, Start(studio, day: 1), "Bolt", 1, 3.2f, 5.5f, 8.2f, 9.5f, 10.8f)),
        new("story-ambush", studio => Film(studio, ReachMeadow(studio), "Ambush", 0.5f, 2, 3.8f, 4.8f, 6, 8)),
        new("story-roped", ShowRoping),
        new("story-home", ShowWayHome),
        new("story-lost-raid", studio => ShowLoss(studio, day: 0)),
        new("story-lost-pack", studio => ShowLoss(studio, day: 1)),
    ];

    /// <summary>The lose panel of a day, for a player who stood still among the raiders or among the pack.</summary>
    private static void ShowLoss(Studio studio, int day)
    {
        var stage = day == 0 ? ReachRanch(studio) : ReachMeadow(studio);
        // The first day stops short of the raid, so that has to be watched first, and the player
        // then walks up to a raider to be within reach. On the second day the player just stays
        // where the chase ended.
        if (day == 0)
        {
            stage.WatchCutScene("Raid");
            new Pilot(stage).GoTo(stage.Find<LevelOne>().Enemies[2].Transform.Position, near: 6);
        }

        stage.RunUntil(() => MainManager.Instance.LevelLoose.IsActive, within: 180);
        // Gives the panel 30 steps to appear fully after it becomes active.
        stage.Step(30);
        studio.Snap();
    }

    private static Stage Start(Studio studio, int day)
    {
        studio.Stage.StartStoryDay(day);
        return studio.Stage;
    }

    /// <summary>
    /// Stops before the Raid scene, so that a caller can either film it or watch it through.
    /// </summary>
    private static Stage ReachRanch(Studio studio)
    {
        var stage = Start(studio, day: 0);
        stage.WatchCutScene("Meeting");
        stage.RideToLarkspur();
        return stage;
    }

    /// <summary>
    /// Stops before the Ambush scene, which the caller then films, watches or leaves to run.
    /// </summary>
    private static Stage ReachMeadow(Studio studio)
    {
        var stage = Start(studio, day: 1);
        stage.WatchCutScene("Bolt");
        stage.ChaseMare();
        return stage;
    }

    private static void ShowRide(Studio studio)
    {
        var stage = Start(studio, day: 0);
        stage.WatchCutScene("Meeting");
        new Pilot(stage).Follow(stage.LevelPart("MarasHorse").Transform, After(stage, 18));
    }

    /// <summary>
    /// The condition breaks the fight off after nine seconds, whereas ShowKeg passes none and
    /// fights on until the keg scene can follow.
    /// </summary>
    private static void ShowFight(Studio studio)
    {
        var stage = ReachRanch(studio);
        stage.WatchCutScene("Raid");
        stage.FightRaiders(After(stage, 9));
    }

    private static void ShowKeg(Studio studio)
    {
        var stage = ReachRanch(studio);
        stage.WatchCutScene("Raid");
        stage.FightRaiders();
        Film(studio, stage, "PowderKeg", 0.5f, 3.8f, 5.5f, 8.3f, 10, 11.2f, 11.9f, 15, 18);
    }

    private static void ShowRoping(Studio studio)
    {
        var stage = ReachMeadow(studio);
        stage.WatchCutScene("Ambush");
        stage.FightDogs();
        stage.RopeMare();
        // Filming takes the place of WatchCutScene here; the ride home comes after it.
        Film(studio, stage, "Roped", 0.5f, 4, 7);
        stage.RideHome();
        stage.Run(5);
        studio.Snap();
    }

    /// <summary>The mare led home on her rope, and the pay-out at the ranch gate.</summary>
    private static void ShowWayHome(Studio studio)
    {
        var stage = ReachMeadow(studio);
        stage.WatchCutScene("Ambush");
        stage.FightDogs();
        stage.RopeMare();
        stage.WatchCutScene("Roped");
        var (pilot, gate) = (new Pilot(stage), stage.LevelPart("Gate").Transform);
        foreach (var seconds in (ReadOnlySpan<float>)[2.5f, 4, 4])
        {
            // The end is worked out afresh for each stretch, so the pictures fall about 2.5, 6.5
            // and 10.5 seconds into the ride.
            var end = stage.World.Clock.Time + seconds;
            pilot.Until(() => stage.World.Clock.Time >= end, 30, () => pilot.HeadFor(gate.Position, sprint: false), "the way home");
            studio.Snap();
        }

        stage.RideHome();
        stage.Run(3);
        studio.Snap();
    }

    /// <summary>Snaps a cut-scene at the given seconds from its start.</summary>
    private static void Film(Studio studio, Stage stage, string cutScene, params float[] moments)
    {
        stage.AwaitCutScene(cutScene);
        // Taken once the scene has begun, so the time spent waiting for it does not count.
        var start = stage.World.Clock.Time;
        foreach (var moment in moments)
        {
            // Moments count from the start of the scene and not from each other, so they must be
            // in rising order: 1, 4, 6 means waits of 1, 3 and 2 seconds.
            stage.RunUntil(() => stage.World.Clock.Time >= start + moment);
            studio.Snap();
        }
    }

    /// <summary>
    /// The end is fixed when this is called, not when the condition is first tested, so call it
    /// right where the wait begins. Called at 40 with 9 seconds, it turns true at 49.
    /// </summary>
    private static Func<bool> After(Stage stage, float seconds)
    {
        var end = stage.World.Clock.Time + seconds;
        return () => stage.World.Clock.Time >= end;
    }
}
