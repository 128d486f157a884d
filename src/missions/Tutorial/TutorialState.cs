namespace Torvane.Missions;

/// <summary>Runs the tutorial's numbered events or, once the tutorial is done, starts the saved story day.</summary>
public sealed class TutorialState : Component
{
    private const int DoneStep = 2;
    private const int BottlesToBreak = 3;
    private const float HorseBeside = 2.5f;

    public static TutorialState instance = null!;

    public List<EventList> TutorialEvents = [];

    /// <summary>The preference key of the step reached.</summary>
    public string tutorialState = "";

    public List<SceneObject> tutorialTriger = [];
    public SceneObject? Player;
    public float taturialTime;
    public int interactionNo;
    public SceneObject? Horese;

    /// <summary>The event of the lesson that a player who quits after reaching it comes back to; -1 for none.</summary>
    public int resumeEvent = -1;

    /// <summary>Where such a player is put back, with the horse beside them.</summary>
    public Transform? resumePoint;

    /// <summary>The preference key that marks the lesson as reached. A key apart, since the step's own values are fixed.</summary>
    private string ResumeKey => tutorialState + "Reached";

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
        if (!SceneObject.IsActive)
            return;
        if (num == resumeEvent)
            World.Preferences.SetInt(ResumeKey, 1);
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
        {
            ResumeReachedLesson();
            return;
        }

        CheckState(step);
        LevelMagaer.instance.MissionStart(GaldrunData.Instance.GameData.CurLevel);
        if (LevelMagaer.instance.LevelNO == 0)
            startFirstMission();
        else
            SceneObject.SetActive(false);
    }

    /// <summary>
    /// Puts a player who had reached the lesson back where it is learned, and runs the events up to it, in order, so that
    /// each earlier prompt is closed as it would have been.
    /// </summary>
    private void ResumeReachedLesson()
    {
        if (resumeEvent < 0 || resumePoint is null || World.Preferences.GetInt(ResumeKey) != 1 || !Hub.CurHorse.IsAlive)
            return;
        Log.Info("The tutorial goes on where it was left");
        Hub.CurHorse.Transform.MoveTo(resumePoint);
        Hub.CurHorse.Transform.Position += resumePoint.Right * HorseBeside;
        SetPlayerPosition(resumePoint);
        for (var number = 0; number <= resumeEvent; number++)
            TutorialEvents[number].Invoke();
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
