/*
 * Builds the lake's water as a flat mesh of triangles, tinted by distance from the waterline:
 * Build keeps the grid cells that touch the water, and VertexAt colours their corners.
 */
namespace Torvane.Art;

/// <summary>The sheet of water on Mirror Lake, clear at the shore and blue in the middle.</summary>
internal static class LakeSurface
{
    private const float CellSize = 6;
    /// <summary>
    /// Fourteen cells of 6 m reach 84 m, beyond the 77 m (radius 60, swell 16, margin 1) where a
    /// corner can last pass the test in Build.
    /// </summary>
    private const int Reach = 14;

    private static readonly Color Shallows = Color.Hex(0x7FBDB4);
    private static readonly Vector2[] CellCorners = [new(0, 0), new(1, 1), new(1, 0), new(0, 0), new(0, 1), new(1, 1)];

    public static Mesh Build()
    {
        var vertices = new List<Vertex>();
        for (var z = -Reach; z < Reach; z++)
        {
            for (var x = -Reach; x < Reach; x++)
            {
                var cell = ValleyMap.Lake.Centre + new Vector2(x, z) * CellSize;
                Vector2[] corners = [.. CellCorners.Select(corner => cell + corner * CellSize)];
                if (corners.Any(corner => Landform.DistanceToLake(corner) < 1))
                    vertices.AddRange(corners.Select(VertexAt));
            }
        }
        return new Mesh([.. vertices]);
    }

    private static Vertex VertexAt(Vector2 point)
    {
        var depth = Maths.SmoothStep(3, -14, Landform.DistanceToLake(point));
        var color = Color.Lerp(Shallows, Palette.Water, depth) with { A = float.Lerp(0.35f, 0.96f, depth) };
        var fromMiddle = point - ValleyMap.Lake.Centre;
        // Positions count from the lake's centre at height 0, so the mesh has to be placed there.
        return new Vertex(new(fromMiddle.X, 0, fromMiddle.Y), Vector3.UnitY, color);
    }
}
