namespace Torvane.Game;

/// <summary>One weapon's button in the inventory: dim and priced until it is owned, and ticked while it is in its holster.</summary>
public sealed class WeaponCard : Component
{
    private const float UnownedOpacity = 0.3f;

    public InventoryScreen Screen = null!;
    public Template Item = null!;
    public Image Picture = null!;
    public Label Title = null!;
    public SceneObject Tick = null!;
    public SceneObject Padlock = null!;

    /// <summary>What the gunsmith asks, while the weapon is not the player's.</summary>
    public Label? Price;

    private Weapon Weapon => Item.Root.Require<InventoryItem>().Item;

    public void Focus() => Screen.Focus(Weapon);

    internal void Refresh()
    {
        var isOwned = Screen.Inventory.Has(Weapon);
        Title.Text = Weapon.Title;
        Picture.Color = Color.White with { A = isOwned ? 1 : UnownedOpacity };
        Padlock.SetActive(!isOwned);
        ShowPrice(isOwned ? null : InventoryScreen.PriceAtTheGunsmith(Weapon));
        Tick.SetActive(Screen.Inventory.InHolster(Weapon.Holster)?.Name == Weapon.Name);
        Require<Image>().BorderColor = Screen.Focused == Weapon ? Theme.Parchment : Theme.Tarnish;
    }

    private void ShowPrice(int? price)
    {
        if (Price is null)
            return;
        Price.SceneObject.SetActive(price is not null);
        if (price is not { } coins)
            return;
        Price.Text = $"{coins}";
        Price.Color = coins > MainManager.Instance.PrefData.Coins ? Theme.Shortfall : Theme.Parchment;
    }
}
