using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Staging;

/// <summary>The first two story days as a player plays them, leg by leg. Each leg starts where the one before it ends.</summary>
public static class StoryRoutes
{
    /// <summary>The story day that opens the world.</summary>
    public const int LastDay = 2;

    private const string StoryFile = "Story";

    extension(Stage stage)
    {
        /// <summary>The story day in the save file, counted from 0.</summary>
        public int SavedStoryDay => JasonSave.FileLoad<GaldrunPref>(StoryFile)!.CurLevel;

        /// <summary>Writes the files of somebody who has finished the tutorial and reached a day.</summary>
        public void SaveStoryDay(int day)
        {
            stage.World.Preferences.SetInt("TutorialStep", 2);
            JasonSave.FileSave(StoryFile, new GaldrunPref { CurLevel = day });
        }

        /// <summary>Presses Play with those files.</summary>
        public void StartStoryDay(int day, GamePrefData? economy = null)
        {
            stage.SaveStoryDay(day);
            stage.StartPlaying(economy);
        }

        /// <summary>A part of the level that is placed.</summary>
        public SceneObject LevelPart(string name) =>
            FindPart(name) ?? throw new InvalidOperationException($"The level has no {name}");

        public void AwaitCutScene(string name) => stage.RunUntil(() => IsOn(name), within: 20, $"{name} to begin");

        public void WatchCutScene(string name)
        {
            stage.AwaitCutScene(name);
            stage.RunUntil(() => !IsOn(name), within: 20, $"{name} to end");
        }

        public void PlayDayOne()
        {
            stage.WatchCutScene("Meeting");
            stage.RideToLarkspur();
            stage.WatchCutScene("Raid");
            stage.FightRaiders();
            stage.WatchCutScene("PowderKeg");
            stage.AwaitNextDay();
        }

        public void PlayDayTwo()
        {
            stage.TakeTheMare();
            stage.RideHome();
            stage.AwaitNextDay();
        }

        /// <summary>Day two up to the mare on the rope, with the ride home still to come.</summary>
        public void TakeTheMare()
        {
            stage.WatchCutScene("Bolt");
            stage.ChaseMare();
            stage.WatchCutScene("Ambush");
            stage.FightDogs();
            stage.RopeMare();
            stage.WatchCutScene("Roped");
        }

        public void RideToLarkspur() => new Pilot(stage).Follow(stage.LevelPart("MarasHorse").Transform, () => IsOn("Raid"));

        /// <param name="until">By default, until all are dead.</param>
        public void FightRaiders(Func<bool>? until = null)
        {
            var raiders = stage.Find<LevelOne>().Enemies;
            new Pilot(stage).Fight(() => raiders.Where(raider => raider.alive).Select(raider => raider.SceneObject), until);
        }

        public void ChaseMare() => new Pilot(stage).Follow(stage.LevelPart("Mare").Transform, () => IsOn("Ambush"));

        /// <param name="until">By default, until all are dead.</param>
        public void FightDogs(Func<bool>? until = null)
        {
            var dogs = stage.Find<Mission_two>().AllDogs;
            new Pilot(stage).Fight(() => dogs.Where(dog => !dog.IsDead).Select(dog => dog.SceneObject), until);
        }

        public void RopeMare()
        {
            new Pilot(stage).GoTo(stage.LevelPart("Mare").Transform.Position, near: 4, sprint: false);
            stage.Tap(Key.E);
        }

        /// <summary>Rides for the ranch gate until the day is decided, one way or the other.</summary>
        public void RideHome()
        {
            var (pilot, hub, gate) = (new Pilot(stage), MainManager.Instance, stage.LevelPart("Gate").Transform);
            pilot.Until(() => hub.LevelWin.IsActive || hub.LevelLoose.IsActive, 90,
                () => pilot.HeadFor(gate.Position, sprint: false), "the gate");
        }

        /// <summary>Sits through the pay-out, until the next day has been placed and uncovered.</summary>
        public void AwaitNextDay()
        {
            var won = LevelMagaer.instance.currentLevel;
            stage.RunUntil(() => LevelMagaer.instance.currentLevel != won, within: 20, "the next day");
            stage.RunUntilUncovered();
        }
    }

    private static SceneObject? FindPart(string name) =>
        LevelMagaer.instance.currentLevel is { IsDestroyed: false } level ? level.Find(name) : null;

    private static bool IsOn(string part) => FindPart(part) is { IsActive: true };
}
