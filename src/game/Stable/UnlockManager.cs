namespace Torvane.Game;

/// <summary>A horse's price, and whether it has been bought. The flag is kept in the horse's own tack record.</summary>
public sealed class UnlockManager : Component
{
    public bool IsUnlocked;
    public int price;

    private HorseCustomValues Tack => Require<HorseCustomValues>();

    public void Unlocked()
    {
        IsUnlocked = true;
        Tack.PrefDataInstance.IsUnlocked = true;
        Tack.SaveGameData();
        if (UIManager.Instance.IsAlive)
            UIManager.Instance.EnableEquipBtn();
    }

    public void BuyHorse() => Unlocked();

    public void UpdateUnlockManager() => IsUnlocked = checkIsUnlock();

    public bool checkIsUnlock() => IsUnlocked || Tack.PrefDataInstance.IsUnlocked;

    public void DetectMoney(int mony) => World.Preferences.SetInt(StaticValueManger.Coin, mony - price);
}
