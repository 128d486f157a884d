/*
 * Keeps delayed calls and sequences in two lists that Run works through, due calls first and then
 * sequences. Stopping or cancelling only marks an entry. Run sweeps out the marked ones at its
 * end, so indices stay valid while calls and steps add or cancel others.
 */
namespace Torvane.Engine;

/// <summary>Runs the world's delayed calls and sequences.</summary>
internal sealed class Scheduler(Clock clock)
{
    private readonly List<Sequence> sequences = [];
    private readonly List<DelayedCall> calls = [];

    public Sequence Start(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        // For an inactive owner the sequence is stopped before Resume, so none of its steps runs.
        if (!owner.SceneObject.IsActive)
            sequence.Stop();
        sequences.Add(sequence);
        sequence.Resume(clock, atOnce: true);
        return sequence;
    }

    public void StopSequences(Component owner)
    {
        foreach (var sequence in sequences)
        {
            if (sequence.Owner == owner)
                sequence.Stop();
        }
    }

    public void CallLater(Component owner, Action operation, float seconds) =>
        calls.Add(new DelayedCall(owner, operation, clock.Time + seconds));

    public void Cancel(Component owner, Action operation)
    {
        // Delegates are equal when target and method match, so a caller need not keep the one it
        // gave to CallLater.
        foreach (var call in calls)
            call.IsSpent |= call.Owner == owner && call.Operation == operation;
    }

    public void Run()
    {
        // Calls made from a call wait for the next frame, or one that renews itself would never let the frame end.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsSpent |= !call.Owner.IsAlive;
            if (call.IsSpent || clock.Time < call.Due)
                continue;
            call.IsSpent = true;
            call.Owner.Guard(call.Operation, static (_, operation) => operation());
        }

        // The count is read afresh, so sequences started meanwhile are reached too, but Resume
        // passes over them until the next frame.
        for (var i = 0; i < sequences.Count; i++)
            sequences[i].Resume(clock);

        calls.RemoveAll(static call => call.IsSpent);
        sequences.RemoveAll(static sequence => !sequence.IsRunning);
    }

    private sealed record DelayedCall(Component Owner, Action Operation, float Due)
    {
        public bool IsSpent { get; set; }
    }
}
