/*
 * Stores a top left corner and a size and computes the other edges, points and derived rectangles
 * from them on demand.
 */
namespace Torvane.Engine;

/// <summary>An upright rectangle on the screen; y grows downwards.</summary>
public readonly record struct Rect(Vector2 Position, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 End => Position + Size;
    public Vector2 Center => Position + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The point at a share of the width and height: (0, 0) is the top left corner, (1, 1) the bottom right.</summary>
    public Vector2 PointAt(Vector2 share) => Position + Size * share;

    public Vector2 ShareAt(Vector2 point) => (point - Position) / Size;

    /// <summary>
    /// The left and top edges count as inside, the right and bottom ones do not, so neighbours
    /// sharing an edge never both claim a point.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < End.X && point.Y < End.Y;

    public Rect Grown(float amount) => Grown(new Vector2(amount));

    public Rect Grown(Vector2 amount) => new(Position - amount, Size + amount * 2);

    public Rect Moved(Vector2 offset) => new(Position + offset, Size);

    public Rect Overlap(Rect other)
    {
        var start = Vector2.Max(Position, other.Position);
        // Rectangles that do not meet give a negative difference, which is raised to zero: spans 0
        // to 10 and 15 to 20 yield start 15 and width 0, not -5.
        return new Rect(start, Vector2.Max(Vector2.Min(End, other.End) - start, Vector2.Zero));
    }
}
