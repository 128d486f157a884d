namespace Torvane.Game;

/// <summary>The face of a weapon's button. A weapon counts as worn while it is in a holster.</summary>
public sealed class RackCard : ItemCard
{
    public Template Weapon = null!;

    protected override void OnLateFrame()
    {
        var (shop, weapon) = (GunShopManager.Instance, Weapon.Root.Require<InventoryItem>().Item);
        var isHolstered = shop.Player.Require<Inventory>().InHolster(weapon.Holster)?.Name == weapon.Name;
        Title.Text = weapon.Title;
        ShowState(isHolstered, shop.ItemOnDisplay(weapon.Family, Item.index) is not null);
    }
}
