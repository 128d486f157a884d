namespace Torvane.Engine;

/// <summary>A point of the mesh together with the cell that holds it.</summary>
internal readonly record struct Spot(Cell Cell, Vector2 Point)
{
    public Vector3 Position => new(Point.X, Cell.Region.Surface.HeightAt(Point), Point.Y);
}
