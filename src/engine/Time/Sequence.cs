namespace Torvane.Engine;

/// <summary>Steps with waits between them. It ends with its last step, or when its owner's object is deactivated.</summary>
public sealed class Sequence
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private double began;
    private long lastFrame;

    internal Sequence(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>The steps of a sequence that waits some game time and then does one thing.</summary>
    public static IEnumerable<Wait> After(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    public void Stop() => IsRunning = false;

    internal void Resume(Clock clock, bool atOnce = false)
    {
        try
        {
            if (!IsRunning || !atOnce && (clock.Frame == lastFrame || !wait.IsOver(clock, began)))
                return;
            if (!steps.MoveNext())
                Stop();
            wait = steps.Current;
            began = wait.Now(clock);
            lastFrame = clock.Frame;
        }
        catch (Exception exception)
        {
            Stop();
            Owner.Report(exception);
        }
    }
}
