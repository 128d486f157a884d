/*
 * Hides level padlocks by the progress held in the preferences, and loads another scene once the
 * loading panel is up. DisableLevelBtns reads one number for each of its three lists and leaves
 * the hiding to Unlock. The handlers with empty bodies do nothing when called.
 */
namespace Torvane.Game;

// Handlers for a menu that also chooses a mode and a level. Stored scenes may bind them; the stable shows no such controls.
public sealed partial class UIManager
{
    public List<SceneObject> ChaseLevelLockImage = [];
    public List<SceneObject> RunLevelLockImage = [];
    public List<SceneObject> RaceLevelLockImage = [];

    public void FreeModeBtnFun() => LoadingPanel?.SetActive(true);

    public void GoTOGamePlay()
    {
        FreeModeBtnFun();
        World.Scenes.Load(StaticValueManger.SceneName);
    }

    public void DisableLevelBtns()
    {
        var chaseLevel = World.Preferences.GetInt(StaticValueManger.ChaseModeLevelNumber);
        Unlock(ChaseLevelLockImage, chaseLevel, () => Log.Info($"{chaseLevel}"));
        Unlock(RunLevelLockImage, World.Preferences.GetInt(StaticValueManger.RunModeLevelNumber));
        Unlock(RaceLevelLockImage, World.Preferences.GetInt(StaticValueManger.RaceModeLevelNumber));
    }

    public void CareerBtnFun() { }

    public void CarSelection(int i) { }

    public void LevelSelection(int i) { }

    public void ModeSelctionBtn(int i) { }

    public void BackToModeSelection() { }

    public void BuyAndApplySpring() { }

    public void BuyAndApplyCamber() { }

    public IEnumerable<Wait> PlayGame() => Enumerable.Repeat(Wait.Seconds(1), 4);

    /// <summary>
    /// The stored number counts from zero: 0 hides the first padlock, 2 hides the first three. Take
    /// stops at the list's end, so a larger number is harmless, and padlocks beyond it stay as they
    /// were.
    /// </summary>
    private static void Unlock(List<SceneObject> padlocks, int levelReached, Action? beforeEach = null)
    {
        foreach (var padlock in padlocks.Take(levelReached + 1))
        {
            beforeEach?.Invoke();
            padlock.SetActive(false);
        }
    }
}
