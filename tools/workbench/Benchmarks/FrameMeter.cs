namespace Torvane.Workbench;

/// <summary>
/// Records the time and the allocations of every frame of a stage from now on, leaving out what the pilot spends.
/// </summary>
internal sealed class FrameMeter
{
    public FrameMeter(Stage stage) => stage.RunFrame = frame =>
    {
        var time = 0d;
        var timed = () => { time = Measure.Milliseconds(frame); };
        Bytes.Add(Measure.BytesEach(1, timed));
        Milliseconds.Add(time);
    };

    public List<double> Milliseconds { get; } = [];
    public List<double> Bytes { get; } = [];
}
