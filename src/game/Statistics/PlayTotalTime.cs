namespace Torvane.Game;

/// <summary>Counts the seconds played, over all runs. Its save in every frame keeps the other preferences on disk too.</summary>
public sealed class PlayTotalTime : Component
{
    /// <summary>
    /// Counted in full precision: a single-precision sum of frame times would count short after days of play, and then
    /// stop. The store keeps its single-precision copy, rounded afresh from this each frame.
    /// </summary>
    public double totalTime;

    public bool isTimerRunning;
    public string totalTimeKey = StaticStringManger.TotalTimePlayed;

    protected override void OnEnable() => isTimerRunning = true;

    protected override void OnFirstFrame() => totalTime = World.Preferences.GetFloat(totalTimeKey, (float)totalTime);

    protected override void OnFrame()
    {
        if (!isTimerRunning)
            return;
        totalTime += Clock.Delta;
        World.Preferences.SetFloat(totalTimeKey, (float)totalTime);
        World.Preferences.Save();
    }
}
