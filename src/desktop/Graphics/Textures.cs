/*
 * Makes textures of a single level from raw pixels, and sets their filter and wrapping as a
 * separate step.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Uploads pixels to the graphics card and says how they are sampled.</summary>
internal static unsafe class Textures
{
    public static uint Upload(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format)
    {
        fixed (byte* first = pixels)
            return Rlgl.LoadTexture(first, width, height, format, 1);
    }

    public static void Sample(uint texture, int filter, int wrap)
    {
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MIN_FILTER, filter);
        // GL takes mipmap filters only for shrinking, so enlarging stays linear whatever filter
        // the caller passes.
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(texture, Rlgl.TEXTURE_WRAP_T, wrap);
    }
}
