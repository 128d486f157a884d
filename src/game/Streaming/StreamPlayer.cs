namespace Torvane.Game;

/// <summary>Tells the streaming where the player is, twice a second.</summary>
public sealed class StreamPlayer : Component
{
    private const float Interval = 0.5f;

    private Sequence? reporting;

    protected override void OnFirstFrame() => StartReporting();

    // A cut-scene that hides the player ends the sequence.
    protected override void OnEnable()
    {
        if (reporting is not null)
            StartReporting();
    }

    private void StartReporting()
    {
        reporting?.Stop();
        reporting = StartSequence(UpdatePosition());
    }

    private IEnumerable<Wait> UpdatePosition()
    {
        while (true)
        {
            StreamManager.GetInstance()?.RecalculatePosition(Transform.Position);
            yield return Wait.Seconds(Interval);
        }
    }
}
