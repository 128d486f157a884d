namespace Torvane.Game;

/// <summary>Sells ammunition from the refill panel, and works the door that the player stands at.</summary>
public sealed class MainUIManager : Component
{
    private const int Kinds = 3;

    private static readonly string[] PackNames = ["arrows", "pistol rounds", "rifle rounds"];

    public static MainUIManager Instance = null!;

    public SceneObject RefilPanel = null!;
    public Label RefillPeiceInPanel = null!;

    /// <summary>0 arrows, 1 pistol, 2 rifle.</summary>
    public int currentWeaponIndex;

    public InteractionZone? DoorZone;

    // A scene may store these; nothing reads them.
    public SceneObject? notEnoughCoins;
    public Label? RefillPeiceInInventry;

    private int Price => 100 * currentWeaponIndex + 100;

    public void EnableRefillPanel() => RefilPanel.SetActive(true);

    public void SetRefillIndexInPanel(int index)
    {
        Log.Info($"{index}");
        currentWeaponIndex = index;
        RefillPeiceInPanel.ShowCoins(Price);
    }

    public void RefillByCoins()
    {
        if (currentWeaponIndex is >= 0 and < Kinds && MainManager.Instance.DetectMoney(Price))
            MainManager.Instance.Refill(currentWeaponIndex);
        RefilPanel.SetActive(false);
    }

    /// <summary>The free pack: once, and then again after ten minutes of play. The notice says what it brought.</summary>
    public void RefillByReward()
    {
        if (currentWeaponIndex is < 0 or >= Kinds)
            return;
        var hub = MainManager.Instance;
        var rounds = hub.RoundsOf(currentWeaponIndex);
        var before = rounds.Value;

        // The rounds and the wait for the next gift reach the disk together, so that a kill cannot give the gift twice.
        World.SaveTogether(() =>
        {
            if (FreeGift.TryTake(World.Preferences, FreeGift.Refill))
                hub.Refill(currentWeaponIndex);
        });
        if (rounds.Value != before)
            hub.ShowNoticePanel($"+{rounds.Value - before} {PackNames[currentWeaponIndex]}");
    }

    public void setDoorZone(InteractionZone Door) => DoorZone = Door;

    public void DoorFun()
    {
        if (DoorZone.IsAlive)
            DoorZone.Activate();
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive)
        {
            Log.Info("MainUIManager is Going to duplicate so I Delete this");
            Destroy(SceneObject);
        }
        else
        {
            Instance = this;
        }
    }
}
