using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Feeds the world, steps it and draws it, frame after frame, until someone quits.</summary>
internal static class GameLoop
{
    /// <summary>Agents count frames, so a fast screen must not run them faster.</summary>
    private const int MostFramesPerSecond = 60;

    public static void Run(Launch launch)
    {
        using var signals = new QuitSignals();
        using var window = Window.Open(launch.Size);
        using var painter = new FramePainter();
        using var world = NewWorld(launch);
        var controls = new KeyboardAndMouse();
        Raylib.SetTargetFPS(MostFramesPerSecond);

        while (!world.WantsToQuit && !window.WasClosed && !signals.Received)
        {
            var size = window.Size;
            world.Input.ScreenSize = new Vector2(size.Width, size.Height);
            controls.Feed(world.Input);
            world.Step(Raylib.GetFrameTime());
            painter.PaintWindow(world, size);
        }
    }

    private static World NewWorld(Launch launch)
    {
        var settings = new WorldSettings(GameContent.Library, launch.DataFolder) { Seed = Random.Shared.Next(), LogListener = Report };
        var world = new World(settings);
        world.Scenes.Load(launch.Scene ?? GameContent.Library.BuildOrder[0]);
        return world;
    }

    private static void Report(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {text}");
    }
}
