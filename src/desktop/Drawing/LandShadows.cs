using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>
/// Coarse shadows of the trees, rocks and buildings of the whole land, so that distant things still stand on the ground.
/// The map stays put; one tile of it is redrawn each frame, which is how it learns of towns that come and go.
/// </summary>
internal sealed class LandShadows(SurfacePainter surfaces) : IDisposable
{
    private const int TilesAcross = 16;
    private const int TilesDown = 8;
    private const int Tiles = TilesAcross * TilesDown;
    private const int TileSize = 192;

    /// <summary>A new land is filled in at this rate. All at once would stall a frame and swell the driver's memory.</summary>
    private const int FirstTilesPerFrame = 8;

    /// <summary>Casters are drawn as they look from this far off.</summary>
    private const float CasterDistance = 100;

    /// <summary>Anything smaller may be on the move, and would leave its shadow behind.</summary>
    private const float SmallestCaster = 4.5f;

    private readonly ShadowMap map = new(TilesAcross * TileSize, TilesDown * TileSize);
    private readonly DrawQueue queue = new();
    private Atmosphere? drawnFor;
    private int tilesDrawn;

    /// <summary>With <paramref name="isStill"/> no later frame will follow, so the map is completed now.</summary>
    public ShadowMap Draw(IEnumerable<Renderer> renderers, Exposure exposure, Atmosphere land, bool isStill)
    {
        map.Target.Bind();
        if (land != drawnFor)
        {
            (drawnFor, tilesDrawn) = (land, 0);
            map.Aim(exposure.Lighting.ToSun, land.Bounds.Center, SeenFromSun(land.Bounds, exposure.Lighting.ToSun));
            DrawState.Clear();
        }

        var casters = renderers.Where(IsScenery);
        for (var left = Math.Clamp(Tiles - tilesDrawn, 1, isStill ? Tiles : FirstTilesPerFrame); left > 0; left--)
        {
            var (row, column) = Math.DivRem(tilesDrawn++ % Tiles, TilesAcross);
            DrawTile(casters, exposure, column, row);
        }

        return map;
    }

    public void Dispose() => map.Dispose();

    private void DrawTile(IEnumerable<Renderer> casters, Exposure exposure, int column, int row)
    {
        var zoom = Matrix4x4.CreateScale(TilesAcross, TilesDown, 1)
            * Matrix4x4.CreateTranslation(TilesAcross - 1 - 2 * column, TilesDown - 1 - 2 * row, 0);
        Rlgl.Viewport(column * TileSize, row * TileSize, TileSize, TileSize);
        Rlgl.Scissor(column * TileSize, row * TileSize, TileSize, TileSize);
        Rlgl.EnableScissorTest();
        DrawPart(casters, exposure, zoom);
        Rlgl.DisableScissorTest();
    }

    private void DrawPart(IEnumerable<Renderer> casters, Exposure exposure, Matrix4x4 zoom)
    {
        var viewProjection = map.ViewProjection * zoom;
        var everything = new Selection(new Frustum(viewProjection), Vector3.Zero, float.PositiveInfinity);
        queue.Fill(casters, everything with { FixedDistance = CasterDistance });
        DrawState.Clear();
        // At a fixed moment of the wind, or shadows would jump as their tile comes round.
        surfaces.PaintDepth(queue, exposure with { Time = 0 }, viewProjection);
    }

    private static bool IsScenery(Renderer renderer) => renderer is { CastsShadows: true, Material.IsBlended: false }
        && renderer is not SkinnedRenderer
        && (renderer is not MeshRenderer single || single.Bounds.Size.Length() > SmallestCaster);

    private static Vector2 SeenFromSun(Bounds box, Vector3 toSun)
    {
        var axes = Matrix4x4.Transpose(ShadowMap.SunView(toSun));
        return new Vector2(
            Vector3.Dot(Vector3.Abs(axes.X.AsVector3()), box.Extents),
            Vector3.Dot(Vector3.Abs(axes.Y.AsVector3()), box.Extents));
    }
}
