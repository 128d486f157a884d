namespace Torvane.Missions;

/// <summary>
/// A delivery: trades the player's horse for the level's pack horse, and gives it back when the job is decided.
/// </summary>
public sealed class GoodDeliveryLevel_One : Component
{
    /// <summary>How far to the player's side his own horse is brought when a job is lost.</summary>
    private const float HorseBeside = 3;

    private bool isDecided;

    public Transform PlayerPosition = null!;

    private static MainManager Hub => MainManager.Instance;

    public void MissionPaased()
    {
        if (!Decide())
            return;
        Hub.CurHorse!.SetActive(true);
        LevelMagaer.instance.OpenWorldMissionPassed();
    }

    public void MissionFail()
    {
        if (!Decide())
            return;
        LevelMagaer.instance.OpenWorldMissionFailed();
        StartSequence(OpenWorldMissionLoose());
    }

    protected override void OnWake()
    {
        if (Hub.Player.Parent is not null)
            Hub.DisMountCallButtonPress();
        StartSequence(ChangeHorses());
    }

    // A player who climbs back onto the pack horse after the job would be left whistling for a horse that is gone.
    protected override void OnDestroy()
    {
        if (Hub.IsAlive)
            ReturnOwnHorse();
    }

    private static void ReturnOwnHorse() => Hub.Player.Require<Rider>().StoredMount = Hub.CurHorse;

    /// <summary>
    /// A job lost on the road would leave the player on foot wherever the clock ran out, with his own horse back where he
    /// took the pack horse, so his horse waits for him on the side away from the pack horse.
    /// </summary>
    private void BringOwnHorseAlongside()
    {
        var player = Hub.Player.Transform;
        var beside = player.Position - player.Right.Flat.Normalized * HorseBeside;
        var spot = World.Navigation.Sample(beside, HorseBeside, out var found) ? found : beside;
        Hub.CurHorse!.Transform.SetPose(spot, Quaternion.Euler(0, player.Forward.Heading, 0));
    }

    /// <summary>Only the first result counts: a later failure would take the level away under the win sequence.</summary>
    private bool Decide()
    {
        if (isDecided)
            return false;
        isDecided = true;
        Hub.EnableDisableAllPoints(true);
        return true;
    }

    private IEnumerable<Wait> ChangeHorses()
    {
        yield return Wait.Seconds(1.5f);
        Hub.CurHorse!.SetActive(false);
        Hub.Player.Transform.MoveTo(PlayerPosition);
        Hub.ResetCamAngle();

        yield return Wait.Seconds(0.5f);
        LevelMagaer.instance.currentLevel!.Require<LevelRef>().MountCall();
        LevelMagaer.instance.Uncover();

        // The clock waits for the screen, so that no second of the job is lost behind the fade.
        if (Get<ReverseTimer>() is { } clock)
            clock.canCalculate = true;
    }

    private IEnumerable<Wait> OpenWorldMissionLoose()
    {
        Hub.DisMountCallButtonPress();
        ReturnOwnHorse();
        BringOwnHorseAlongside();
        Hub.CurHorse!.SetActive(true);

        yield return Wait.RealSeconds(3);
        Destroy(SceneObject);
    }
}
