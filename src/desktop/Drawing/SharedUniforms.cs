/*
 * Sets the uniforms that the surface and sky shaders share, and owns the textures behind them.
 * Apply writes view, light, haze and noise into a program, then the game's globals, whose textures
 * are uploaded through a cache. Callers put the program in use first and repeat the call when the
 * exposure changes, as nothing here remembers which program holds what. The noise is uploaded on
 * construction, which therefore needs an open window.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Hands shaders the light, the air and the game's shader globals.</summary>
internal sealed class SharedUniforms : IDisposable
{
    private const int NoiseSize = 256;
    private const float SightStopsShort = 1.2f;
    private const float SightRadius = 1.4f;

    private readonly uint noise = UploadNoise();
    private readonly GpuCache<Texture, uint> textures = new(UploadGrey, Rlgl.UnloadTexture);

    public void Apply(ShaderProgram program, Exposure exposure)
    {
        var (view, lighting) = (exposure.View, exposure.Lighting);
        program.Set("viewProjection", view.ViewProjection);
        program.Set("eye", view.Eye);

        // The line to what must stay in sight stops short of it, so that the player's own things are never thinned.
        var sight = view.Sight ?? view.Eye;
        var toSight = sight - view.Eye;
        // With the sight 5 from the eye the line ends 3.8 along; within 1.2 it shrinks to the eye
        // itself. The length is tested below because normalizing a zero vector gives NaN.
        var stopsShort = MathF.Min(toSight.Length(), SightStopsShort);
        program.Set("sightEnd", sight - (toSight.Length() > 0 ? Vector3.Normalize(toSight) * stopsShort : Vector3.Zero));
        program.Set("sightRadius", view.Sight is null ? 0 : SightRadius);
        program.Set("time", exposure.Time);
        program.Set("toSun", lighting.ToSun);
        program.Set("sunLight", lighting.SunColor.Light() * lighting.SunIntensity);
        program.Set("skyLight", lighting.SkyFill.Light());
        program.Set("groundLight", lighting.GroundFill.Light());
        program.Set("zenithColor", lighting.Zenith.Rgb());
        program.Set("horizonColor", lighting.Horizon.Rgb());
        program.Set("hazeColor", lighting.Haze.Rgb());
        // Chosen so that density times distance, divided by one plus that product, equals
        // HazeAtFarClip at the far clip: 0.8 at 400 gives 4 / 400 = 0.01. The fraction must stay
        // below one.
        program.Set("hazeDensity", lighting.HazeAtFarClip / (1 - lighting.HazeAtFarClip) / view.FarClip);
        program.Set("farClip", view.FarClip);
        program.Set("cloudCover", lighting.CloudCover);
        program.SetTexture("noise", TextureSlot.Noise, noise);
        ApplyGlobals(program, exposure.Globals);
    }

    public void Dispose()
    {
        Rlgl.UnloadTexture(noise);
        textures.Dispose();
    }

    /// <summary>
    /// Textures take slots upward from FirstGlobal in the order listed; a null one still takes its
    /// slot and shows the noise.
    /// </summary>
    private void ApplyGlobals(ShaderProgram program, ShaderGlobals globals)
    {
        foreach (var (name, value) in globals.Floats)
            program.Set(name, value);
        foreach (var (name, value) in globals.Vectors)
            program.Set(name, value);
        var slot = TextureSlot.FirstGlobal;
        foreach (var (name, texture) in globals.Textures)
            program.SetTexture(name, slot++, texture is null ? noise : textures[texture]);
    }

    // Red holds billows for clouds, green a finer grain for ground and ripples.
    private static uint UploadNoise()
    {
        var billows = Texture.Noise(NoiseSize, lumpsAcross: 7, layers: 5, seed: 11);
        var grain = Texture.Noise(NoiseSize, lumpsAcross: 16, layers: 4, seed: 5);
        // Four bytes to a pixel, so pixel 3 fills bytes 12 and 13; blue and alpha stay zero.
        var pixels = new byte[NoiseSize * NoiseSize * 4];
        for (var i = 0; i < NoiseSize * NoiseSize; i++)
            (pixels[i * 4], pixels[i * 4 + 1]) = (billows.Pixels[i], grain.Pixels[i]);
        return Tiling(Textures.Upload(pixels, NoiseSize, NoiseSize, PixelFormat.UncompressedR8G8B8A8));
    }

    private static uint UploadGrey(Texture texture) =>
        Tiling(Textures.Upload(texture.Pixels, texture.Size, texture.Size, PixelFormat.UncompressedGrayscale));

    private static uint Tiling(uint texture)
    {
        Textures.Sample(texture, Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_WRAP_REPEAT);
        return texture;
    }
}
