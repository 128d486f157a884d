namespace Torvane.Game;

/// <summary>A holster's button on the HUD: it pictures what the holster carries, and lights up while that is in hand.</summary>
public sealed class HolsterSlot : Component
{
    private Weapon? shown;

    public Holster Holster;
    public WeaponHandler Weapons = null!;
    public Image Picture = null!;

    protected override void OnLateFrame()
    {
        var weapon = Weapons.Require<Inventory>().InHolster(Holster);
        Require<Button>().Interactable = weapon is not null;
        Require<Image>().BorderColor = weapon is not null && weapon == Weapons.InHand ? Theme.Brass : Theme.Tarnish;
        Picture.Enabled = weapon is not null;
        if (weapon is not null && weapon != shown)
            Picture.Sprite = World.Assets.Get<Sprite>(weapon.Name);
        shown = weapon;
    }
}
