namespace Torvane.Game;

/// <summary>One weapon's button in the inventory: dim until it is owned, and ticked while it is in its holster.</summary>
public sealed class WeaponCard : Component
{
    private const float UnownedOpacity = 0.3f;

    public InventoryScreen Screen = null!;
    public Template Item = null!;
    public Image Picture = null!;
    public Label Title = null!;
    public SceneObject Tick = null!;
    public SceneObject Padlock = null!;

    private Weapon Weapon => Item.Root.Require<InventoryItem>().Item;

    public void Focus() => Screen.Focus(Weapon);

    internal void Refresh()
    {
        var isOwned = Screen.Inventory.Has(Weapon);
        Title.Text = Weapon.Title;
        Picture.Color = Color.White with { A = isOwned ? 1 : UnownedOpacity };
        Padlock.SetActive(!isOwned);
        Tick.SetActive(Screen.Inventory.InHolster(Weapon.Holster)?.Name == Weapon.Name);
        Require<Image>().BorderColor = Screen.Focused == Weapon ? Theme.Parchment : Theme.Tarnish;
    }
}
