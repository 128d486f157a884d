namespace Torvane.Game;

/// <summary>The stable's roster: a copy of every horse on its stand, and the chosen one in the middle.</summary>
public sealed class GarageHandler : Component
{
    public static GarageHandler Instance = null!;

    /// <summary>The display copies, in the order of the hub's horses.</summary>
    public List<SceneObject> Horsees = [];

    public Transform HorseCenterPos = null!;
    public List<Transform> HorseSpawnPositions = [];
    public int currentValue;
    public CameraViewGamepLay garageCam = null!;

    /// <summary>The horse on the centre floor, whose own stand stands empty meanwhile; -1 for none.</summary>
    private int centred = -1;

    private static MainManager Hub => MainManager.Instance;

    public void SetSelectedHorseToCenter(int Index)
    {
        if (Hub.HorseesPrefab.ElementAtOrDefault(Index) is not { } horse)
            return;
        Destroy(Hub.CurHorse);
        Hub.CurHorse = Place(horse, HorseCenterPos);
        DisplayCopy(centred)?.SetActive(true);
        centred = Index;
        DisplayCopy(centred)?.SetActive(false);
        SetCamToCenter();
    }

    public void HorseSelection() => Browse(Math.Max(Hub.PrefData.SelectedHorseIndex, 0));

    public void NextValue() => Browse(currentValue + 1);

    public void PreviousValue() => Browse(currentValue + Horsees.Count - 1);

    public void SetBuyButton(int HorseIndex)
    {
        if (Offer(HorseIndex) is not { } offer)
            return;
        var menu = UIManager.Instance;
        menu.CurHorseIndex = HorseIndex;
        var isOwned = IsOwned(HorseIndex, offer);
        menu.PurchaseBtn.SetActive(!isOwned);

        // The horse already ridden is marked as such on the card, and is offered neither for sale nor to ride.
        menu.EquipBtn.SetActive(isOwned && HorseIndex != Hub.PrefData.SelectedHorseIndex);
        if (isOwned)
            return;
        if (menu.PurchaseBtn.GetInChildren<PriceTag>() is { } tag)
            tag.Show(offer.price);
        else
            menu.purchaseTxt.ShowCoins(offer.price);
    }

    public void SetCamToCenter() => garageCam.MoveToTarget(Horsees.Count);

    public void MoveToEnvironment()
    {
        Hub.SwtichScene(MainManager.GateToTheWorld);
        Hub.HorseControllReset();
        Horsees.ForEach(Destroy);
    }

    public void DisableSelectedCar() => Horsees.ForEach(horse => horse.SetActive(false));

    /// <summary>
    /// A horse is the player's once bought, and also when the economy record says so: a horse handed over on the way
    /// into a mission is listed there alone, and the horse being ridden is the player's whatever its own file says.
    /// </summary>
    internal static bool IsOwned(int index, UnlockManager offer) =>
        offer.IsUnlocked || Hub.PrefData.SelectedHorseIndex == index || Hub.PrefData.UnlockedHorses.Contains(index);

    internal SceneObject? DisplayCopy(int index) => Horsees.ElementAtOrDefault(index) is { IsAlive: true } horse ? horse : null;

    /// <summary>
    /// The price and bought flag of a horse, read from the one on the centre floor while it stands there, since its
    /// display copy is put away and so does not keep up with its record.
    /// </summary>
    internal UnlockManager? Offer(int index) =>
        (index == centred && Hub.CurHorse.IsAlive ? Hub.CurHorse : DisplayCopy(index))?.Require<UnlockManager>();

    protected override void OnWake()
    {
        if (Instance.IsAlive)
            Destroy(this);
        else
            Instance = this;
    }

    protected override void OnFirstFrame()
    {
        Horsees.AddRange(Hub.HorseesPrefab.Zip(HorseSpawnPositions, Place));
        var selected = Hub.PrefData.SelectedHorseIndex;
        SetSelectedHorseToCenter(selected);
        UIManager.Instance.CustomizationBtn.SetActive(selected >= 0);
        SetCamToCenter();
    }

    private SceneObject Place(Template horse, Transform place) => World.Scenes.Spawn(horse, place.Position, place.Rotation);

    private void Browse(int index)
    {
        if (Horsees.Count == 0)
            return;
        currentValue = index % Horsees.Count;

        // The ridden horse is looked at where it stands, on the centre floor.
        garageCam.MoveToTarget(currentValue == centred ? Horsees.Count : currentValue);
        SetBuyButton(currentValue);
    }
}
