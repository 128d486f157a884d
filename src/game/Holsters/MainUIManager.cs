namespace Torvane.Game;

/// <summary>Sells ammunition from the refill panel, and works the door that the player stands at.</summary>
public sealed class MainUIManager : Component
{
    private const int Kinds = 3;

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
        RefillPeiceInPanel.ShowNumber(Price);
    }

    public void RefillByCoins()
    {
        if (currentWeaponIndex is >= 0 and < Kinds && MainManager.Instance.DetectMoney(Price))
            MainManager.Instance.Refill(currentWeaponIndex);
        RefilPanel.SetActive(false);
    }

    public void RefillByReward() => MainManager.Instance.Refill(currentWeaponIndex);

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
