namespace Torvane.Game;

/// <summary>Sends a displayed weapon's figures to the shop. A text that is not stored is taken from the weapon itself.</summary>
public sealed class WeaponsSpecs : Component
{
    public bool isMelee;
    public string? Name;
    public string? Description;
    public string? Damage;
    public string? Range;
    public string? RefillTime;

    protected override void OnEnable()
    {
        if (!SpecsManager.Instance.IsAlive)
            return;
        var weapon = Require<InventoryItem>().Item;
        Name ??= weapon.Title;
        Description ??= weapon.Description;
        Damage ??= $"{weapon.Damage}";
        Range ??= $"{weapon.Range:0.#} m";
        RefillTime ??= $"{weapon.ReloadSeconds:0.0} s";
        if (isMelee || weapon.IsMelee)
            SpecsManager.Instance.UpdateMeleeSpecs(Name, Description, Damage, Range);
        else
            SpecsManager.Instance.UpdateGunsSpecs(Name, Description, Damage, Range, RefillTime);
    }
}
