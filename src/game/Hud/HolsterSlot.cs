namespace Torvane.Game;

/// <summary>
/// A holster's button on the HUD: it pictures what the holster carries, and lights up while that is in hand. An empty
/// holster's button is dimmed and cannot be worked, so its key says where a weapon comes from instead.
/// </summary>
public sealed class HolsterSlot : Component
{
    private static readonly string[] EmptyWords =
    [
        "The left holster is empty. Tab opens the inventory.",
        "The right holster is empty. Tab opens the inventory.",
        "The back holster is empty. Tab opens the inventory.",
    ];

    private Weapon? shown;

    public Holster Holster;
    public WeaponHandler Weapons = null!;
    public Image Picture = null!;

    protected override void OnLateFrame()
    {
        var weapon = Weapons.Require<Inventory>().InHolster(Holster);
        var button = Require<Button>();
        button.Interactable = weapon is not null;
        Require<Image>().BorderColor = weapon is not null && weapon == Weapons.InHand ? Theme.Brass : Theme.Tarnish;
        Picture.Enabled = weapon is not null;
        if (weapon is not null && weapon != shown)
            Picture.Sprite = World.Assets.Get<Sprite>(weapon.Name);
        shown = weapon;

        if (weapon is null && button.HotKey != Key.None && World.Input.WasPressed(button.HotKey) && IsInReach(button))
            MainManager.Instance.ShowNoticePanel(EmptyWords[(int)Holster]);
    }

    /// <summary>Whether the key would reach the button if it could be worked: shown, and not behind an open panel.</summary>
    private bool IsInReach(Button button)
    {
        if (!button.IsRunning || button.Placement.Opacity <= 0)
            return false;
        var shownWidgets = World.Interface.Shown;
        for (var i = shownWidgets.Count - 1; i >= 0; i--)
        {
            if (shownWidgets[i] == button)
                return true;
            if (shownWidgets[i] is Panel)
                return false;
        }

        return false;
    }
}
