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
        using var sound = new SoundDevice();
        using var world = NewWorld(launch);
        world.Interface.TextMetrics = painter.TextMetrics;
        var controls = new KeyboardAndMouse();
        Raylib.SetTargetFPS(MostFramesPerSecond);

        while (!world.WantsToQuit && !window.WasClosed && !signals.Received)
        {
            var size = window.Size;
            world.Input.ScreenSize = new Vector2(size.Width, size.Height);
            controls.Feed(world.Input);
            world.Step(Raylib.GetFrameTime());
            sound.Play(world.Audio.Voices);
            painter.PaintWindow(world, size);
        }
    }

    private static World NewWorld(Launch launch)
    {
        var settings = new WorldSettings(GameContent.Library, launch.DataFolder);
        var world = new World(settings with { Seed = Random.Shared.Next(), LogListener = Report });
        world.Scenes.Load(GameContent.Library.BuildOrder[0]);
        if (launch.Scene is { } scene)
            SkipAhead(world, scene);
        return world;
    }

    // The splash scene gets a frame to load and a frame to start, so that what it keeps across loads is there.
    private static void SkipAhead(World world, string scene)
    {
        world.Step(0);
        world.Step(0);
        world.Scenes.Load(scene);
    }

    private static void Report(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {text}");
    }
}
