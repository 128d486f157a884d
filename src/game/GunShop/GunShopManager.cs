/*
 * Runs the shop around racks, one for each weapon family, in which item buttons, templates and
 * prices are matched by index. Fill prices a rack; Offer spawns the chosen weapon through Display
 * and then shows that family's buy button. CurrentWeapon and onDisplay together record what stands
 * on show. On the first frame the shop also refills an inventory that was not restored, from the
 * purchases in the player's loadout.
 */
namespace Torvane.Game;

/// <summary>The gun shop: it prices the item buttons, puts the pressed weapon on display and arms its buy button.</summary>
public sealed partial class GunShopManager : Component
{
    public static GunShopManager Instance = null!;

    /// <summary>
    /// Goes stale once the display is cleared, so it means something only while CurrentWeapon is
    /// alive; ItemOnDisplay tests that first.
    /// </summary>
    private (WeaponFamily Family, int Index) onDisplay;

    public SceneObject GunShopPanel = null!;
    public SceneObject MeleeShopPanel = null!;

    /// <summary>The weapon on display.</summary>
    public SceneObject? CurrentWeapon;

    /// <summary>One for each <see cref="WeaponFamily"/>, in its order.</summary>
    public List<BuybtnValueRef> BuyBtns = [];

    public List<SceneObject> SelectionsPanels = [];
    public Transform PistolPos = null!;
    public Transform BowPos = null!;
    public List<BtnReference> PistolBtnRefs = [];
    public List<BtnReference> GunsBtnRefs = [];
    public List<BtnReference> BowBtnRefs = [];
    public List<BtnReference> AxesBtnRefs = [];
    public List<BtnReference> SpeerBtnRefs = [];
    public List<BtnReference> SwordBtnRefs = [];
    public List<Template> PistolPrefabs = [];
    public List<Template> GunsPrefabs = [];
    public List<Template> BowPrefabs = [];
    public List<Template> AxesPrefabs = [];
    public List<Template> SpeerPrefabs = [];
    public List<Template> SwordPrefabs = [];

    public SceneObject Player => MainManager.Instance.Player;

    private PlayerCustomWeaponValues Loadout => Player.Require<PlayerCustomWeaponValues>();

    public void resetMeleeUI()
    {
        SelectionsPanels.ForEach(panel => panel.SetActive(false));
        HideBuyButtons();
        ClearDisplay();
    }

    public void HoldDisplayStill() => CurrentWeapon?.Get<Showpiece>()?.Hold();

    public void DisableGunSelection() => Leave(GunShopPanel);

    public void DisableMeleeSelection() => Leave(MeleeShopPanel);

    /// <summary>The item's button, provided that it is this weapon which is on display.</summary>
    internal BtnReference? ItemOnDisplay(WeaponFamily family, int index) =>
        CurrentWeapon.IsAlive && onDisplay == (family, index) ? RackOf(family).Items.ElementAtOrDefault(index) : null;

    /// <summary>What the shop asks for a weapon; null for one that it does not sell.</summary>
    internal int? PriceOf(Weapon weapon)
    {
        // Matches by item name, since the caller has a weapon and not its place on the rack. The
        // place found is then used in the price list: a weapon third in stock has index 2 and
        // yields null if only two prices exist.
        var index = RackOf(weapon.Family).Stock.FindIndex(stock => stock.Root.Get<InventoryItem>()?.Item.Name == weapon.Name);
        var prices = Loadout.Of(weapon.Family).Prices;
        return index >= 0 && index < prices.Count ? prices[index] : null;
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive)
            Destroy(SceneObject);
        else
            Instance = this;
    }

    protected override void OnFirstFrame()
    {
        // A restored inventory is left alone, since adding the purchases again would duplicate its
        // goods.
        if (!Player.Require<Inventory>().WasRestored)
            RebuildInventory();
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var family in Enum.GetValues<WeaponFamily>())
        {
            // The family's number is an index into BuyBtns, so a family numbered 5 needs at least
            // six buttons.
            if (RackOf(family).Items.Count != RackOf(family).Stock.Count || BuyBtns.Count <= (int)family)
                check.Fault(nameof(BuyBtns), $"the {family} rack needs a buy button, and one item button for each weapon");
        }
    }

    private static void Leave(SceneObject panel)
    {
        panel.SetActive(false);
        var hub = MainManager.Instance;
        hub.ReleaseParkedCamera();
        hub.MobileCanvas.SetActive(true);
        hub.Inentry.SetActive(true);
    }

    /// <summary>
    /// Items and Stock must keep the same order, because one index serves both. Pistols and rifles
    /// share one stand and the other families share the second.
    /// </summary>
    private (List<BtnReference> Items, List<Template> Stock, Transform Stand) RackOf(WeaponFamily family) => family switch
    {
        WeaponFamily.Pistol => (PistolBtnRefs, PistolPrefabs, PistolPos),
        WeaponFamily.Rifle => (GunsBtnRefs, GunsPrefabs, PistolPos),
        WeaponFamily.Bow => (BowBtnRefs, BowPrefabs, BowPos),
        WeaponFamily.Axe => (AxesBtnRefs, AxesPrefabs, BowPos),
        WeaponFamily.Spear => (SpeerBtnRefs, SpeerPrefabs, BowPos),
        _ => (SwordBtnRefs, SwordPrefabs, BowPos),
    };

    private void Fill(WeaponFamily family)
    {
        var (prices, bought, _) = Loadout.Of(family);
        BtnReference.Stock(RackOf(family).Items, prices, bought);
        bought.ForEach(index => Log.Info($"{index}"));
    }

    private bool Display(WeaponFamily family, int index)
    {
        var (_, stock, stand) = RackOf(family);
        // Checked before the display is cleared, so a negative or too large index leaves the
        // present weapon standing.
        if (stock.ElementAtOrDefault(index) is not { } weapon)
            return false;
        ClearDisplay();
        CurrentWeapon = World.Scenes.Spawn(weapon, stand.SceneObject);
        onDisplay = (family, index);
        return true;
    }

    private void Offer(WeaponFamily family, BtnReference? item)
    {
        // Display comes first, so a failed choice also leaves the buy buttons as they were.
        if (item is null || !Display(family, item.index))
            return;
        // All are hidden before one is shown, which keeps a button from another family from
        // staying up beside it.
        HideBuyButtons();
        var buyButton = BuyBtns[(int)family];
        buyButton.SceneObject.SetActive(true);
        buyButton.SetBtnState(item.price, item.isUnlocked, Log.IsWorn(Loadout.Of(family).Selected, item.index), item.index);
    }

    private void HideBuyButtons() => BuyBtns.ForEach(button => button.SceneObject.SetActive(false));

    private void ClearDisplay()
    {
        Destroy(CurrentWeapon);
        // Nulled at once, so that later null checks such as the one in HoldDisplayStill do not
        // reach the destroyed object.
        CurrentWeapon = null;
    }

    /// <summary>Hands back what was paid for once the inventory's file is lost. The first weapon waits for its grant.</summary>
    private void RebuildInventory()
    {
        var hub = MainManager.Instance;
        var gift = hub.CurrentWeapon.Root.Require<InventoryItem>();
        // Distinct makes a bought list of 0, 0, 2 yield two weapons, and indexes outside the stock
        // or templates without an item drop out. The start gun is left out by name here, because
        // it is put in front below, and only if it was already given.
        var bought = from family in Enum.GetValues<WeaponFamily>()
                     from index in Loadout.Of(family).Bought.Distinct()
                     let goods = RackOf(family).Stock.ElementAtOrDefault(index)?.Get<InventoryItem>()
                     where goods is not null && goods.Item.Name != gift.Item.Name
                     select goods;
        foreach (var goods in hub.HasGivenStartGun ? bought.Prepend(gift) : bought)
            Player.Require<Inventory>().Add(goods.Item, goods.Quantity);
    }
}
