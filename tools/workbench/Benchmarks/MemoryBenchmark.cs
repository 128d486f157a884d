using System.CommandLine;
using System.Diagnostics;
using Torvane.Desktop;

namespace Torvane.Workbench;

/// <summary>
/// The most memory that a process holds while it plays and draws a new game through day one. It needs a display.
/// </summary>
internal sealed class MemoryBenchmark : IBenchmark
{
    private const string Session = "memory-session";

    /// <summary>Drawing fewer frames than a window would makes the run short, and still uploads all that is seen.</summary>
    private const int FramesPerPicture = 20;

    public string[] Rows => ["memory.peak"];

    public static Command CreateSessionCommand()
    {
        var command = new Command(Session) { Hidden = true };
        command.SetAction(_ => PlayAndReport());
        return command;
    }

    public IEnumerable<Reading> Run() => [new("memory.peak", Measure.InFreshProcess(Session)[0], "MB")];

    private static void PlayAndReport()
    {
        using var window = Window.Open(WindowSize.Default);
        using var painter = new FramePainter();
        using var stage = new Stage { KeepsLog = false };
        stage.World.Interface.TextMetrics = painter.TextMetrics;
        stage.RunFrame = frame =>
        {
            frame();
            if (stage.World.Clock.Frame % FramesPerPicture == 0)
                painter.PaintWindow(stage.World, WindowSize.Default);
        };

        stage.StartPlaying();
        stage.TakeTheFreeHorse();
        stage.RideOutAndShootBottles();
        stage.PlayDayOne();
        Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
    }
}
