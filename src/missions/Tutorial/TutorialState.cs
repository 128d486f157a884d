namespace Torvane.Missions;

/// <summary>Runs the tutorial's numbered events or, once the tutorial is done, starts the saved story day.</summary>
public sealed class TutorialState : Component
{
    private const int DoneStep = 2;
    private const int BottlesToBreak = 3;

    public static TutorialState instance = null!;

    public List<EventList> TutorialEvents = [];

    /// <summary>The preference key of the step reached.</summary>
    public string tutorialState = "";

    public List<SceneObject> tutorialTriger = [];
    public SceneObject? Player;
    public float taturialTime;
    public int interactionNo;
    public SceneObject? Horese;

    private static MainManager Hub => MainManager.Instance;

    public void startFirstMission()
    {
        Hub.MovementStick.SceneObject.SetActive(false);
        StartSequence(StartLevel());
    }

    public void ChangeState(int num) => World.Preferences.SetInt(tutorialState, num + 1);

    public void CheckState(int StateR)
    {
        if (StateR >= DoneStep)
            tutorialTriger.ForEach(trigger => trigger.SetActive(false));
    }

    public void StartTutorial(int num)
    {
        if (SceneObject.IsActive)
            TutorialEvents[num].Invoke();
    }

    public void SetAutoTutorialState(int num) => StartSequence(Sequence.After(taturialTime, () => StartTutorial(num)));

    public void SetTutorialTime(float time) => taturialTime = time;

    public void CheckInterctionShooting(int Tutorial)
    {
        if (++interactionNo < BottlesToBreak)
            return;
        SetAutoTutorialState(Tutorial);
        Analytics.LogEvent("Tutorial_2_CMP");
    }

    public void AssignHorse() => Horese = Hub.CurHorse;

    public void SetHorsePosition(Transform Position) => Horese?.Transform.MoveTo(Position);

    public void HorseONOFF(bool Set) => Horese?.SetActive(Set);

    public void SetHorseTarget(Transform? Target) => Horese?.GetInChildren<NavigationControl>()?.Target = Target;

    public void SetHorseTargetNull() => SetHorseTarget(null);

    public void SetPlayerPosition(Transform Position) => Hub.Player.Transform.MoveTo(Position);

    // These three have no effect; stored data may still bind them.
    public void SetPaerent(SceneObject Button) { }

    public void SetSibilling(SceneObject Button) { }

    public void SetTaturailNO(int No) { }

    protected override void OnWake()
    {
        if (!instance.IsAlive)
            instance = this;
    }

    protected override void OnFirstFrame()
    {
        var step = World.Preferences.GetInt(tutorialState);
        Log.Info($"{step}");
        if (step < DoneStep)
            return;

        CheckState(step);
        LevelMagaer.instance.MissionStart(GaldrunData.Instance.GameData.CurLevel);
        if (LevelMagaer.instance.LevelNO == 0)
            startFirstMission();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>Puts the player in the saddle for day one and starts its opening.</summary>
    private IEnumerable<Wait> StartLevel()
    {
        while (!GroundChecking.instance.onGround)
            yield return Wait.Seconds(0.5f);

        // A little longer than the manager waits before it places the level.
        yield return Wait.Seconds(0.6f);
        yield return Wait.Until(() => LevelMagaer.instance.currentLevel.IsAlive);
        var day = LevelMagaer.instance.currentLevel!.Require<LevelOne>();
        day.SetPlayerPosition();
        yield return Wait.Seconds(0.15f);

        Hub.MountCallButtonPress();
        yield return Wait.Seconds(2.5f);

        day.cutScene.SetActive(true);
        yield return Wait.Seconds(0.5f);

        day.SetCheckingDistance(true);
        SceneObject.SetActive(false);
        Hub.MovementStick.SceneObject.SetActive(true);
    }
}
