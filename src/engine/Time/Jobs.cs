namespace Torvane.Engine;

/// <summary>Heavy work off the frame, whose results come back at the start of a later frame in the order of asking.</summary>
public sealed class Jobs(Log log, bool lockstep)
{
    private readonly Queue<(Task Task, Action Finish)> running = new();

    /// <param name="work">Runs on another thread, so it must not touch anything that is placed in the world.</param>
    /// <param name="then">Takes the result on the frame.</param>
    /// <param name="failed">Runs on the frame in place of <paramref name="then"/>, after the error has been logged.</param>
    public void Run<T>(Func<T> work, Action<T> then, Action? failed = null)
    {
        var task = Task.Run(work);
        running.Enqueue((task, Finish));

        void Finish()
        {
            try
            {
                then(task.GetAwaiter().GetResult());
            }
            catch (Exception exception)
            {
                log.Error($"Background work failed: {exception}");
                failed?.Invoke();
            }
        }
    }

    /// <summary>In lockstep the frame waits for the work, so results arrive in the same frame in every run.</summary>
    internal void Deliver()
    {
        for (var left = running.Count; left > 0 && (lockstep || running.Peek().Task.IsCompleted); left--)
            running.Dequeue().Finish();
    }
}
