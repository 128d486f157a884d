namespace Torvane.Creatures;

/// <summary>One weapon's figures, which the shop shows and play obeys.</summary>
public sealed class Weapon
{
    /// <summary>The name of its template, model and icon, and the name that it is saved under.</summary>
    public string Name { get; set; } = "";

    public string Title { get; set; } = "";

    public string Description { get; set; } = "";

    public WeaponFamily Family { get; set; }

    public int Damage { get; set; }

    /// <summary>Metres. Nothing farther off is harmed.</summary>
    public float Range { get; set; }

    /// <summary>The least time from one shot or blow to the next.</summary>
    public float Interval { get; set; }

    public int Magazine { get; set; }

    public float ReloadSeconds { get; set; }

    public SoundClip? Sound { get; set; }

    public bool IsMelee => Family is WeaponFamily.Axe or WeaponFamily.Spear or WeaponFamily.Sword;

    public Holster Holster => Family switch
    {
        WeaponFamily.Pistol => Holster.Right,
        WeaponFamily.Axe or WeaponFamily.Sword => Holster.Left,
        _ => Holster.Back,
    };
}
