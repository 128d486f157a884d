namespace Torvane.Engine;

/// <summary>The upper face of a box: a centre and two half sides, level or gently sloping.</summary>
internal sealed class Deck(Vector3 centre, Vector3 along, Vector3 across)
{
    private const float SmallestArea = 0.01f;

    private readonly float area = Plan.Cross(along.XZ, across.XZ);

    public float Level => centre.Y;

    public IEnumerable<Vector2> Corners =>
        new[] { along + across, along - across, -along - across, -along + across }.Select(corner => (centre + corner).XZ);

    /// <summary>Null when the face is too steep or too small to stand on.</summary>
    public static Deck? From(Vector3 centre, Vector3 along, Vector3 across)
    {
        var normal = Vector3.Cross(along, across);
        var isLevel = normal.XZ.Length() <= MathF.Abs(normal.Y) * Walker.SteepestSlope;
        return isLevel && MathF.Abs(normal.Y) > SmallestArea ? new Deck(centre, along, across) : null;
    }

    public bool Covers(Vector2 point) => Vector2.Abs(Shares(point)) is { X: <= 1, Y: <= 1 };

    /// <summary>The height at a point, or at the nearest rim for a point beside the deck.</summary>
    public float HeightAt(Vector2 point) =>
        centre.Y + Vector2.Dot(Vector2.Clamp(Shares(point), -Vector2.One, Vector2.One), new Vector2(along.Y, across.Y));

    private Vector2 Shares(Vector2 point)
    {
        var offset = point - centre.XZ;
        return new Vector2(Plan.Cross(offset, across.XZ), Plan.Cross(along.XZ, offset)) / area;
    }
}
