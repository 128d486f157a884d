using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>The native window and its graphics context.</summary>
public sealed class Window : IDisposable
{
    private Window(WindowSize size, ConfigFlags flags)
    {
        // The library takes the whole process down when it finds no display, so we look first.
        if (OperatingSystem.IsLinux() && !Display.CanOpen())
            throw new StartupException("There is no display to open a window on: set DISPLAY, or run under xvfb-run.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, "Torvane");
        if (!Raylib.IsWindowReady())
            throw new StartupException("The window could not be opened: the game needs OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public WindowSize Size => new(Math.Max(Raylib.GetScreenWidth(), 1), Math.Max(Raylib.GetScreenHeight(), 1));

    public bool WasClosed => Raylib.WindowShouldClose();

    public static Window Open(WindowSize size) => new(size, ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);

    /// <summary>A window that is never shown, for drawing to pictures.</summary>
    public static Window OpenHidden() => new(WindowSize.Default, ConfigFlags.HiddenWindow);

    public void Dispose() => Raylib.CloseWindow();
}
