namespace Torvane.Missions;

/// <summary>The root of every level: its points and rewards, and the test that loses a story day.</summary>
public sealed partial class LevelRef : Component
{
    public List<CutScene> CutScne = [];

    /// <summary>Activated as soon as the level has been placed.</summary>
    public SceneObject startingPoints = null!;

    public SceneObject? endingPoints;
    public Transform? playerLocation;
    public Transform? HorsePostion;
    public HomeGateInteraction? startingGate;
    public HomeGateInteraction? endingGate;
    public Transform[] Targets = [];
    public MissionDialogs? MissionDialogs;
    public string[] pointRewardText = [];

    [ParallelTo(nameof(pointRewardText))]
    public int[] dayPointReward = [];

    /// <summary>Farther than this from the companion, the player is warned.</summary>
    public float MinDist;

    /// <summary>Farther than this, the day is lost.</summary>
    public float MaxDist;

    /// <summary>The fail test runs while this is set.</summary>
    public bool IsMissionStart;

    public bool CanCheckDistance;
    public bool IsAbleToAutoTarget;
    public List<Creature> allPlayers = [];
    public List<Health> CompanionAiDeadCheck = [];
    public Transform? Companion;

    /// <summary>Run when the player's death loses the day, before the lose panel shows: the day says why there.</summary>
    public EventList PlayerDied { get; } = new();

    /// <summary>Run when leaving the companion behind loses the day, before the lose panel shows.</summary>
    public EventList LeftBehind { get; } = new();

    private MainManager manager = null!;

    // Ahead of the day's own script, which uses it from its first frame on.
    public override int Order => -100;

    /// <summary>True when there are companions and none of them lives.</summary>
    public bool AnyPlayerCompanionIsDead(List<Health> Companion) =>
        Companion.Count > 0 && !Companion.Exists(health => health.IsAlive && health.alive);

    public void LevelWin() => manager.LevelWin.SetActive(true);

    public void LevelLoose()
    {
        Clock.Scale = 0;
        if (LevelMagaer.instance.IsAlive)
            LevelMagaer.instance.GiveBackStake();
        manager.LevelLoose.SetActive(true);
    }

    protected override void OnWake() => manager = MainManager.Instance;

    protected override void OnFirstFrame() => allPlayers.Add(manager.Player.Require<Creature>());

    protected override void OnFrame()
    {
        if (IsMissionStart && !LoseByDeath())
            TestDistance();
    }

    private static void SendFailEvent(string reason) =>
        Analytics.LogEvent($"storyl_{LevelMagaer.instance.LevelNO + 1}fails_{reason}");

    private bool LoseByDeath()
    {
        var playerIsDead = manager.AnyPlayerIsDead(allPlayers);
        var companionIsDead = AnyPlayerCompanionIsDead(CompanionAiDeadCheck);
        if (!playerIsDead && !companionIsDead)
            return false;

        SendFailEvent(playerIsDead ? "playerdeath" : "Companiondeath");
        Log.Info($"PlayerIsDead{playerIsDead}");
        Log.Info($"CompanionIsDead{companionIsDead}");
        IsMissionStart = false;
        if (playerIsDead)
            PlayerDied.Invoke();
        LevelLoose();
        return true;
    }

    private void TestDistance()
    {
        if (!CanCheckDistance || !Companion.IsAlive)
        {
            manager.GobackToFriend.SetActive(false);
        }
        else if (manager.CheckDist(manager.Player.Transform, Companion, MinDist, MaxDist))
        {
            IsMissionStart = false;
            Log.Info("DistanceZyada ha");
            LeftBehind.Invoke();
            LevelLoose();
            SendFailEvent("Distance");
        }
    }
}
