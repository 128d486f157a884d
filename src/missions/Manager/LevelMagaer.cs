namespace Torvane.Missions;

/// <summary>The mission manager: it offers missions, places their levels one at a time, and pays for them.</summary>
public sealed partial class LevelMagaer : Component
{
    public const int Story = 0;

    private const float PlacementBeat = 0.5f;
    private const int FreeHorse = 0;

    public static LevelMagaer instance = null!;

    public List<Missions> AllMissions = [];
    public SceneObject? currentLevel;
    public BountyPosterHandler? BountyMission;
    public int MissionNo;
    public int LevelNO;
    public Animator loadingAnimator = null!;
    public Transform LevelWinContentTranform = null!;

    /// <summary>The win panel's reward line, rule, total and header, in that order.</summary>
    public Template[] LevelWinRewardPrefeb = [];

    public SceneObject LevelWin = null!;
    public bool inMission;

    /// <summary>Told when a mission or a bounty begins and when it is over, for whatever must stay shut meanwhile.</summary>
    public EventList<bool> BusyChanged = new();

    private bool hadWork;

    /// <summary>A point was entered while no offer could open, and speaks again once one can.</summary>
    private bool isOfferHeld;

    /// <summary>A mission runs, or its win is still being paid out; one started now would have its level taken away.</summary>
    public bool IsBusy => inMission || IsCelebrating;

    private static MainManager Hub => MainManager.Instance;
    private Missions Mission => AllMissions[MissionNo];

    /// <summary>No offer opens over a running mission, its win or its loss.</summary>
    private bool MayOffer => !IsBusy && !Hub.OpenWorlLevelLoose.IsActive;

    /// <summary>Starts a day of the current mission; a day that it does not have stands for the nearest that it does.</summary>
    public void MissionStart(int levelNo)
    {
        inMission = true;
        TakeStake();
        ProvideHorse();
        GroundChecking.instance.checking = true;
        loadingAnimator.Play("Fadeinn");
        Hub.IsCoverHeld = MissionNo == Story;
        LevelNO = Math.Clamp(levelNo, 0, Mission.missionDay.Length - 1);
        StartSequence(PlaceLevel());
        Analytics.LogEvent($"storyl_{LevelNO + 1}_start");
    }

    /// <summary>Opens the offer of a mission's next day.</summary>
    public void ShowPopUpRText(int levelIndex)
    {
        // The points come back with the result, perhaps under the player's feet: the offer waits for the panel to go.
        if (!MayOffer)
        {
            isOfferHeld = true;
            return;
        }

        Hub.PopUpPanel.SetActive(true);
        var mission = AllMissions[levelIndex];
        var offer = mission.missionDay[NextDay(mission)].LevelPrefab.Root.Require<LevelSpecs>();
        (Hub.PopUpTitle.Text, Hub.PopUpDailouge.Text, Hub.PopUpReward.Text) = (offer.Title, offer.Dailouge, $"{offer.Reward}");
        Hub.PopupYesButtonIndex = levelIndex;
    }

    public void PopupYesButton()
    {
        Hub.PopUpPanel.SetActive(false);
        OpenWorldMission(Hub.PopupYesButtonIndex);
    }

    public void OpenWorldMission(int AllMissionNo)
    {
        if (IsBusy)
            return;
        MissionNo = AllMissionNo;
        MissionStart(NextDay(Mission));
        Hub.EnableDisableAllPoints(false);
        SendOpenWorldEvent("start");
    }

    public void InMissionSetter(bool val) => inMission = val;

    /// <summary>Lifts the fade, and lets a sprint key that is already held take effect.</summary>
    internal void Uncover()
    {
        Hub.IsCoverHeld = false;
        loadingAnimator.Play("FadeOut");
        Hub.SprintBtnFunc.Invoke();
    }

    protected override void OnWake()
    {
        if (!instance.IsAlive)
            instance = this;
        if (Hub.IsAlive)
            Hub.Restarting.Add(GiveBackStake);
    }

    protected override void OnLateFrame()
    {
        var hasWork = IsBusy || BountyMission is { LevelSpawn: true };
        if (hasWork != hadWork)
            BusyChanged.Invoke(hadWork = hasWork);
        if (isOfferHeld && MayOffer)
            OfferHeldPoint();
    }

    /// <summary>
    /// The point that holds the player is switched off and on, so that it finds them anew once the world has settled: a
    /// point that moves with the day on offer may have left them meanwhile.
    /// </summary>
    private void OfferHeldPoint()
    {
        isOfferHeld = false;
        foreach (var point in Hub.AllMissionCheckPoints)
        {
            if (point.Get<TriggerEnterExit>() is not { IsRunning: true, once: true } zone)
                continue;
            zone.Enabled = false;
            zone.Enabled = true;
        }
    }

    /// <summary>Every level counts on a horse, so a player whose record was lost gets the free one again.</summary>
    private static void ProvideHorse()
    {
        if (Hub.CurHorse.IsAlive)
            return;
        if (Hub.PrefData.SelectedHorseIndex < 0)
        {
            Hub.PrefData.SelectedHorseIndex = FreeHorse;
            Hub.PrefData.UnlockedHorses = [.. Hub.PrefData.UnlockedHorses.Union([FreeHorse])];
            Hub.SavePrefData();
        }

        Hub.SetHorseIfAvailable();
    }

    /// <summary>After the last day the first comes round again.</summary>
    private int NextDay(Missions mission)
    {
        if (World.Preferences.GetInt(mission.missionName) >= mission.missionDay.Length)
            World.Preferences.SetInt(mission.missionName, 0);
        return Math.Max(World.Preferences.GetInt(mission.missionName), 0);
    }

    private void SendOpenWorldEvent(string outcome) =>
        Analytics.LogEvent($"openworldl_{Mission.missionName}{LevelNO + 1}_{outcome}");

    private IEnumerable<Wait> PlaceLevel()
    {
        // The flag is read before each wait, in step with the tutorial's hand-over, which counts on coming just after.
        for (var isGrounded = false; !isGrounded;)
        {
            isGrounded = GroundChecking.instance.onGround;
            yield return Wait.Seconds(PlacementBeat);
        }

        currentLevel = World.Scenes.Spawn(Mission.missionDay[LevelNO].LevelPrefab, SceneObject);
        currentLevel.Require<LevelRef>().startingPoints.SetActive(true);
        yield return Wait.Seconds(PlacementBeat);

        // An activity uncovers the screen itself, once it has put the player in place.
        if (MissionNo == Story)
            Uncover();
    }
}
