namespace Torvane.Creatures;

/// <summary>Marks a template as something that can be put into the inventory.</summary>
public sealed class InventoryItem : Component
{
    public Weapon Item { get; set; } = new();

    public int Quantity { get; set; } = 1;

    protected override void OnCheck(ContentCheck check)
    {
        if (check.Assets.Find<Template>(Item.Name) is null)
            check.Fault(nameof(Item), $"a saved inventory could not find \"{Item.Name}\" again: no template has that name");
    }
}
