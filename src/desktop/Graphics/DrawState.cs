using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>The few combinations of depth, blending and culling that we draw with.</summary>
internal static class DrawState
{
    private const int CullCounterClockwise = 0;

    public static void Opaque()
    {
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        // Our space is left-handed, so the faces turned to the camera run clockwise on the screen.
        Rlgl.SetCullFace(CullCounterClockwise);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Writes depth and no colour.</summary>
    public static void DepthOnly()
    {
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
    }

    /// <summary>Lays colour over what is there, only where the depth just written is met again.</summary>
    public static void Faded()
    {
        Rlgl.ColorMask(true, true, true, true);
        Blended();
    }

    public static void Blended()
    {
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void Flat()
    {
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
    }

    public static void CullBackFaces(bool cull)
    {
        if (cull)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
    }

    public static void Clear()
    {
        Opaque();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }
}
