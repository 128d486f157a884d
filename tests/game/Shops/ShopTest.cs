/*
 * Gives the shop tests a Stage, which lasts for one test, and short ways to the purse, the
 * spending and the texts on screen. Start begins play with a given economy; Restart closes and
 * reopens the game to show what was kept.
 */
namespace Torvane.Game.Tests;

/// <summary>A player in Dry Fork with coins to spend.</summary>
public abstract class ShopTest : IDisposable
{
    protected Stage Stage { get; } = new();

    protected static MainManager Hub => MainManager.Instance;

    protected static int Coins => Hub.PrefData.Coins;

    protected static HorseCustomValues Horse => Hub.CurHorse!.Require<HorseCustomValues>();

    protected Preferences Preferences => Stage.World.Preferences;

    protected int Spent => Preferences.GetInt(StaticStringManger.TotalspentMoney);

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Start(int coins, int horse = -1) =>
        Stage.StartPlaying(new GamePrefData { Coins = coins, SelectedHorseIndex = horse });

    /// <summary>
    /// The action runs while the game is closed, the moment to change its files.
    /// </summary>
    protected void Restart(Action? whileClosed = null)
    {
        Stage.Restart(whileClosed);
        Stage.StartPlaying();
    }

    protected string Caption(string button) => Stage.Control(button).SceneObject.Find("Caption")!.Require<Label>().Text;

    /// <summary>
    /// Matches a whole shown text, not a part of one.
    /// </summary>
    protected bool Says(string text) => Stage.ShownTexts().Contains(text);
}
