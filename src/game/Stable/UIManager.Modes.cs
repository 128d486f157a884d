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

    private static void Unlock(List<SceneObject> padlocks, int levelReached, Action? beforeEach = null)
    {
        foreach (var padlock in padlocks.Take(levelReached + 1))
        {
            beforeEach?.Invoke();
            padlock.SetActive(false);
        }
    }
}
