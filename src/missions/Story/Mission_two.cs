namespace Torvane.Missions;

/// <summary>The second story day: a ride after a runaway mare, and home again once the dogs that hunt her are dead.</summary>
public sealed class Mission_two : Component
{
    public VornixAI AiShooter = null!;
    public Transform PlayerPosition = null!;
    public Transform PlayerPosEnding = null!;

    /// <summary>Where the player's horse starts the day.</summary>
    public Transform horsePosition = null!;

    /// <summary>Where the player's horse starts the way home.</summary>
    public Transform HorsePosition = null!;

    public SceneObject? AIHorse;

    /// <summary>Carries the mare's navigation control.</summary>
    public SceneObject HorseAiObject = null!;

    public SceneObject StartDailougeText = null!;
    public LevelRef CurLevelManager = null!;
    public SceneObject? StartCutscene;
    public SceneObject OntheWayDailouges = null!;
    public List<Creature> AllDogs = [];

    private static MainManager Hub => MainManager.Instance;
    private static bool IsMounted => Hub.Player.Parent is not null;

    public void SetCompanionRef() => AiShooter.companionTo = Hub.Player.Transform;

    /// <summary>Starts the ride out.</summary>
    public void SetPlayerPosition()
    {
        MoveToStart();
        StartSequence(OnAiOfHorse());
        StartDailougeText.SetActive(true);
        OntheWayDailouges.SetActive(true);
    }

    /// <summary>Starts the way home.</summary>
    public void EndLevel(Transform Target) => StartSequence(EndWithDelay());

    /// <summary>Wins the day if every dog is dead, and loses it otherwise.</summary>
    public void MsisonEndCheck()
    {
        if (Hub.CheckAllEnemiesIsDead(AllDogs))
        {
            CurLevelManager.IsMissionStart = false;
            LevelMagaer.instance.MissionPassed();
        }
        else
        {
            Log.Info("DistanceZyada aaaaaaaaaha");
            CurLevelManager.LevelLoose();
        }
    }

    protected override void OnFirstFrame()
    {
        if (IsMounted)
            CurLevelManager.DismountPlayer();
        MoveToStart();
    }

    private void MoveToStart()
    {
        if (!IsMounted)
            Hub.Player.Transform.MoveTo(PlayerPosition);
        Hub.CurHorse!.Transform.MoveTo(horsePosition);
    }

    private IEnumerable<Wait> OnAiOfHorse()
    {
        yield return Wait.Seconds(1.5f);
        CurLevelManager.MountCall();
        yield return Wait.Seconds(4);
        HorseAiObject.SetActive(true);
        StartDailougeText.SetActive(false);
    }

    private IEnumerable<Wait> EndWithDelay()
    {
        do
        {
            yield return Wait.Seconds(0.1f);

            // A rider goes with the horse; moved as well, they would hang in the air beside the saddle.
            if (!IsMounted)
                Hub.Player.Transform.MoveTo(PlayerPosEnding);
            Hub.CurHorse!.Transform.MoveTo(HorsePosition);
            yield return Wait.Seconds(0.5f);

            if (!IsMounted)
                CurLevelManager.MountCall();
            yield return Wait.Seconds(3);
        }
        while (!IsMounted);

        var mare = HorseAiObject.Require<NavigationControl>();
        mare.Enabled = true;
        mare.SetTarget(Hub.Player.Transform, move: true);
        HorseAiObject.SetActive(true);
    }
}
