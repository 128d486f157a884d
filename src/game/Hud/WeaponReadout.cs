namespace Torvane.Game;

/// <summary>The weapon in hand with its rounds, and the mark that flashes on the crosshair when it hits.</summary>
public sealed class WeaponReadout : Component
{
    /// <summary>Long enough to be read by a player who looks for it half a second after the shot.</summary>
    private const float MarkSeconds = 0.8f;

    private (Weapon? Weapon, int Loaded, int Spare, bool IsReloading) shown;

    public WeaponHandler Weapons = null!;
    public Image Picture = null!;
    public Label Title = null!;
    public Label Rounds = null!;
    public Group HitMark = null!;

    protected override void OnWake() => Weapons.TargetHit.Add(() => HitMark.Opacity = 1);

    protected override void OnLateFrame()
    {
        HitMark.Opacity = MathF.Max(0, HitMark.Opacity - Clock.RealDelta / MarkSeconds);
        var now = (Weapons.InHand, Weapons.Loaded, Weapons.Spare, Weapons.IsReloading);
        if (now == shown || Weapons.InHand is not { } weapon)
            return;
        shown = now;
        Picture.Sprite = World.Assets.Get<Sprite>(weapon.Name);
        Title.Text = Weapons.IsReloading ? "Reloading…" : weapon.Title;
        Rounds.Text = weapon.IsMelee ? "—" : $"{Weapons.Loaded} / {Weapons.Spare}";
        Rounds.Color = weapon.IsMelee || Weapons.Loaded > 0 ? Theme.Parchment : Theme.Danger;
    }
}
