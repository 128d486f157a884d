namespace Torvane.Game;

/// <summary>Dresses the attack, reload, draw and holster buttons in the pictures of the weapon that they work.</summary>
public sealed class ActionIcons : Component
{
    private static readonly Dictionary<WeaponFamily, (string Attack, string Reload, string Weapon)> Pictures = new()
    {
        [WeaponFamily.Pistol] = ("cartridge", "reload", "revolver"),
        [WeaponFamily.Rifle] = ("rifle-round", "clip", "rifle"),
        [WeaponFamily.Bow] = ("arrow", "quiver", "longbow"),
        [WeaponFamily.Axe] = ("axe", "axe", "axe"),
        [WeaponFamily.Spear] = ("spearhead", "spearhead", "spearhead"),
        [WeaponFamily.Sword] = ("blade", "blade", "blade"),
    };

    private WeaponFamily? dressedInHand;
    private WeaponFamily? dressedToDraw;

    public WeaponHandler Weapons = null!;
    public Image Attack = null!;
    public Image Reload = null!;
    public Image Draw = null!;
    public Image PutAway = null!;

    protected override void OnLateFrame()
    {
        // Nothing in hand keeps the last pictures, which the hidden buttons do not show.
        if (Weapons.InHand?.Family is { } inHand && inHand != dressedInHand)
        {
            dressedInHand = inHand;
            var (attack, reload, weapon) = Pictures[inHand];
            (Attack.Sprite, Reload.Sprite, PutAway.Sprite) = (Picture(attack), Picture(reload), Picture(weapon));
        }

        if (Weapons.NextToDraw?.Family is { } toDraw && toDraw != dressedToDraw)
        {
            dressedToDraw = toDraw;
            Draw.Sprite = Picture(Pictures[toDraw].Weapon);
        }
    }

    private Sprite Picture(string name) => World.Assets.Get<Sprite>(name);
}
