/*
 * Draws the scene to the caller's output in one full-screen pass, with a shader variant chosen by
 * quality level and by whether a volume has any weight. With such a volume, Glow first draws the
 * scene into a small target, blurring it across, and then into a second, blurring it down. Both
 * targets are kept from call to call and fitted to the scene's size.
 */
namespace Torvane.Desktop;

/// <summary>Copies the scene to its place on the screen, smoothing edges and applying the post-processing volume.</summary>
internal sealed class Finisher(ScreenTriangle screen) : IDisposable
{
    private const int GlowShrink = 6;
    private const float GlowThreshold = 0.72f;

    private readonly ShaderProgram blur = new("screen.vert", "bloom.frag");
    private readonly GpuCache<(bool Smooth, bool Effects), ShaderProgram> programs = new(Compile, program => program.Dispose());
    private RenderTarget? brights;
    private RenderTarget? glow;

    public void Finish(RenderTarget scene, RenderWorld world, Action bindOutput)
    {
        DrawState.Flat();
        var volume = world.Volume is { Weight: > 0 } active ? active : null;
        var glowTexture = volume is null ? 0 : Glow(scene);
        // The output is bound only now, because the glow passes bind targets of their own.
        bindOutput();

        var program = programs[(world.QualityLevel > 0, volume is not null)];
        program.Use();
        program.SetTexture("picture", TextureSlot.Picture, scene.Texture);
        program.Set("pixelSize", new Vector2(1f / scene.Width, 1f / scene.Height));
        if (volume is not null)
        {
            program.SetTexture("glow", TextureSlot.Glow, glowTexture);
            // Scaling by the weight fades the effects in: at 0.5, each has half its strength.
            program.Set("bloom", volume.Bloom * volume.Weight);
            program.Set("grade", volume.Grade * volume.Weight);
            program.Set("vignette", volume.Vignette * volume.Weight);
        }

        screen.Draw();
    }

    public void Dispose()
    {
        blur.Dispose();
        programs.Dispose();
        brights?.Dispose();
        glow?.Dispose();
    }

    private uint Glow(RenderTarget scene)
    {
        // A scene of 1920 by 1080 gives a glow of 320 by 180.
        var (width, height) = (scene.Width / GlowShrink, scene.Height / GlowShrink);
        var across = Blur(scene, RenderTarget.Fit(ref brights, width, height), Vector2.UnitX, GlowThreshold);
        // The threshold is 0 here, since the first pass has already applied it.
        return Blur(across, RenderTarget.Fit(ref glow, width, height), Vector2.UnitY, threshold: 0).Texture;
    }

    private RenderTarget Blur(RenderTarget from, RenderTarget to, Vector2 direction, float threshold)
    {
        to.Bind();
        blur.Use();
        blur.SetTexture("picture", TextureSlot.Picture, from.Texture);
        // One pixel of the target along the direction: (1/320, 0) when blurring across a target
        // 320 wide.
        blur.Set("stride", direction / new Vector2(to.Width, to.Height));
        blur.Set("threshold", threshold);
        screen.Draw();
        return to;
    }

    private static ShaderProgram Compile((bool Smooth, bool Effects) wanted) =>
        new("screen.vert", "finish.frag", wanted.Smooth ? "SMOOTH_EDGES" : "PLAIN_EDGES",
            wanted.Effects ? "EFFECTS" : "NO_EFFECTS");
}
