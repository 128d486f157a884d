namespace Torvane.Game;

/// <summary>The button that pays for, or equips, the item on display. The handler that it calls settles its family.</summary>
public sealed partial class BuybtnValueRef : Component
{
    private bool hasItem;

    public bool isWeapons;
    public SceneObject LockIcon = null!;
    public Label PriceText = null!;
    public Label BoughtOrNotText = null!;
    public int Index;
    public bool Unlocked;
    public int itemPrice;

    /// <summary>Runs with the item's index once it has been paid for and recorded.</summary>
    public EventList<int> Paid = new();

    public void SetBtnState(int price, bool isUnlocked, bool isSelected, int index)
    {
        (hasItem, Index, Unlocked, itemPrice) = (true, index, isUnlocked, price);
        LockIcon.SetActive(!isUnlocked);
        BoughtOrNotText.Text = !isUnlocked ? "BUY" : isWeapons ? "ADDED" : isSelected ? "EQUIPED" : "EQUIPE";

        // A weapon that is already the player's has nothing left to do here, so its button says so by looking spent.
        if (isWeapons && Get<Button>() is { } button)
            button.Interactable = !isUnlocked;
        if (isUnlocked)
            return;
        if (LockIcon.Get<PriceTag>() is { } tag)
            tag.Show(price);
        else
            PriceText.ShowCoins(price);
    }

    private bool DetectMoney() => MainManager.Instance.DetectMoney(itemPrice);

    private void BuyOrEquip(TackFamily family)
    {
        // What is recorded is what the horse shows, so that must still be the item whose price is on the button.
        if (!hasItem || HorseCustomValues.Current is not { } horse || family.ShownOn(horse) != Index)
            return;
        var isPurchase = !Unlocked;
        if (CustomizatoinManager.Instance.ItemOf(family, Index) is not { } item || (isPurchase && !DetectMoney()))
            return;
        horse.Set(family);
        horse.Save(family);
        SetBtnState(itemPrice, true, true, Index);
        if (isPurchase)
            Deliver(item);
    }

    private void Buy(WeaponFamily family)
    {
        var shop = GunShopManager.Instance;
        if (!hasItem || Unlocked || shop.ItemOnDisplay(family, Index) is not { } item || !DetectMoney())
            return;
        MainManager.Instance.Player.Require<PlayerCustomWeaponValues>().Save(family, Index);
        Destroy(shop.CurrentWeapon);
        SetBtnState(itemPrice, true, true, Index);
        Deliver(item);
    }

    private void Deliver(BtnReference item)
    {
        item.isUnlocked = true;
        item.isUnlockedFun();
        Paid.Invoke(Index);
    }
}
