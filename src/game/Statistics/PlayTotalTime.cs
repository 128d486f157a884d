namespace Torvane.Game;

/// <summary>Counts the seconds played, over all runs. Its save in every frame keeps the other preferences on disk too.</summary>
public sealed class PlayTotalTime : Component
{
    public float totalTime;
    public bool isTimerRunning;
    public string totalTimeKey = StaticStringManger.TotalTimePlayed;

    protected override void OnEnable() => isTimerRunning = true;

    protected override void OnFirstFrame() => totalTime = World.Preferences.GetFloat(totalTimeKey, totalTime);

    protected override void OnFrame()
    {
        if (!isTimerRunning)
            return;
        totalTime += Clock.Delta;
        World.Preferences.SetFloat(totalTimeKey, totalTime);
        World.Preferences.Save();
    }
}
