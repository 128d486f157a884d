namespace Torvane.Desktop;

/// <summary>The texture unit that each of our textures is bound to. Unit 0 is left to uploads and the interface.</summary>
internal enum TextureSlot
{
    Noise = 1,
    NearShadow,
    LandShadow,
    Picture,
    Glow,
    FirstGlobal,
}
