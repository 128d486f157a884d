namespace Torvane.Game;

/// <summary>The face of an item button: its price while locked, a tick once owned, and a rim while on display.</summary>
public abstract class ItemCard : Component
{
    public Label Title = null!;
    public Label Price = null!;
    public SceneObject LockedMark = null!;
    public SceneObject OwnedMark = null!;
    public SceneObject WornMark = null!;
    public SceneObject Rim = null!;

    protected BtnReference Item => field ??= Require<BtnReference>();

    protected void ShowState(bool isWorn, bool isOnDisplay)
    {
        Price.ShowCoins(Item.price);
        Price.Color = Item.price > MainManager.Instance.PrefData.Coins ? Theme.Shortfall : Theme.Parchment;
        LockedMark.SetActive(!Item.isUnlocked && !isWorn);
        OwnedMark.SetActive(Item.isUnlocked && !isWorn);
        WornMark.SetActive(isWorn);
        Rim.SetActive(isOnDisplay);
    }
}
