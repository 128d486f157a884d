/*
 * Turns the command line into a Launch, runs the game until its window closes or a quit signal
 * arrives, and returns the exit code. Main reports usage errors itself; otherwise Invoke calls the
 * action set on the command, which enters Run. Run returns 0 after a normal end and 1 for the
 * start-up failures that it catches.
 */
using System.CommandLine;

namespace Torvane.Desktop;

/// <summary>Reads the command line and runs the game.</summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    private static int Main(string[] arguments)
    {
        var data = new Option<string>("--data") { Description = "The folder for saves, preferences and logs.", HelpName = "DIR" };
        var scene = new Option<string>("--scene")
        {
            Description = "The scene to open after the splash screen.",
            HelpName = "NAME"
        };
        var size = WindowSize.Option("The window's size.");
        var command = new RootCommand("Torvane: ride, fight and trade in a frontier valley.") { data, scene, size };
        command.SetAction(parsed =>
            Run(new Launch(parsed.GetValue(data) ?? Launch.DefaultDataFolder, parsed.GetValue(scene), parsed.GetValue(size))));

        var commandLine = command.Parse(arguments);
        // Shows only the first parse error, with code 2, and then the game is not started.
        return commandLine.Errors is [var error, ..] ? Fail($"{error.Message} Try --help.", BadUsage) : commandLine.Invoke();
    }

    private static int Run(Launch launch)
    {
        try
        {
            // These steps come before the window is made, so a refused launch opens none, and a
            // folder in use is refused before it is prepared.
            launch.CheckScene();
            launch.RefuseFolderInUse();
            launch.PrepareDataFolder();
            // Disposal runs in reverse order, game before signals, also when a frame throws.
            using var signals = new QuitSignals();
            using var game = new GameWindow(launch);
            while (game.IsOpen && !signals.Received)
                game.RunFrame();
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or DirectoryNotFoundException)
        {
            return Fail(exception.Message, CannotStart);
        }
        catch (FolderInUseException exception)
        {
            // The world has logged it already.
            return Fail(exception.Message, CannotStart);
        }
    }

    private static int Fail(string line, int exitCode)
    {
        Console.Error.WriteLine(line);
        return exitCode;
    }
}
