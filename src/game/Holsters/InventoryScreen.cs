/*
 * Keeps two pieces of state, the tab shown and the weapon in focus, and redraws the cards, texts
 * and buttons from them. TurnOn picks the tab and clears the focus, a WeaponCard sets the focus,
 * and Equip and Unequip act on the inventory. Refresh does the drawing, after each change of focus
 * and whenever the inventory reports a change.
 */
namespace Torvane.Game;

/// <summary>The inventory's tabs and the weapon in focus. It works unseen too, to equip the saved choices again.</summary>
public sealed class InventoryScreen : Component
{
    private InventoryTab shown = null!;

    public Inventory Inventory = null!;
    public List<InventoryTab> Tabs = [];

    /// <summary>The words and buttons under a page of weapons.</summary>
    public SceneObject Details = null!;

    public Label Title = null!;
    public Label Description = null!;
    public Button EquipButton = null!;
    public Button UnequipButton = null!;

    /// <summary>Runs only when a weapon really went into its holster.</summary>
    public EventList Equipped = new();

    public Weapon? Focused { get; private set; }

    private Weapon? Holstered => shown.Holster is { } holster ? Inventory.InHolster(holster) : null;

    public void TurnOn(int number)
    {
        // The number is the tab's own Number, not its place in the list. Single throws unless
        // exactly one tab has it.
        shown = Tabs.Single(tab => tab.Number == number);
        Tabs.ForEach(tab => tab.Show(tab == shown));
        Focus(null);
    }

    public void Focus(Weapon? weapon)
    {
        Focused = weapon;
        Refresh();
    }

    public void Equip()
    {
        if (Focused is null || !Inventory.Has(Focused))
            return;
        Inventory.Equip(Focused);
        Equipped.Invoke();
    }

    public void Unequip()
    {
        if (shown.Holster is { } holster)
            Inventory.Unequip(holster);
    }

    protected override void OnFirstFrame()
    {
        TurnOn(Tabs[0].Number);
        // Subscribed after TurnOn, because Refresh reads the shown tab and would fail on null.
        Inventory.Changed.Add(Refresh);
    }

    private void Refresh()
    {
        foreach (var card in shown.Page.GetAllInChildren<WeaponCard>())
            card.Refresh();
        // The focused weapon comes first, then the one in this tab's holster. Both are null for an
        // empty holster with nothing chosen.
        var weapon = Focused ?? Holstered;
        Title.Text = weapon?.Title ?? "Empty holster";
        Description.Text = weapon is null
            ? "Choose a weapon to carry here.\nThe gunsmith in Dry Fork sells them."
            : Describe(weapon);
        // Equipping needs a focused weapon that the player owns and that is not already in this
        // holster, which is judged by name.
        EquipButton.Interactable = Focused is not null && Inventory.Has(Focused) && Focused.Name != Holstered?.Name;
        UnequipButton.Interactable = Holstered is not null;
        Details.SetActive(shown.Holster is not null);
    }

    /// <summary>Where a weapon that the player lacks can be had, and for how much.</summary>
    internal static string ForSale(Weapon weapon) => PriceAtTheGunsmith(weapon) is { } price
        ? $"For sale at the gunsmith's in Dry Fork, for {price} coins."
        : "For sale at the gunsmith's in Dry Fork.";

    /// <summary>
    /// Null when no shop is alive, and ForSale then leaves the price out.
    /// </summary>
    internal static int? PriceAtTheGunsmith(Weapon weapon) =>
        GunShopManager.Instance.IsAlive ? GunShopManager.Instance.PriceOf(weapon) : null;

    private string Describe(Weapon weapon)
    {
        var remark = Inventory.Has(weapon) ? weapon.Description : ForSale(weapon);
        var reach = weapon.IsMelee ? "Reach" : "Range";
        // The range keeps at most one decimal, so 12.0 reads as 12 and 12.34 as 12.3.
        return $"Damage {weapon.Damage}  ·  {reach} {weapon.Range:0.#} m\n{remark}";
    }
}
