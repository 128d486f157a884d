/*
 * Meshes the whole land up front and returns a model that only places the finished parts. Of
 * builds the squares in parallel, then the ranges and the ruts, and its closure adds the collider
 * and one child per mesh. The closure holds on to those meshes, so building the model on another
 * object does not mesh the land again.
 */
namespace Torvane.Art;

/// <summary>The bare land as a model: its collider, squares of ground, wheel ruts and the far ranges.</summary>
internal static class GroundModel
{
    private const int SquaresInRow = Landform.Cells / GroundMesh.SquareCells;
    private const int RutSteps = 8;
    /// <summary>
    /// Shorter than the 60 at which plain ground first coarsens, so ruts are gone before the facets
    /// under them change.
    /// </summary>
    private const float RutDistance = 45;

    /// <summary>The coarser ground: how many cells a facet spans, and from what distance.</summary>
    private static readonly (int Stride, float From)[] CoarserPlain = [(2, 60), (4, 230)];

    // A cliff is seen face on and stands against the sky, so it keeps its shape for much longer.
    private static readonly (int Stride, float From)[] CoarserCliff = [(2, 170), (4, 620)];

    private static readonly Material Soil = new() { Look = Look.Ground };

    public static Model Of(Terrain terrain)
    {
        var squares = new Square[SquaresInRow * SquaresInRow];
        // Each run writes only its own slot, so no lock is needed and the order stays fixed.
        Parallel.For(0, squares.Length, index => squares[index] = SquareOf(terrain, index));
        Mesh[] ranges = [.. Enumerable.Range(0, FarMountains.Sectors).Select(FarMountains.Build)];
        Mesh[] ruts =
        [
            .. from road in ValleyMap.Roads
               from stretch in Enumerable.Range(0, road.Curve.Count - 1).Chunk(RutSteps)
               select WheelRuts.Along(terrain, road, stretch[0], stretch.Length),
        ];
        return new Model(target =>
        {
            target.Add(new TerrainCollider { Field = terrain.Heights });
            foreach (var square in squares)
                Show(target, "Square",
                    new() { Mesh = square.Full, Levels = [.. square.Levels], Material = Soil, Backdrop = true });
            foreach (var range in ranges)
                Show(target, "Range", new() { Mesh = range, Backdrop = true });
            foreach (var rut in ruts)
                Show(target, "Ruts", new() { Mesh = rut, Material = Soil, DrawDistance = RutDistance });
        });
    }

    private static Square SquareOf(Terrain terrain, int index)
    {
        var corner = new Vector2(index % SquaresInRow, index / SquaresInRow) * GroundMesh.SquareSize;
        var full = Meshed(1);
        // The full mesh comes first because its normals decide the distances: a single steep facet
        // makes the whole square a cliff.
        var coarser = full.Vertices.Any(vertex => vertex.Normal.Y < GroundPaint.RockFlatness) ? CoarserCliff : CoarserPlain;
        return new Square(full, [.. coarser.Select(level => new DetailLevel(Meshed(level.Stride), level.From))]);

        Mesh Meshed(int stride) => GroundMesh.Build(terrain, corner, stride);
    }

    private static void Show(SceneObject target, string name, MeshRenderer renderer)
    {
        // Set here for squares, ranges and ruts alike, whatever the caller's renderer says.
        renderer.CastsShadows = false;
        target.AddChild(name).Add(renderer);
    }

    private sealed record Square(Mesh Full, DetailLevel[] Levels);
}
