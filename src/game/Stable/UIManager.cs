/*
 * Handles the coins, the purchase and choice of a horse, and the figures shown in the stable's
 * menu. Browsing in GarageHandler sets CurHorseIndex; BuyBtn and EquipeBtn then act on that index,
 * and HorseCard reads it to fill the bars. Coins and ownership live in the hub's PrefData, which
 * GarageHandler reads too. Coindetect holds only a copy of the balance, so UpdateCoins has to
 * follow a change to it.
 */
namespace Torvane.Game;

/// <summary>The stable's menu: its coins, buying and choosing a horse, and its panels.</summary>
public sealed partial class UIManager : Component
{
    /// <summary>The figure that fills a bar.</summary>
    internal const int FullMarks = 100;

    private const float BackButtonDelay = 3;
    private const int FreeReward = 200;

    public static UIManager Instance = null!;

    public SceneObject notEnoughCoins = null!;
    public IntVariable Coindetect = null!;
    public GarageHandler GMAnager = null!;
    public SceneObject GaragePanel = null!;
    public SceneObject CustomizationBtn = null!;
    public SceneObject? LoadingPanel;
    public SceneObject EquipBtn = null!;
    public SceneObject PurchaseBtn = null!;
    public SceneObject SeddleBuyBtn = null!;
    public SceneObject SeddleMatBuyBtn = null!;
    public SceneObject ArmorBuyBtn = null!;
    public SceneObject ArmorMatBuyBtn = null!;
    public SceneObject ManeBuyBtn = null!;
    public SceneObject ManeMatBuyBtn = null!;
    public SceneObject ReinsBuyBtn = null!;
    public SceneObject ReinsMatBuyBtn = null!;
    public SceneObject? bodyTextureBuyBtn;
    public SceneObject PurchaseCoinBar = null!;
    public SceneObject CarLockImage = null!;
    public Label purchaseTxt = null!;
    public Label SpeedText = null!;
    public Label HandlingText = null!;
    public Label GripText = null!;
    public Label TorqueText = null!;
    public Image SpeedFill = null!;
    public Image HandlingFill = null!;
    public Image GripFill = null!;
    public Image TorqueFill = null!;
    public Button BackButton = null!;

    /// <summary>The horse that buying and equipping act on.</summary>
    public int CurHorseIndex;

    /// <summary>Runs once a horse has been paid for.</summary>
    public EventList Paid = new();

    private static MainManager Hub => MainManager.Instance;

    public void UpdateCoins() => Coindetect.Value = Hub.PrefData.Coins;

    /// <summary>Takes a price from the balance if it allows. Saving is left to the caller.</summary>
    public bool DetectMoney(int price)
    {
        // The exact price is enough: 200 coins pay for a horse at 200 and leave 0. A refusal
        // leaves the balance alone and raises the notice.
        if (Hub.PrefData.Coins < price)
        {
            notEnoughCoins.SetActive(true);
            return false;
        }

        Hub.PrefData.Coins -= price;
        UpdateCoins();
        return true;
    }

    public void BuyBtn()
    {
        // Offer reads the centre-floor horse when that is the one being viewed. An owned horse
        // ends the call here, so a second press cannot charge twice.
        if (GMAnager.Offer(CurHorseIndex) is not { } offer || GarageHandler.IsOwned(CurHorseIndex, offer))
            return;
        if (!DetectMoney(offer.price))
        {
            Log.Info("not enough Coins");
            return;
        }

        offer.Unlocked();
        Hub.PrefData.UnlockedHorses.Add(CurHorseIndex);
        // DetectMoney changed the balance only in PrefData, so this one save, made after the horse
        // is listed, covers both the payment and the purchase.
        Hub.SavePrefData();
        World.Preferences.Add(StaticStringManger.TotalspentMoney, offer.price);
        Paid.Invoke();
    }

    public void EquipeBtn()
    {
        // A copy hidden because its horse stands in the centre still counts; an index outside the
        // roster or a destroyed copy does not.
        if (GMAnager.DisplayCopy(CurHorseIndex) is null)
            return;
        Hub.PrefData.SelectedHorseIndex = CurHorseIndex;
        GMAnager.SetSelectedHorseToCenter(CurHorseIndex);
        Hub.SavePrefData();
        CustomizationBtn.SetActive(true);
    }

    public void EnableEquipBtn()
    {
        EquipBtn.SetActive(true);
        PurchaseBtn.SetActive(false);
    }

    public void EnablePurchaseBtn(int price)
    {
        EquipBtn.SetActive(false);
        CustomizationBtn.SetActive(false);
        PurchaseBtn.SetActive(true);
        PurchaseCoinBar.SetActive(true);
        CarLockImage.SetActive(true);
        purchaseTxt.ShowCoins(price);
    }

    /// <summary>
    /// HorseCard passes the marks for cruising speed, acceleration and flight as Handling, Grip and
    /// Torque, so those names do not tell what the bars show for a horse.
    /// </summary>
    public void SetSpecificationValues(int MaxSpeed, int Handling, int Grip, int Torque)
    {
        ShowFigure(SpeedText, SpeedFill, MaxSpeed);
        ShowFigure(HandlingText, HandlingFill, Handling);
        ShowFigure(GripText, GripFill, Grip);
        ShowFigure(TorqueText, TorqueFill, Torque);
    }

    public void GarageBtnFun() => GaragePanel.SetActive(true);

    public void ReturnToMainPanel() => GaragePanel.SetActive(false);

    public void EnableCustomization() => GaragePanel.SetActive(false);

    public void GiveReward(int Reward)
    {
        Hub.GiveMoney(Reward);
        UpdateCoins();
    }

    public void GiveReward1(int Reward)
    {
        Log.Info($"RewardCheck{Reward}");
        GiveReward(Reward);
    }

    /// <summary>The stable's chore pays once, and then again after ten minutes of play.</summary>
    public void WatchVideoEarnCoins()
    {
        // Set inside the lambda and read after SaveTogether returns, so the notice appears only if
        // the gift was taken. Taken at 1000 seconds of play, it is ready again at 1600.
        var given = false;
        World.SaveTogether(() =>
        {
            if (given = FreeGift.TryTake(World.Preferences, FreeGift.StableChore))
                GiveReward(FreeReward);
        });
        if (given)
            Hub.ShowNoticePanel($"+{FreeReward} coins");
    }

    protected override void OnWake()
    {
        // The first live menu keeps Instance and a later one removes itself; a destroyed menu
        // still held in the static field is replaced.
        if (Instance.IsAlive)
            Destroy(this);
        else
            Instance = this;
    }

    protected override void OnFirstFrame()
    {
        UpdateCoins();
        StartSequence(Enablebuton());
    }

    private static void ShowFigure(Label label, Image bar, int figure)
    {
        label.ShowNumber(figure);
        // The cast keeps the fraction: 75 fills 0.75 of the bar, where integer division would give
        // 0.
        bar.Fill = figure / (float)FullMarks;
    }

    /// <summary>
    /// Started on the first frame, this makes the back button usable three seconds later.
    /// </summary>
    private IEnumerable<Wait> Enablebuton()
    {
        yield return Wait.Seconds(BackButtonDelay);
        BackButton.Interactable = true;
    }
}
