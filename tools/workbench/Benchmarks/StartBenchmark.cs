using System.CommandLine;
using System.Diagnostics;
using Torvane.Desktop;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>From a new process to the title, and from Play to control, in a real window. It needs a display.</summary>
internal sealed class StartBenchmark : IBenchmark
{
    private const string ColdStart = "cold-start";
    private const int Runs = 3;

    public string[] Rows => ["start.title", "start.play"];

    /// <summary>The command that each of the measured processes runs.</summary>
    public static Command CreateColdStartCommand()
    {
        var command = new Command(ColdStart) { Hidden = true };
        command.SetAction(_ => StartAndReport());
        return command;
    }

    // Compiling code and making the valley are most of a start, and a process does each only once.
    public IEnumerable<Reading> Run()
    {
        var runs = Enumerable.Range(0, Runs).Select(_ => Measure.InFreshProcess(ColdStart)).ToList();
        return Rows.Select((row, column) => new Reading(row, runs.Select(run => run[column]).Median(), "ms"));
    }

    private static void StartAndReport()
    {
        var folder = Directory.CreateTempSubdirectory("torvane-");
        using (var game = new GameWindow(new Launch(folder.FullName, null, WindowSize.Default)))
        {
            RunUntil(game, () => game.World.Scenes.CurrentName == "Title");
            Console.WriteLine((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);
            Console.WriteLine(Measure.Milliseconds(() =>
            {
                game.World.Input.Press(Key.Enter);
                RunUntil(game, () => MainManager.Instance.IsAlive && MainManager.Instance.LoadingAnim.IsIn("FadeOut"));
            }));
        }

        folder.Delete(recursive: true);
    }

    private static void RunUntil(GameWindow game, Func<bool> done)
    {
        while (!done())
            game.RunFrame();
    }
}
