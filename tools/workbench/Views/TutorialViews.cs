namespace Torvane.Workbench;

/// <summary>The tutorial's prompts, as the pilot plays through them.</summary>
internal sealed class TutorialViews : IViews
{
    public IEnumerable<View> Views => [new("tutorial", Play)];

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
        pilot.GoTo(Game.Objective.Current!.Target!.Position, near: 3);
        pilot.Dismount();
        stage.Tap(Key.Q);
        stage.Run(2);
        studio.Snap();
        studio.Columns = 2;
    }
}
