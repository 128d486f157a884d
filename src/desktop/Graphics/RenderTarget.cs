/*
 * Wraps a framebuffer with a colour or a depth texture attached, so that one pass can draw into it
 * and a later one can sample Texture. DepthMap holds depth alone, while Picture adds a depth
 * buffer that serves only the drawing. Bind comes before the drawing, and Fit looks after a
 * picture held in the caller's variable.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>An off-screen picture, or a depth map, to draw into.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private readonly bool hasColor;

    private RenderTarget(int width, int height, bool hasColor)
    {
        (Width, Height) = (width, height);
        this.hasColor = hasColor;
        Texture = hasColor
            ? Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1)
            : Rlgl.LoadTextureDepth(width, height, false);
        var attachment = hasColor ? FramebufferAttachType.ColorChannel0 : FramebufferAttachType.Depth;
        Rlgl.FramebufferAttach(framebuffer, Texture, attachment, FramebufferAttachTextureType.Texture2D, 0);
    }

    public int Width { get; }

    public int Height { get; }

    public uint Texture { get; }

    public static RenderTarget DepthMap(int width, int height) => new(width, height, hasColor: false);

    public static RenderTarget Picture(int width, int height)
    {
        var target = new RenderTarget(Math.Max(width, 1), Math.Max(height, 1), hasColor: true);
        var depth = Rlgl.LoadTextureDepth(target.Width, target.Height, true);
        Rlgl.FramebufferAttach(
            target.framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Textures.Sample(target.Texture, Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_WRAP_CLAMP);
        return target;
    }

    /// <summary>Keeps a picture at the size wanted, replacing it when that size changes.</summary>
    public static RenderTarget Fit(ref RenderTarget? picture, int width, int height)
    {
        // Sizes are compared after the same raising to 1 that Picture does, so a request for 0 by
        // 0 keeps its 1 by 1 picture instead of making a new one at each call.
        if (picture is null || picture.Width != Math.Max(width, 1) || picture.Height != Math.Max(height, 1))
        {
            // Texture ids read from the old picture die here, so callers must read Texture again
            // after a change of size.
            picture?.Dispose();
            picture = Picture(width, height);
        }

        return picture;
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    // The library frees the depth attachment along with its framebuffer.
    public void Dispose()
    {
        if (hasColor)
            Rlgl.UnloadTexture(Texture);
        Rlgl.UnloadFramebuffer(framebuffer);
    }
}
