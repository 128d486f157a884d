namespace Torvane.Missions;

/// <summary>
/// The first story day. Its template tells the story; this watches the raiders, and runs the ending once they are down.
/// </summary>
public sealed partial class LevelOne : Component
{
    private const float LullBeforeEnding = 6;

    public SceneObject AiHorse = null!;
    public Transform PlayerPosition = null!;
    public Transform horsePosition = null!;

    /// <summary>The opening cut-scene, which the tutorial's hand-over activates.</summary>
    public SceneObject cutScene = null!;

    public SceneObject Companion = null!;
    public EventList Events = new();

    /// <summary>Runs behind the fade that closes the last cut-scene.</summary>
    public EventList LastEvents = new();

    public SceneObject LastCutScene = null!;
    public LevelRef CurLevelManager = null!;
    public List<Health> Enemies = [];
    public Label TimerText = null!;
    public bool timerIsRunning;

    /// <summary>The countdown. What it starts from is also the length of the last cut-scene.</summary>
    public float timeRemaining;

    private bool allEnemiesKilled;

    private static MainManager Hub => MainManager.Instance;

    public bool CheckEnemy() => !Enemies.Exists(enemy => enemy.IsAlive && enemy.alive);

    public void MissionPassed()
    {
        CurLevelManager.IsMissionStart = false;
        LevelMagaer.instance.MissionPassed();
    }

    protected override void OnFrame()
    {
        if (!allEnemiesKilled && CheckEnemy())
        {
            allEnemiesKilled = true;
            StartSequence(LastcutScene());
        }

        if (timerIsRunning)
            CountDown();
    }

    private void CountDown()
    {
        timeRemaining -= Clock.Delta;

        // A second that has begun is shown whole, so the label reaches zero as the time does.
        var shown = timeRemaining + 1;
        TimerText.Text = $"{MathF.Floor(shown / 60):00}:{MathF.Floor(shown % 60):00}";
    }

    private IEnumerable<Wait> LastcutScene()
    {
        Log.Info("Loading Last CutScene");
        yield return Wait.Seconds(LullBeforeEnding);

        LastCutScene.SetActive(true);
        TimerText.SceneObject.SetActive(true);
        timerIsRunning = true;
        yield return Wait.Seconds(timeRemaining);

        TimerText.SceneObject.SetActive(false);
        LevelMagaer.instance.loadingAnimator.Play("Fadeinn");
        yield return Wait.Seconds(0.6f);

        Log.Info("Last Events Invoke");
        LastEvents.Invoke();
        yield return Wait.Seconds(0.5f);

        LevelMagaer.instance.loadingAnimator.Play("FadeOut");
        Hub.SprintBtnFunc.Invoke();
    }
}
