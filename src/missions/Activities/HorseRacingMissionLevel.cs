/*
 * Runs a horse race from line-up to result. The first frame takes guns and flight away and starts
 * one timed sequence that places the field, counts down and releases it. From then on the race
 * waits to be told of events: CheckEnenyCount adds up finished rivals, while EndMssion and
 * EndMssionWithTime ask for a result. Both lead to Decide, which reads that tally, and RaceEnd
 * lets only the first result through. Destroying the object gives guns and flight back.
 */
namespace Torvane.Missions;

/// <summary>A horse race: lines the field up, starts it, and pays for every gate passed and a place in the first three.</summary>
public sealed class HorseRacingMissionLevel : Component
{
    /// <summary>
    /// Third place still wins: with 2 rivals home the player passes, with 3 he fails. RaceMarshal
    /// colours the shown place by the same limit.
    /// </summary>
    internal const int MostRivalsAhead = 2;

    private Creature ownHorse = null!;

    public SceneObject PopUp = null!;
    public SceneObject CurPlayerHorsePos = null!;
    public SceneObject CurPlayerPos = null!;
    public SceneObject TimeLine = null!;
    public Animator JokieeAnimator = null!;
    public Label PopUpText = null!;

    /// <summary>Each is active until the player has passed it.</summary>
    public List<SceneObject> CheckPoints = [];

    public List<SceneObject> AiHorses = [];

    /// <summary>Switched on at the release.</summary>
    public List<SceneObject> AIObjRef = [];

    /// <summary>How many rivals have finished.</summary>
    public int EnemyCount;

    public bool RaceEnd;

    private static MainManager Hub => MainManager.Instance;

    /// <summary>
    /// The query runs afresh on each loop, so every entry of AiHorses must still have its Creature
    /// whenever the field is held, placed or released.
    /// </summary>
    private IEnumerable<Creature> Rivals => AiHorses.Select(horse => horse.Require<Creature>());

    public void CheckEnenyCount() => EnemyCount++;

    /// <summary>Whether every checkpoint has been passed. It also brings the mission points back.</summary>
    public bool CheckIsMissionEnd()
    {
        Hub.EnableDisableAllPoints(true);
        return !CheckPoints.Exists(checkpoint => checkpoint.IsActive);
    }

    public void EndMssion()
    {
        if (CheckIsMissionEnd() && !RaceEnd)
            Decide(isCourseRidden: true);
    }

    /// <summary>
    /// Unlike EndMssion, which lets the race go on while a checkpoint is still active, this settles
    /// it at once, and an unpassed checkpoint means a loss.
    /// </summary>
    public void EndMssionWithTime()
    {
        if (!RaceEnd)
            Decide(CheckIsMissionEnd());
    }

    protected override void OnFirstFrame()
    {
        // Kept for the whole race, so that OnDestroy frees the same horse that was restricted
        // here, even if CurHorse has changed.
        ownHorse = Hub.CurHorse!.Require<Creature>();
        AllowGunsAndWings(false);
        StartSequence(SetAnimals());
    }

    protected override void OnDestroy() => AllowGunsAndWings(true);

    /// <summary>
    /// A zero local pose is the parent's own place and heading, so the parent serves as the
    /// starting mark.
    /// </summary>
    private static void PutOnMark(Creature rival) => rival.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);

    // When the scene is left in mid-race, the ray caster may have gone first.
    private void AllowGunsAndWings(bool areAllowed)
    {
        if (RaycastController.Instance.IsAlive)
            RaycastController.Instance.CanCastRay = areAllowed;
        if (ownHorse.IsAlive)
            ownHorse.MayFly = areAllowed;
    }

    private void Decide(bool isCourseRidden)
    {
        // Set before the outcome is acted on, so a later call cannot decide again; RaceMarshal
        // stops updating on it too.
        RaceEnd = true;
        if (isCourseRidden && EnemyCount <= MostRivalsAhead)
        {
            LevelMagaer.instance.OpenWorldMissionPassed();
            Log.Info("winn");
        }
        else
        {
            LevelMagaer.instance.OpenWorldMissionFailed();
            Destroy(SceneObject);
            Log.Info("loose");
        }
    }

    /// <summary>
    /// Each part begins only when the one before has run out: 5.5 + 17 + 0.5 seconds of waits, so
    /// the release comes about 23 seconds in.
    /// </summary>
    private IEnumerable<Wait> SetAnimals() => LineUp().Concat(CountDown()).Concat(Start());

    private IEnumerable<Wait> LineUp()
    {
        yield return Wait.Seconds(1);
        Hub.DisMountCallButtonPress();

        yield return Wait.Seconds(1.5f);
        HoldPlayer(true);
        // Rider and horse are moved separately, which is why he dismounts first and mounts again
        // afterwards.
        Hub.Player.Transform.MoveTo(CurPlayerPos.Transform);
        ownHorse.Transform.MoveTo(CurPlayerHorsePos.Transform);

        yield return Wait.Seconds(1);
        Hub.MountCallButtonPress();
        foreach (var rival in Rivals)
            rival.IsKinematic = true;

        yield return Wait.Seconds(2);
        foreach (var rival in Rivals)
            PutOnMark(rival);
        LevelMagaer.instance.Uncover();
    }

    private IEnumerable<Wait> CountDown()
    {
        TimeLine.SetActive(true);
        yield return Wait.Seconds(1);
        foreach (var (call, seconds) in new[] { ("3", 4), ("2", 4), ("1", 4), ("GO", 3) })
        {
            PopUpText.Text = call;
            yield return Wait.Seconds(seconds);
        }

        TimeLine.SetActive(false);
        yield return Wait.Seconds(1);
    }

    private IEnumerable<Wait> Start()
    {
        JokieeAnimator.Play("Start");
        PopUp.SetActive(false);
        Require<ReverseTimer>().canCalculate = true;

        yield return Wait.Seconds(0.5f);
        HoldPlayer(false);
        AIObjRef.ForEach(each => each.SetActive(true));
        foreach (var rival in Rivals)
        {
            (rival.Sprint, rival.IsKinematic) = (true, false);
            // Placed again at the release, so that a rival that has shifted since the line-up
            // gains no ground.
            PutOnMark(rival);
        }
    }

    private void HoldPlayer(bool isHeld)
    {
        Hub.Player.Require<Creature>().IsKinematic = isHeld;
        (ownHorse.IsKinematic, ownHorse.IsLocked) = (isHeld, isHeld);
    }
}
