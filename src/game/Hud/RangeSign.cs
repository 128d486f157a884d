namespace Torvane.Game;

/// <summary>
/// Greys the crosshair and says so under it while a gun or a bow is up and the target under it stands farther off than the
/// weapon carries, so that nobody spends a cylinder on a deer that no shot can reach.
/// </summary>
public sealed class RangeSign : Component
{
    /// <summary>Targets are looked for this many times beyond the weapon's reach.</summary>
    private const float LooksFarther = 3;

    private static readonly Color OutOfRangeTint = new(0.62f, 0.6f, 0.56f, 0.85f);

    public WeaponHandler Weapons = null!;
    public Image Crosshair = null!;
    public Label Words = null!;

    private Color inRangeTint;
    private (int Metres, Weapon? Weapon) shown;

    /// <summary>Whether the target under the crosshair is out of the weapon's reach.</summary>
    public bool IsOutOfRange { get; private set; }

    protected override void OnWake() => inRangeTint = Crosshair.Color;

    protected override void OnLateFrame()
    {
        var weapon = Weapons.InHand;
        var distance = weapon is { IsMelee: false } && Weapons.IsAiming
            ? Weapons.DistanceToAimedTarget(weapon.Range * LooksFarther)
            : null;
        IsOutOfRange = distance is { } metres && metres > weapon!.Range;
        Crosshair.Color = IsOutOfRange ? OutOfRangeTint : inRangeTint;
        Words.SceneObject.SetActive(IsOutOfRange);

        // Written again only when the whole metres change.
        (int Metres, Weapon? Weapon) said = IsOutOfRange ? ((int)MathF.Round(distance!.Value), weapon) : default;
        if (IsOutOfRange && said != shown)
            Words.Text = $"Out of range: {said.Metres} m\nThe {weapon!.Title} carries {weapon.Range:F0} m";
        shown = said;
    }
}
