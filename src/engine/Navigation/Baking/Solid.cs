namespace Torvane.Engine;

/// <summary>A static collider as the baker sees it: a footprint, a span of heights and perhaps a top to stand on.</summary>
internal sealed class Solid
{
    private const float LargeRadius = 1.5f;

    private readonly Vector3[] points;
    private readonly Vector2[] margin;
    private readonly Bounds bounds;
    private readonly Gait gait;

    /// <param name="shape">The collider's shape in the world.</param>
    /// <param name="margin">Offsets round each corner of its core that a walker's centre must stay out of.</param>
    private Solid(RoundedBox shape, Vector2[] margin, Gait gait)
    {
        this.gait = gait;
        points = shape.Corners(new Vector3[RoundedBox.MostCorners]).ToArray();
        bounds = shape.Bounds;
        this.margin = margin;
    }

    /// <summary>The upper face of a box, when it is level enough to stand on.</summary>
    public Deck? Deck { get; private init; }

    /// <summary>Whether the deck is walkable however high it is. Other decks are only stepped on.</summary>
    public bool IsFloor { get; private init; }

    /// <summary>Points whose hull is the ground that the solid denies to the middle of a body of its gait.</summary>
    public IEnumerable<Vector2> Footprint =>
        points.Select(point => point.XZ).Distinct().SelectMany(point => margin.Select(offset => point + offset));

    public static Solid Of(RoundedBox shape, bool isFloor, Gait gait) =>
        shape.Radius > 0 ? Round(shape, gait) : Box(shape, isFloor, gait);

    /// <summary>Whether a body on the surface would bump into this rather than step on it or pass under it.</summary>
    public bool Blocks(Surface surface)
    {
        var levels = Array.ConvertAll(points, point => surface.HeightAt(point.XZ));
        var step = IsFloor ? Walker.StepHeight : gait.StepHeight;
        return bounds.Max.Y > levels.Min() + step && bounds.Min.Y < levels.Max() + gait.Headroom;
    }

    /// <summary>
    /// Whether the solid is nowhere more than a step above the surface. A floor is a step to anybody, as the ground is;
    /// another box only to a body that steps onto boxes that high.
    /// </summary>
    public bool IsStepOn(Surface surface)
    {
        var step = IsFloor ? Walker.StepHeight : gait.StepHeight;
        return points.All(point => point.Y <= surface.HeightAt(point.XZ) + step);
    }

    private static Solid Box(RoundedBox box, bool isFloor, Gait gait)
    {
        Vector3[] units = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        var axes = units.Select(unit => box.Rotation * (unit * box.HalfSize)).OrderBy(Uprightness).ToArray();
        var (along, across, up) = (axes[0], axes[1], axes[2].Y < 0 ? -axes[2] : axes[2]);
        var deck = Deck.From(box.Center + up, along, across);

        // Corners are cut off: a walker who turns a little early slides round a blunt corner but sticks at a square one.
        var margin = Ring(8, gait.Radius, MathF.Atan2(along.Z, along.X));
        return new Solid(box, margin, gait) { Deck = deck, IsFloor = isFloor && deck is not null };
    }

    private static Solid Round(RoundedBox shape, Gait gait) =>
        new(shape, Ring(shape.Radius < LargeRadius ? 6 : 10, shape.Radius + gait.Radius, 0), gait);

    private static float Uprightness(Vector3 axis) => MathF.Abs(axis.Y) / MathF.Max(axis.Length(), float.Epsilon);

    /// <summary>The corners of a regular polygon whose sides touch a circle, one side facing the heading.</summary>
    private static Vector2[] Ring(int sides, float radius, float heading)
    {
        var reach = radius / MathF.Cos(MathF.PI / sides);
        var angles = Enumerable.Range(0, sides).Select(corner => heading + (corner + 0.5f) * MathF.Tau / sides);
        return [.. angles.Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach)];
    }
}
