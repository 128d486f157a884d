namespace Torvane.Missions;

/// <summary>The countdown of a timed activity, in game time.</summary>
public sealed class ReverseTimer : Component
{
    public EventList OnTimerEnd = new();
    public Label timeText = null!;
    public float totalTime = 3600;
    public bool canCalculate = true;

    private float timer;

    /// <summary>Seconds left on the clock.</summary>
    public float TimeLeft => timer;

    // After an activity that sets the length in its own first frame.
    public override int Order => 100;

    public void TimerBool(bool val) => canCalculate = val;

    protected override void OnFirstFrame() => timer = totalTime;

    protected override void OnFrame()
    {
        if (!canCalculate)
            return;
        timer -= Clock.Delta;
        if (timer <= 0)
        {
            canCalculate = false;
            OnTimerEnd.Invoke();
        }

        timeText.Text = $"{(int)(timer / 3600):D2}:{(int)(timer % 3600 / 60):D2}:{(int)(timer % 60):D2}";
    }
}
