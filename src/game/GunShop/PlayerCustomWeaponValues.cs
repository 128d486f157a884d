/*
 * Loads the stored weapon record on enable, copies its selections into the index fields after a
 * short delay, and saves the record after a purchase and on disable. PrefDataInstance is what gets
 * stored, while the index fields hold the last choice given to a Change method. Of picks out one
 * family's share of both, and Save adds to the bought list through it.
 */
namespace Torvane.Game;

/// <summary>The player's weapon record, and what each weapon costs.</summary>
public sealed partial class PlayerCustomWeaponValues : Component
{
    private const float RestoreDelay = 0.01f;

    public static PlayerCustomWeaponValues instance = null!;

    public WeaponPrefData PrefDataInstance = new();

    /// <summary>The stem of the record file.</summary>
    public string JasonName = null!;

    public int PistolIndex;
    public int GunIndex;
    public int BowIndex;
    public int AxesIndex;
    public int SpeerIndex;
    public int SwordIndex;
    public List<int> PistolPrice = [];
    public List<int> GunPrice = [];
    public List<int> BowPrice = [];
    public List<int> AxesPrice = [];
    public List<int> SpeerPrice = [];
    public List<int> SwordPrice = [];

    public void SaveGameData() => GameSaver.Save(JasonName, PrefDataInstance);

    public void LoadCustomizationValues()
    {
        ChangePistol(PrefDataInstance.SelectedPistol);
        ChangeGun(PrefDataInstance.SelectedGun);
        ChangeBow(PrefDataInstance.SelectedBow);
        ChangeAxes(PrefDataInstance.SelectedAxes);
        ChangeSpeer(PrefDataInstance.SelectedSpeer);
        ChangeSword(PrefDataInstance.SelectedSword);
    }

    /// <summary>
    /// The lists are the live ones, so adding to Bought changes the record itself, while Selected
    /// is a copy. Loading replaces PrefDataInstance, so ask again rather than keep the result. The
    /// last arm takes Sword and any value not listed.
    /// </summary>
    internal (List<int> Prices, List<int> Bought, int Selected) Of(WeaponFamily family) => family switch
    {
        WeaponFamily.Pistol => (PistolPrice, PrefDataInstance.unlockedPistol, PrefDataInstance.SelectedPistol),
        WeaponFamily.Rifle => (GunPrice, PrefDataInstance.unlockedGun, PrefDataInstance.SelectedGun),
        WeaponFamily.Bow => (BowPrice, PrefDataInstance.unlockedBow, PrefDataInstance.SelectedBow),
        WeaponFamily.Axe => (AxesPrice, PrefDataInstance.unlockedAxes, PrefDataInstance.SelectedAxes),
        WeaponFamily.Spear => (SpeerPrice, PrefDataInstance.unlockedSpeer, PrefDataInstance.SelectedSpeer),
        _ => (SwordPrice, PrefDataInstance.unlockedSword, PrefDataInstance.SelectedSword),
    };

    /// <summary>Records a purchase, and puts the weapon on the shop's display into the inventory.</summary>
    internal void Save(WeaponFamily family, int index)
    {
        var shop = GunShopManager.Instance;
        // With no living weapon on display there is nothing to hand over, so the purchase is not
        // recorded either.
        if (!shop.CurrentWeapon.IsAlive)
            return;
        Of(family).Bought.Add(index);
        var goods = shop.CurrentWeapon.Require<InventoryItem>();
        shop.Player.Require<Inventory>().Add(goods.Item, goods.Quantity);
        SaveGameData();
    }

    protected override void OnEnable()
    {
        // A load that yields null keeps the present record, so the lists are there on a first run.
        PrefDataInstance = GameSaver.Load<WeaponPrefData>(JasonName) ?? PrefDataInstance;
        if (!instance.IsAlive)
            instance = this;
        StartSequence(RestoreShortly());
    }

    protected override void OnDisable() => SaveGameData();

    private IEnumerable<Wait> RestoreShortly()
    {
        yield return Wait.Seconds(RestoreDelay);
        LoadCustomizationValues();
    }

    /// <summary>
    /// The ref parameter lets one method set whichever family's field it is given. It leaves the
    /// record untouched.
    /// </summary>
    private void Change(ref int chosen, string kind, int index)
    {
        chosen = index;
        Log.Info($"{kind} Is change with  ={index}");
    }
}
