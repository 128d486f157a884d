namespace Torvane.Creatures;

/// <summary>
/// The weapons that the player owns, the one in each holster, and the ammunition. It saves itself at every change.
/// </summary>
public sealed class Inventory : Component
{
    public const string FileName = "inventory.json";

    private readonly List<Weapon> weapons = [];
    private InventoryRecord record = InventoryRecord.Empty();

    /// <summary>
    /// The rounds for each family that shoots, loaded ones included. Their stored values are what a new game starts with.
    /// </summary>
    public Dictionary<WeaponFamily, IntVariable> Ammunition { get; set; } = [];

    /// <summary>The weapons or the holsters have changed.</summary>
    public EventList Changed { get; } = new();

    /// <summary>False when there was no file, or none that could be read, so that paid weapons need to be handed back.</summary>
    public bool WasRestored { get; private set; }

    // Early, so that whoever wakes beside it finds it filled.
    public override int Order => -30;

    public bool Has(Weapon weapon) => Owned(weapon.Name) is not null;

    /// <summary>The owned weapons that fit a holster, in the order in which they were got.</summary>
    public List<Weapon> ItemsFor(Holster holster) => weapons.FindAll(weapon => weapon.Holster == holster);

    public Weapon? InHolster(Holster holster) =>
        record.Holsters.TryGetValue(holster, out var name) && Owned(name) is { } weapon && weapon.Holster == holster
            ? weapon
            : null;

    /// <summary>Takes a weapon in, and holsters it if its holster is empty.</summary>
    public void Add(Weapon weapon, int quantity = 1)
    {
        if (!Has(weapon))
            weapons.Add(weapon);
        record.Items[weapon.Name] = record.Items.GetValueOrDefault(weapon.Name) + quantity;
        if (InHolster(weapon.Holster) is null)
            record.Holsters[weapon.Holster] = weapon.Name;
        Commit();
    }

    public void Equip(Weapon weapon)
    {
        if (!Has(weapon) || InHolster(weapon.Holster)?.Name == weapon.Name)
            return;
        record.Holsters[weapon.Holster] = weapon.Name;
        Commit();
    }

    public void Unequip(Holster holster)
    {
        if (record.Holsters.Remove(holster))
            Commit();
    }

    public void Save()
    {
        foreach (var (family, rounds) in Ammunition)
            record.Ammunition[family] = rounds.Value;
        World.Files.Write(FileName, record.ToJson());
    }

    protected override void OnWake()
    {
        if (World.Files.Read(FileName, InventoryRecord.Parse) is { } saved)
            Restore(saved);
        foreach (var rounds in Ammunition.Values)
            rounds.Changed.Add(Save);
    }

    private void Restore(InventoryRecord saved)
    {
        (record, WasRestored) = (saved, true);
        foreach (var name in saved.Items.Keys)
        {
            // An unknown name stays in the record, so that saving does not lose it.
            if (World.Assets.Find<Template>(name)?.Get<InventoryItem>() is { } item)
                weapons.Add(item.Item);
            else
                Log.Warning($"The inventory holds an unknown item, {name}");
        }

        foreach (var (family, rounds) in Ammunition)
            rounds.Value = Math.Max(0, saved.Ammunition.GetValueOrDefault(family, rounds.Value));
    }

    private Weapon? Owned(string name)
    {
        foreach (var weapon in weapons)
        {
            if (weapon.Name == name)
                return weapon;
        }

        return null;
    }

    private void Commit()
    {
        Save();
        Changed.Invoke();
    }
}
