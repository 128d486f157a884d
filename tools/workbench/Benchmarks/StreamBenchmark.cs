using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>
/// The longest simulated frame of a gallop through every settlement, while they load and unload in the background.
/// </summary>
internal sealed class StreamBenchmark : IBenchmark
{
    /// <summary>
    /// A pause after each frame gives the background a share of real time, as the window's wait for the screen does.
    /// </summary>
    private const int IdleMilliseconds = 2;

    /// <summary>Larkspur's gate, Copper Hill's yard, the glades beyond the reach of Dry Fork, and home again.</summary>
    private static readonly Vector3[] Tour = [new(340, 24, 570), new(670, 28, 575), new(505, 36, 720), new(500, 20, 370)];

    public string[] Rows => ["stream.worst"];

    public IEnumerable<Reading> Run()
    {
        using var stage = new Stage(lockstep: false);
        stage.EnterQuietValley(new GamePrefData { SelectedHorseIndex = 3 });
        while (stage.Cover > 0)
            TimedFrame(stage);

        var pilot = new Pilot(stage);
        pilot.Mount();
        var deadline = stage.World.Clock.Time + 300;
        var worst = 0d;
        foreach (var stop in Tour)
        {
            while (pilot.DistanceTo(stop) > 8)
            {
                if (stage.World.Clock.Time > deadline)
                    throw new TimeoutException($"The rider is stuck at {pilot.Position:F0}");
                pilot.HeadFor(stop);
                worst = Math.Max(worst, TimedFrame(stage));
            }
        }

        yield return new Reading("stream.worst", worst, "ms");
    }

    private static double TimedFrame(Stage stage)
    {
        var milliseconds = Measure.Milliseconds(() => stage.Step());
        Thread.Sleep(IdleMilliseconds);
        return milliseconds;
    }
}
