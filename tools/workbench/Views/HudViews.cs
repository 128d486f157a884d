using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>The gameplay scene as a player sees it: the HUD on foot and in the saddle, and each of its panels.</summary>
internal sealed class HudViews : IViews
{
    public IEnumerable<View> Views =>
    [
        Playing("hud-walking", stage => stage.Find<Objective>().Show("Walk up the street to the stable.", Hub.HorsePosAstble)),
        Playing("hud-riding", RideArmed) with { IsMeasured = true },
        Playing("hud-inventory", stage => stage.Tap(Key.Tab)),
        Playing("hud-inventory-back", stage => Open(stage, Key.Tab, "BackTab", "bow-1")),
        Playing("hud-ammunition", stage => Open(stage, Key.Tab, "AmmunitionTab")),
        Playing("hud-refill", stage => Open(stage, Key.Tab, "AmmunitionTab", "PistolRounds/Restock")),
        Playing("hud-pause", stage => stage.Tap(Key.Escape)),
        Playing("hud-settings", stage => Open(stage, Key.Escape, "OpenSettings")),
        Playing("hud-settings-picture", stage => Open(stage, Key.Escape, "OpenSettings", "PictureTab")),
        Playing("hud-settings-controls", stage => Open(stage, Key.Escape, "OpenSettings", "ControlsTab")),
        Playing("hud-offer", _ => Offer()),
        Playing("hud-lost", _ => Hub.LevelLoose.SetActive(true)),
    ];

    private static MainManager Hub => MainManager.Instance;

    private static View Playing(string name, Action<Stage> act) => new(name, studio =>
    {
        studio.Stage.Roam(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
        studio.Stage.GiveWeapons("pistol-0", "rifle-1", "bow-1", "axe-0");
        act(studio.Stage);
        studio.Stage.Run(0.3f);
    });

    private static void Open(Stage stage, Key key, params string[] clicks)
    {
        stage.Tap(key);
        foreach (var control in clicks)
            stage.Click(control);
    }

    private static void Offer()
    {
        Hub.PopUpPanel.SetActive(true);
        (Hub.PopUpTitle.Text, Hub.PopUpReward.Text) = ("Flour for Copper Hill", "450");
        Hub.PopUpDailouge.Text = "The miners are down to beans. Get the pack horse up the Copper Road before the cook quits.";
    }

    private static void RideArmed(Stage stage)
    {
        new Pilot(stage).Mount();
        stage.Tap(Key.Digit3);
        stage.Hold(Key.W, 2);
        Hub.Player.Require<Creature>().TakeDamage(new Blow(35, Hub.Player.Transform.Position, null));
        Hub.ShowNoticePanel("Raiders on the Larkspur road!");
    }
}
