namespace Torvane.Game;

/// <summary>Shows the minutes, seconds and hundredths that are left until a moment on the game clock.</summary>
public sealed class Timer : Component
{
    public Label timerLabel = null!;
    public float timecount;

    /// <summary>The game time at which the countdown reaches zero.</summary>
    public float starttime;

    public int fraction;
    public int minutes;
    public int seconds;
    public bool GameEnd;
    public bool StartGame;

    protected override void OnFrame()
    {
        // No line for each frame's time: a line a frame would soon push the start of the play out of the log.
        if (!StartGame)
            return;
        timecount = starttime - Clock.Time;
        if (timecount >= 0)
        {
            Show(timecount);
        }
        else if (!GameEnd)
        {
            Log.Info("kam e kharab ho gya ha");
            GameEnd = true;
            Show(0);
        }
    }

    private void Show(float left)
    {
        (minutes, seconds, fraction) = ((int)(left / 60), (int)(left % 60), (int)(left * 100 % 100));
        timerLabel.Text = $"{minutes:00} : {seconds:00} : {fraction:00}";
    }
}
