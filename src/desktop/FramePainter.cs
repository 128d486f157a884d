using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Draws whole frames of a world, scene and interface, to the window or to a picture. It needs an open window.</summary>
public sealed class FramePainter : IDisposable
{
    private readonly ScreenTriangle screen = new();
    private readonly ScenePainter scenes;
    private readonly Finisher finisher;
    private readonly Previews previews;
    private readonly InterfacePainter widgets = new();
    private RenderTarget? scene;
    private RenderTarget? picture;

    public FramePainter()
    {
        scenes = new ScenePainter(screen);
        finisher = new Finisher(screen);
        previews = new Previews(scenes);
    }

    /// <summary>The triangles of the last frame's scene, over all passes.</summary>
    public int Triangles { get; private set; }

    /// <summary>Measures text in the fonts that it will be drawn in; a world's interface should lay itself out by this.</summary>
    public ITextMetrics TextMetrics => widgets.Fonts;

    public void PaintWindow(World world, WindowSize size)
    {
        Raylib.BeginDrawing();
        Paint(world, size, isStill: false, () =>
        {
            Rlgl.DisableFramebuffer();
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        });
        Raylib.EndDrawing();
    }

    public Picture PaintPicture(World world, WindowSize size)
    {
        var target = RenderTarget.Fit(ref picture, size.Width, size.Height);
        Paint(world, size, isStill: true, target.Bind);
        return Picture.OfBoundTarget(size);
    }

    public void Dispose()
    {
        scene?.Dispose();
        picture?.Dispose();
        widgets.Dispose();
        previews.Dispose();
        finisher.Dispose();
        scenes.Dispose();
        screen.Dispose();
    }

    private void Paint(World world, WindowSize size, bool isStill, Action bindOutput)
    {
        var list = world.Interface.Draw();
        Triangles = previews.Paint(world, list);
        if (world.Rendering.MainCamera is { } camera)
        {
            var target = RenderTarget.Fit(ref scene, size.Width, size.Height);
            Triangles += scenes.PaintWorld(world, camera, target, isStill);
            finisher.Finish(target, world.Rendering, bindOutput);
        }
        else
        {
            bindOutput();
            DrawState.Clear();
        }

        widgets.Paint(list, size, previews);
    }
}
