namespace Torvane.Desktop;

/// <summary>Sharp shadows of everything just ahead of the camera, drawn anew each frame.</summary>
internal sealed class NearShadows(SurfacePainter surfaces) : IDisposable
{
    /// <summary>Nothing further from the camera than this casts or receives them.</summary>
    public const float Reach = 55;

    private const float Ahead = 14;

    // A low sun sees the ground foreshortened, so the map can be half as tall as it is wide.
    private static readonly Vector2 HalfSize = new(24, 14);

    private readonly ShadowMap map = new(1536, 896);
    private readonly DrawQueue queue = new();

    public ShadowMap Draw(IEnumerable<Renderer> renderers, Exposure exposure, float coarseness)
    {
        var view = exposure.View;
        map.Aim(exposure.Lighting.ToSun, view.Eye + view.Forward * Ahead, HalfSize);
        var casters = renderers.Where(renderer => renderer is { CastsShadows: true, Material.IsBlended: false });
        queue.Fill(casters, new Selection(new Frustum(map.ViewProjection), view.Eye, Reach * 1.3f) { Coarseness = coarseness });
        map.Target.Bind();
        DrawState.Clear();
        surfaces.PaintDepth(queue, exposure, map.ViewProjection);
        return map;
    }

    public void Dispose() => map.Dispose();
}
