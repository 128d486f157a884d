using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>The game in its window: each frame feeds the world, steps it, sounds it and draws it.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>Agents count frames, so a fast screen must not run them faster.</summary>
    private const int MostFramesPerSecond = 60;

    private readonly Window window;
    private readonly FramePainter painter;
    private readonly SoundDevice sound;
    private readonly KeyboardAndMouse controls = new();

    public GameWindow(Launch launch)
    {
        window = Window.Open(launch.Size);

        // Reading the content and compiling the shaders take about as long as each other, and neither needs the other.
        var starting = Task.Run(() => StartWorld(launch));
        (painter, sound) = (new FramePainter(), new SoundDevice());
        World = starting.GetAwaiter().GetResult();
        World.Interface.TextMetrics = painter.TextMetrics;
        Raylib.SetTargetFPS(MostFramesPerSecond);
    }

    public World World { get; }

    public bool IsOpen => !World.WantsToQuit && !window.WasClosed;

    public void RunFrame()
    {
        var size = window.Size;
        World.Input.ScreenSize = new Vector2(size.Width, size.Height);
        controls.Feed(World.Input);
        World.Step(Raylib.GetFrameTime());
        sound.Play(World.Audio.Voices);
        painter.PaintWindow(World, size);
    }

    public void Dispose()
    {
        World.Dispose();
        sound.Dispose();
        painter.Dispose();
        window.Dispose();
    }

    // The splash scene gets a frame to load and a frame to start, so that what it keeps across loads is always there.
    private static World StartWorld(Launch launch)
    {
        var settings = new WorldSettings(GameContent.Library, launch.DataFolder);
        var world = new World(settings with { Seed = Random.Shared.Next(), LogListener = Report });
        world.Scenes.Load(GameContent.Library.BuildOrder[0]);
        world.Step(0);
        world.Step(0);
        if (launch.Scene is { } scene)
            world.Scenes.Load(scene);
        return world;
    }

    private static void Report(LogLevel level, string text)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {text}");
    }
}
