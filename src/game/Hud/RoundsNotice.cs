namespace Torvane.Game;

/// <summary>Says where more are to be had as soon as the gun or bow in hand has nothing left to fire.</summary>
public sealed class RoundsNotice : Component
{
    private bool wasEmpty;

    public WeaponHandler Weapons = null!;

    /// <summary>What the notice says; <c>{rounds}</c> stands for what has run out, such as "pistol rounds".</summary>
    public string Text = "";

    protected override void OnLateFrame()
    {
        var weapon = Weapons.InHand;
        var isEmpty = weapon is { IsMelee: false } && Weapons.Loaded + Weapons.Spare == 0;
        if (isEmpty && !wasEmpty && MainManager.Instance.IsAlive)
            MainManager.Instance.ShowNoticePanel(Text.Replace("{rounds}", RoundsOf(weapon!), StringComparison.Ordinal));
        wasEmpty = isEmpty;
    }

    private static string RoundsOf(Weapon weapon) =>
        weapon.Family == WeaponFamily.Bow ? "arrows" : $"{weapon.Family.ToString().ToLowerInvariant()} rounds";
}
