/*
 * Paints one camera's picture into a target, of the whole world or of a lone preview subject, and
 * counts the triangles sent. A world picture draws its shadow maps first, then fills a queue for
 * the camera and walks it for the solid, faded and blended passes, with the sky right after the
 * solid one. An Exposure carries view, light, lamps and maps along. Later passes lean on the
 * queue, the depth and the prepared programs that the solid pass leaves behind, so their order
 * must hold.
 */
namespace Torvane.Desktop;

/// <summary>Draws what a camera sees: shadows, solid things, the sky behind them, then all that is seen through.</summary>
internal sealed class ScenePainter : IDisposable
{
    private const int FinestQuality = 2;
    /// <summary>
    /// Distances are scaled by this before a level of detail is picked, so at 0.6 a thing 50 away
    /// is drawn as if it were 30 away.
    /// </summary>
    private const float FinestCoarseness = 0.6f;

    private static readonly Lighting OpenAir = new();

    private readonly SharedUniforms shared = new();
    private readonly ShaderProgram sky = new("screen.vert", "sky.frag");
    private readonly DrawQueue queue = new();
    private readonly ScreenTriangle screen;
    private readonly SurfacePainter surfaces;
    private readonly FlakePainter flakes;
    private readonly NearShadows nearShadows;
    private readonly LandShadows landShadows;

    public ScenePainter(ScreenTriangle screen)
    {
        this.screen = screen;
        surfaces = new SurfacePainter(shared);
        flakes = new FlakePainter(shared);
        nearShadows = new NearShadows(surfaces);
        landShadows = new LandShadows(surfaces);
    }

    /// <summary>Returns the number of triangles drawn, over all passes.</summary>
    public int PaintWorld(World world, Camera camera, RenderTarget target, bool isStill)
    {
        surfaces.Triangles = 0;
        var rendering = world.Rendering;
        var view = Viewpoint.Of(camera, target);
        var place = rendering.AtmosphereAt(view.Eye);
        var coarseness = rendering.QualityLevel >= FinestQuality ? FinestCoarseness : 1;
        var exposure = new Exposure(view, world.Clock.Time, place?.Lighting ?? OpenAir, rendering.Globals);
        if (rendering.QualityLevel > 0)
        {
            var hasLand = place is { Indoors: false } && place.Size != Vector3.Zero;
            // Both maps are drawn with the exposure as it was before this statement, which holds
            // no maps yet, so a caster program is not handed the map being drawn into.
            exposure = exposure with
            {
                NearShadow = nearShadows.Draw(rendering.Renderers, exposure, coarseness),
                LandShadow = hasLand ? landShadows.Draw(rendering.Renderers, exposure, place!, isStill) : null,
            };
        }

        exposure = exposure with { Lamps = Lamp.Nearest(rendering.Lights, view) };
        PaintOpaque(rendering.Renderers, exposure, target, coarseness);
        PaintSky(exposure);
        DrawState.Opaque();
        surfaces.PaintFaded(queue, exposure);
        return PaintBlended(rendering.Renderers, exposure);
    }

    /// <summary>Draws a preview camera's subject alone on a clear ground, lit from over the camera's shoulder.</summary>
    public int PaintPreview(World world, Camera camera, RenderTarget target)
    {
        surfaces.Triangles = 0;
        var view = Viewpoint.Of(camera, target);
        var exposure = new Exposure(view, world.Clock.Time, Lighting.Studio(view.Forward), world.Rendering.Globals);
        var subject = world.Rendering.Renderers.Where(renderer => renderer.SceneObject.IsUnder(camera.Subject!));
        PaintOpaque(subject, exposure, target, coarseness: 0.01f);
        return PaintBlended(subject, exposure);
    }

    public void Dispose()
    {
        // The shared uniforms go after the painters that use them; the screen triangle was handed
        // in and stays with its owner.
        landShadows.Dispose();
        nearShadows.Dispose();
        flakes.Dispose();
        surfaces.Dispose();
        sky.Dispose();
        shared.Dispose();
    }

    /// <summary>
    /// Fills the queue that the faded and blended passes walk afterwards, and binds the target here
    /// because drawing the shadow maps has bound theirs.
    /// </summary>
    private void PaintOpaque(IEnumerable<Renderer> renderers, Exposure exposure, RenderTarget target, float coarseness)
    {
        var view = exposure.View;
        queue.Fill(renderers,
            new Selection(new Frustum(view.ViewProjection), view.Eye, view.FarClip) { Coarseness = coarseness });
        target.Bind();
        DrawState.Clear();
        surfaces.PaintOpaque(queue, exposure);
    }

    // After the land, so that only the pixels left open are shaded.
    private void PaintSky(Exposure exposure)
    {
        var view = exposure.View;
        DrawState.CullBackFaces(false);
        sky.Use();
        shared.Apply(sky, exposure);
        sky.Set("viewForward", view.Forward);
        // Right and up are stretched to the edges of the view at distance one: a half height of
        // 0.5 and an aspect of 1.6 make the right vector 0.8 long.
        sky.Set("viewRight", view.Right * view.HalfHeight * view.Aspect);
        sky.Set("viewUp", view.Up * view.HalfHeight);
        screen.Draw();
    }

    private int PaintBlended(IEnumerable<Renderer> renderers, Exposure exposure)
    {
        DrawState.Blended();
        surfaces.PaintBlended(queue, exposure);
        return flakes.Paint(renderers, exposure) + surfaces.Triangles;
    }
}
