/*
 * Fills the shop's rows from the current horse's record and shows a pressed piece on that horse.
 * Opening a panel leads to Fill, which copies prices and owned marks on to the buttons; a later
 * press reads those copies, so a row has to be filled before its prices mean anything. Preview
 * then changes what the horse shows and sets up the buy button, but leaves the worn piece in the
 * record as it was. Loading the record again therefore undoes a preview.
 */
namespace Torvane.Game;

/// <summary>The tack shop: it fills the panels for the current horse, and previews what is pressed.</summary>
public sealed partial class CustomizatoinManager : Component
{
    public static CustomizatoinManager Instance = null!;

    public List<SceneObject> PanelsOfItems = [];
    public List<SceneObject> SeddleBtn = [];
    public List<SceneObject> SeddleMatBtn = [];
    public List<SceneObject> ArmorBtn = [];
    public List<SceneObject> ArmorMatBtn = [];
    public List<SceneObject> ManeBtn = [];
    public List<SceneObject> ManeMatBtn = [];
    public List<SceneObject> ReinsBtn = [];
    public List<SceneObject> ReinsMatBtn = [];
    public List<SceneObject> BodyColorBtn = [];
    public List<SceneObject> bodyTextureBtn = [];
    public List<SceneObject> AllBuyBtns = [];

    // A scene may store these; nothing reads them.
    public GarageHandler? GarageManager;
    public List<SceneObject> ItemsToChange = [];
    public List<SceneObject> SpoilerBtn = [];
    public List<SceneObject> WindowBtn = [];
    public List<SceneObject> CaliperBtn = [];

    public void ChangeItem(int Index) => PanelsOfItems.ShowOnly(Index);

    public void AllBuybuttons(bool TrueFalse) => AllBuyBtns.ForEach(button => button.SetActive(TrueFalse));

    public void ResetHorseValue() => HorseCustomValues.Current?.LoadData();

    /// <summary>
    /// Covers horses other than the current one, skipping list entries that are no longer alive.
    /// </summary>
    public void ResetAllHorseValue()
    {
        foreach (var horse in GarageHandler.Instance.Horsees.Where(horse => horse.IsAlive))
            horse.Require<HorseCustomValues>().LoadData();
    }

    public void OpenBodyColorChangingPanel()
    {
        Log.Info("playerCustomValues.wheelPrice");
        // Body colours are not a TackFamily, so their lists are passed directly. Without a current
        // horse the row keeps its old contents.
        if (HorseCustomValues.Current is { PrefDataInstance: var record } horse)
            Fill(BodyColorBtn, horse.bodyColorPrice, record.unlockedBodyColor, record.selectedBodyColor);
    }

    public void OpenBodyTextureChangingPanel()
    {
        Log.Info("playerCustomValues.wheelPrice");
        if (HorseCustomValues.Current is { PrefDataInstance: var record } horse)
            Fill(bodyTextureBtn, horse.bodyTexturePrice, record.unlockedBodyTexture, record.selectedBodyTexture);
    }

    // The body panels have no buy button, so their presses have nothing to arm.
    public void ChangeSpoilerByIndex() { }

    public void ChangeBodyColor() { }

    public void ChangeBodyTexture() { }

    /// <summary>
    /// Gives null for an index outside the row, negative ones included, which Preview takes as a
    /// piece that does not exist.
    /// </summary>
    internal BtnReference? ItemOf(TackFamily family, int index) =>
        ShelfOf(family).Items.ElementAtOrDefault(index)?.Get<BtnReference>();

    protected override void OnWake()
    {
        // The first live instance stays and a later one removes itself. Once the holder is no
        // longer alive, the next to wake takes its place.
        if (Instance.IsAlive)
            Destroy(this);
        else
            Instance = this;
    }

    /// <summary>
    /// Matches on the name because the families are objects, not constants. The last arm takes
    /// whatever is left, today only ReinsMat, so a new family needs its own arm or it would share
    /// that row.
    /// </summary>
    private (List<SceneObject> Items, SceneObject BuyButton) ShelfOf(TackFamily family) => family.Name switch
    {
        nameof(TackFamily.Seddle) => (SeddleBtn, UIManager.Instance.SeddleBuyBtn),
        nameof(TackFamily.SeddleMat) => (SeddleMatBtn, UIManager.Instance.SeddleMatBuyBtn),
        nameof(TackFamily.Armor) => (ArmorBtn, UIManager.Instance.ArmorBuyBtn),
        nameof(TackFamily.ArmorMat) => (ArmorMatBtn, UIManager.Instance.ArmorMatBuyBtn),
        nameof(TackFamily.Mane) => (ManeBtn, UIManager.Instance.ManeBuyBtn),
        nameof(TackFamily.ManeMat) => (ManeMatBtn, UIManager.Instance.ManeMatBuyBtn),
        nameof(TackFamily.Reins) => (ReinsBtn, UIManager.Instance.ReinsBuyBtn),
        _ => (ReinsMatBtn, UIManager.Instance.ReinsMatBuyBtn),
    };

    private void Open(TackFamily family)
    {
        var opener = family == TackFamily.ArmorMat ? nameof(OpenArmorMatChangingPanel) : nameof(OpenSeddleChangingPanel);
        Log.Info($"{opener}.OpenSeddleChangingPanel");
        if (HorseCustomValues.Current is { } horse)
            Fill(ShelfOf(family).Items, family.PricesFor(horse), family.BoughtFor(horse), family.WornBy(horse));
    }

    // Each cell jumps to the front in turn, which leaves the worn piece first and the latest purchases after it.
    private void Fill(List<SceneObject> buttons, List<int> prices, List<int> bought, int worn)
    {
        var items = buttons.ConvertAll(button => button.Require<BtnReference>());
        // Prices and owned marks go by position in the list, whereas a press uses the item's own
        // index, so the two must agree. A position past the end of the prices gets 0.
        BtnReference.Stock(items, prices, bought);
        items.ForEach(item => Log.Info($"{item.price}"));
        // With 0, 2, 1 bought and 2 worn, the cells move in the order 0, 2, 1, 2 and end as 2, 1,
        // 0. Repeats do no harm, and an index without a button is passed over.
        foreach (var index in bought.Append(worn))
            buttons.ElementAtOrDefault(index)?.Parent?.SetSiblingIndex(0);
    }

    private void PreviewPressed(TackFamily family)
    {
        if (BtnReference.Pressed(World) is { } item)
            Preview(family, item.index, item.price, item.isUnlocked);
    }

    private void PreviewAsOwned(TackFamily family, int index) => Preview(family, index, price: 0, isOwned: true);

    private void Preview(TackFamily family, int index, int price, bool isOwned)
    {
        if (HorseCustomValues.Current is not { } horse || ItemOf(family, index) is null)
            return;
        horse.Change(family, index);
        // A shape and its colours are partners, and only the one being previewed offers its buy
        // button: trying a Seddle hides the SeddleMat one.
        ShelfOf(family.Partner).BuyButton.SetActive(false);
        var buyButton = ShelfOf(family).BuyButton;
        buyButton.SetActive(true);
        // The worn index is read from the record, which Change does not touch, so it still names
        // the piece worn before this preview.
        buyButton.Require<BuybtnValueRef>().SetBtnState(price, isOwned, Log.IsWorn(family.WornBy(horse), index), index);
    }
}
