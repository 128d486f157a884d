/*
 * Builds the floor mesh once, from a fine chequer and a coarse plain, and hands each caller a new
 * renderer around that shared mesh.
 */
namespace Torvane.Workbench;

/// <summary>The studio's ground: a chequer of metre squares on a plain that runs out to the horizon.</summary>
internal static class StudioFloor
{
    private const int ChequerReach = 40;
    private const int PlainReach = 3000;
    private const int PlainTile = 200;
    private const float PlainDrop = 0.02f;

    private static readonly Color Grass = Color.Hex(0xA3A263);
    /// <summary>
    /// The plain lies 0.02 lower so that the two layers do not fight for the same depth where they
    /// overlap.
    /// </summary>
    private static readonly Mesh Ground = new([.. Tiles(ChequerReach, 1, 0), .. Tiles(PlainReach, PlainTile, -PlainDrop)]);

    public static MeshRenderer Create() => new() { Mesh = Ground, Backdrop = true, CastsShadows = false };

    /// <summary>
    /// Lays two triangles per tile. Reach 40 with tile 1 gives columns -40 to 39, whose far corners
    /// end at 40; the reach should divide evenly by the tile.
    /// </summary>
    private static IEnumerable<Vertex> Tiles(int reach, int tile, float height) =>
        from column in Enumerable.Range(-reach / tile, 2 * reach / tile)
        from row in Enumerable.Range(-reach / tile, 2 * reach / tile)
        from corner in (Vector2[])[new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)]
        let color = tile == 1 && int.IsOddInteger(column + row) ? Grass.Shade(0.96f) : Grass
        select new Vertex(new Vector3((column + corner.X) * tile, height, (row + corner.Y) * tile), Vector3.Up, color);
}
