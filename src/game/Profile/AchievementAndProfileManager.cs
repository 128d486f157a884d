/*
 * Fills the profile's labels, item markers and claim buttons from the saved statistics and
 * belongings each time the component is enabled. One slot index ties Achievement.All to
 * ClaimButtons, TargetNumber, RewardAmouts and the progress labels, so their orders must agree. A
 * claim pays the reward, sets the flag and saves, then refreshes just what it changed: the
 * balance, the total earned, its button and the notice.
 */
namespace Torvane.Game;

/// <summary>The profile: statistics, belongings, and achievements to claim. All is read afresh whenever it opens.</summary>
public sealed class AchievementAndProfileManager : Component
{
    /// <summary>
    /// A float, so that the slider's division keeps its fraction: one day won gives about 33.3,
    /// where whole numbers would give 0.
    /// </summary>
    private const float StoryDays = 3;
    private const int ScorePerDay = 500;
    private const int FirstTimeSlot = 7;

    public Label coins = null!;
    public Label LevelNumber = null!;
    public Label FugutiveNumber = null!;
    public Label TotalScore = null!;
    public Label TotalTimePlayed = null!;
    public Label MissionCompleted = null!;
    public Label TotalEarnedMoney = null!;
    public Label TotalspentMoney = null!;
    public Label KillNumm1 = null!;
    public Label KillNumm2 = null!;
    public Label KillNumm3 = null!;
    public Label TimeText1 = null!;
    public Label TimeText2 = null!;
    public Label HorseDistance1 = null!;
    public Label HorseDistance2 = null!;
    public Label HorseCustomization1 = null!;
    public Label HorseCustomization2 = null!;
    public Slider LevelSlider = null!;
    public List<SceneObject> UnloackedPistol = [];
    public List<SceneObject> UnloackedGun = [];
    public List<SceneObject> UnloackedBow = [];
    public List<SceneObject> UnloackedAxes = [];
    public List<SceneObject> UnloackedSpear = [];
    public List<SceneObject> UnloackedSword = [];
    public List<SceneObject> UnloackedHorse = [];
    public List<Button> ClaimButtons = [];

    [ParallelTo(nameof(ClaimButtons))]
    public List<int> TargetNumber = [];

    [ParallelTo(nameof(ClaimButtons))]
    public List<int> RewardAmouts = [];

    public List<SceneObject> detailPanel = [];

    /// <summary>Says for a moment what a claim has just paid.</summary>
    public Label? ClaimNotice;

    private Preferences Statistics => World.Preferences;

    public void AchievementClaim(int AchieventIndex)
    {
        // An index outside the list yields null, which fails the pattern just as a claimed
        // achievement does, so a second claim pays nothing.
        if (Achievement.All.ElementAtOrDefault(AchieventIndex) is not { IsClaimed: false } achievement)
            return;
        World.SaveTogether(() =>
        {
            RewardGet(RewardAmouts[AchieventIndex]);
            // Set through the reference into GameData before SaveData is called, so the record
            // already carries the claim by then.
            achievement.IsClaimed = true;
            GaldrunData.Instance.SaveData();
        });
        // Switched off by hand, because AchievmentSet runs again only when the profile is next
        // enabled.
        ClaimButtons[AchieventIndex].Interactable = false;
        if (ClaimNotice is not null)
        {
            ClaimNotice.Text = $"+{RewardAmouts[AchieventIndex]} coins";
            ClaimNotice.SceneObject.SetActive(true);
        }
    }

    public void RewardGet(int Reward)
    {
        // Paid first, since both labels are then read back from the stored values and not worked
        // out from the reward.
        MainManager.Instance.GiveMoney(Reward);
        CoinsUpdate();
        TotalEarnedMoney.ShowCoins(Statistics.GetInt(StaticStringManger.TotalEarnedMoney));
    }

    public void OpenDetailPanal(int index) => detailPanel.ShowOnly(index);

    /// <summary>The panel closes itself, and there is nothing to put back.</summary>
    public void BackButtonFunction() { }

    protected override void OnEnable()
    {
        ProfileValueSet();
        AchievmentSet();
        AchievmentRemainingSet();
        CoinsUpdate();
    }

    /// <summary>
    /// Only switches markers on, never off. An owned index with no marker in the list is passed
    /// over.
    /// </summary>
    private static void Mark(List<SceneObject> markers, List<int> owned) =>
        owned.ForEach(index => markers.ElementAtOrDefault(index)?.SetActive(true));

    private void ProfileValueSet()
    {
        // This one statistic drives the slider, the level, the score and the missions completed;
        // two days give a score of 1000.
        var daysWon = Statistics.GetInt(StaticStringManger.LevelNumber);
        var seconds = (int)Statistics.GetFloat(StaticStringManger.TotalTimePlayed);
        LevelSlider.Value = daysWon / StoryDays * 100;
        LevelNumber.ShowNumber(daysWon);
        FugutiveNumber.ShowNumber(Statistics.GetInt(StaticStringManger.FugutiveNumber));
        TotalScore.ShowNumber(daysWon * ScorePerDay);
        // 3725 seconds read as 01:02:05; past 99 hours the first part simply grows wider.
        TotalTimePlayed.Text = $"{seconds / 3600:D2}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}";
        MissionCompleted.ShowNumber(daysWon);
        TotalEarnedMoney.ShowCoins(Statistics.GetInt(StaticStringManger.TotalEarnedMoney));
        TotalspentMoney.ShowCoins(Statistics.GetInt(StaticStringManger.TotalspentMoney));
        MarkOwnedItems();
    }

    private void MarkOwnedItems()
    {
        // Paired by position with the values of WeaponFamily, so the racks must stand in that
        // enum's order.
        List<SceneObject>[] racks = [UnloackedPistol, UnloackedGun, UnloackedBow, UnloackedAxes, UnloackedSpear, UnloackedSword];
        foreach (var (family, markers) in Enum.GetValues<WeaponFamily>().Zip(racks))
            Mark(markers, PlayerCustomWeaponValues.instance.Of(family).Bought);
        Mark(UnloackedHorse, MainManager.Instance.PrefData.UnlockedHorses);
    }

    private void AchievmentSet()
    {
        Log.Info($"{Achievement.All[FirstTimeSlot].Progress} {TargetNumber[FirstTimeSlot]}");
        // Zip stops at the shortest of the three lists, so a slot lacking a target or button is
        // left untouched.
        foreach (var (achievement, target, button) in Achievement.All.Zip(TargetNumber, ClaimButtons))
            button.Interactable = achievement.Progress >= target && !achievement.IsClaimed;
    }

    private void AchievmentRemainingSet()
    {
        // Must keep the order of Achievement.All, with the time labels last, and TargetNumber
        // needs an entry for each label.
        Label[] labels =
        [
            KillNumm1, KillNumm2, KillNumm3, HorseDistance1, HorseDistance2,
            HorseCustomization1, HorseCustomization2, TimeText1, TimeText2,
        ];
        // A goal that has been passed reads as reached, never as "10 / 5".
        for (var slot = 0; slot < labels.Length; slot++)
            labels[slot].ShowNumber(Math.Min(Achievement.All[slot].Progress, TargetNumber[slot]));
    }

    // Grouped as on the rest of the screens, so that the balance reads the same everywhere.
    private void CoinsUpdate() => coins.Text = $"{MainManager.Instance.PrefData.Coins}";
}
