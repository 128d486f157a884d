namespace Torvane.Engine;

/// <summary>
/// Ground heights on a square grid that starts at the origin. Each cell is two flat facets, split along the diagonal from its
/// lowest to its highest x and z.
/// </summary>
public sealed partial class HeightField
{
    private readonly float[] heights;

    /// <param name="columns">Samples along x.</param>
    /// <param name="rows">Samples along z.</param>
    /// <param name="cellSize">Metres between two samples.</param>
    /// <param name="heights">One row after another, so that sample (x, z) is at <c>z * columns + x</c>.</param>
    public HeightField(int columns, int rows, float cellSize, float[] heights)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        ArgumentOutOfRangeException.ThrowIfNotEqual(heights.Length, columns * rows);
        Columns = columns;
        Rows = rows;
        CellSize = cellSize;
        this.heights = heights;
        var farCorner = new Vector3((columns - 1) * cellSize, heights.Max(), (rows - 1) * cellSize);
        Bounds = new Bounds(new Vector3(0, heights.Min(), 0), farCorner);
    }

    public int Columns { get; }

    public int Rows { get; }

    public float CellSize { get; }

    public Bounds Bounds { get; }

    public float this[int x, int z] => heights[z * Columns + x];

    /// <summary>The height of the ground; beyond the border it is that of the border.</summary>
    public float HeightAt(float x, float z) => PlaneAt(x, z).Height;

    public Vector3 NormalAt(float x, float z)
    {
        var plane = PlaneAt(x, z);
        return Vector3.Normalize(new Vector3(-plane.RiseX, CellSize, -plane.RiseZ));
    }

    internal bool Covers(Vector3 point) => point.X >= 0 && point.Z >= 0 && point.X <= Bounds.Max.X && point.Z <= Bounds.Max.Z;

    private (float Height, float RiseX, float RiseZ) PlaneAt(float x, float z)
    {
        var (column, row) = CellAt(x, z);
        var across = Maths.Clamp01(x / CellSize - column);
        var along = Maths.Clamp01(z / CellSize - row);
        var near = this[column, row];
        var far = this[column + 1, row + 1];
        var riseX = across >= along ? this[column + 1, row] - near : far - this[column, row + 1];
        var riseZ = far - near - riseX;
        return (near + riseX * across + riseZ * along, riseX, riseZ);
    }

    private (int Column, int Row) CellAt(float x, float z) =>
        (Math.Clamp((int)(x / CellSize), 0, Columns - 2), Math.Clamp((int)(z / CellSize), 0, Rows - 2));
}
