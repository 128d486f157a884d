using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Staging;

/// <summary>Gets a stage into the gameplay scene the way the game does, from a prepared data folder.</summary>
public static class PlayStage
{
    extension(Stage stage)
    {
        /// <summary>How much of the screen the fade hides, from 0 to 1.</summary>
        public float Cover => stage.Find<MainManager>().LoadingAnim.Require<Image>().Color.A;

        /// <summary>The names of the analytics events sent so far.</summary>
        public IEnumerable<string> Events =>
            File.ReadAllLines(stage.World.Files.PathOf(Analytics.FileName)).Select(line => line.Split(' ')[^1]);

        /// <summary>Presses Play on the title and runs until the screen has been uncovered.</summary>
        /// <param name="economy">Saved first, if there is one.</param>
        public void StartPlaying(GamePrefData? economy = null)
        {
            Prepare(economy);
            stage.Load("Splash");
            stage.RunUntil(() => stage.World.Scenes.CurrentName == "Title");
            stage.Click("Play");
            stage.RunUntilUncovered();
        }

        /// <summary>
        /// Starts playing as somebody who has finished the story, and runs until the first pistol has been given.
        /// </summary>
        public void OpenCountry(GamePrefData? economy = null)
        {
            stage.StartStoryDay(StoryRoutes.LastDay, economy);
            stage.RunUntil(() => MainManager.Instance.AllMissionCheckPoints[0].IsActive && stage.Cover == 0);
            stage.RunUntil(() => stage.Find<Inventory>().InHolster(Holster.Right) is not null);
        }

        /// <summary>
        /// Loads the gameplay scene with no tutorial and no story to interfere, and stops before its first frame.
        /// </summary>
        public MainManager EnterQuietValley(GamePrefData? economy = null)
        {
            Prepare(economy);
            stage.World.Scenes.Load(StaticValueManger.SceneName);
            stage.Step();
            stage.World.Scenes.Find("Missions")?.SetActive(false);
            return MainManager.Instance;
        }

        /// <summary>The same, but it runs on until the player has control.</summary>
        public MainManager Roam(GamePrefData? economy = null)
        {
            var hub = stage.EnterQuietValley(economy);
            stage.RunUntilUncovered();
            return hub;
        }

        public void RunUntilUncovered()
        {
            stage.RunUntil(() => MainManager.Instance.IsAlive);
            stage.Step(2);
            var fade = MainManager.Instance.LoadingAnim.Require<Image>();
            stage.RunUntil(() => fade.Color.A == 0, within: 20);
        }

        /// <summary>Gives the first pistol with two rounds in it and none to spare, and draws it.</summary>
        public void DrawPistolWithTwoRounds()
        {
            stage.GiveWeapons("pistol-0");
            MainManager.Instance.Pistol.Value = 2;
            stage.Step();
            stage.Tap(Key.Q);
            stage.Run(1);
        }

        public void GiveWeapons(params string[] names)
        {
            foreach (var name in names)
                stage.Find<Inventory>().Add(stage.World.Assets.Get<Template>(name).Root.Require<InventoryItem>().Item);
        }
    }

    private static void Prepare(GamePrefData? economy)
    {
        if (economy is not null)
            GameSaver.Save(new MainManager().PlayerPrefName, economy);
    }
}
