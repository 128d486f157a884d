/*
 * Drives the game through the tutorial and snaps pictures on the way, as two separate views. Each
 * starts its own play session, so neither depends on the other having run. Play walks the stable
 * menus and then rides to the first objective, while End skips ahead to the broken bottles and
 * follows the texts that come after.
 */
namespace Torvane.Workbench;

/// <summary>The tutorial's prompts, as the pilot plays through them.</summary>
internal sealed class TutorialViews : IViews
{
    public IEnumerable<View> Views => [new("tutorial", Play), new("tutorial-end", End)];

    /// <summary>The card in town once the last bottle breaks, then day one's title on the road, then the meeting.</summary>
    private static void End(Studio studio)
    {
        var stage = studio.Stage;
        stage.StartPlaying();
        stage.TakeTheFreeHorse();
        stage.RideOutAndBreakBottles();
        // Waiting for the text itself, not a fixed time, keeps the snap tied to the card; within
        // bounds the wait.
        stage.RunUntil(() => stage.ShownTexts().Contains("Tutorial complete"), within: 3);
        stage.Run(0.5f);
        studio.Snap();
        stage.RunUntil(() => stage.ShownTexts().Contains("Smoke at Larkspur"), within: 12);
        stage.Run(1);
        studio.Snap();
        // Matches on the speaker's prefix, so her wording can change freely.
        stage.RunUntil(() => stage.ShownTexts().Any(text => text.StartsWith("Mara: ")), within: 12);
        stage.Run(0.5f);
        studio.Snap();
        stage.RunUntil(() => stage.ShownTexts().Contains("Follow Mara to Larkspur Ranch"), within: 30);
        stage.Run(1);
        studio.Snap();
        studio.Columns = 2;
    }

    private static void Play(Studio studio)
    {
        var stage = studio.Stage;
        stage.StartPlaying();
        studio.Snap();
        stage.EnterStable();
        studio.Snap();
        stage.ClickThrough("Menu/Horses");
        studio.Snap();
        stage.ClickThrough("Horses/Buy", "Horses/Equip");
        studio.Snap();
        stage.LeaveStable();
        studio.Snap();

        var pilot = new Pilot(stage);
        pilot.Mount();
        // Needs a current objective with a target once the stable is left.
        pilot.GoTo(Game.Objective.Current!.Target!.Position, near: 3);
        pilot.Dismount();
        stage.Tap(Key.Q);
        stage.Run(2);
        studio.Snap();
        studio.Columns = 2;
    }
}
