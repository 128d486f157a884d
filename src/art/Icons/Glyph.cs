/*
 * Describes shapes as functions from a point to a signed distance, so that joining, cutting,
 * growing and moving become small sums on those distances. Each operation returns a new Glyph that
 * wraps the functions of its operands, and no shape is changed in place. Polygons, blobs and stars
 * end in Filled, lines and curves in Stroked, and both measure with DistanceTo. Bounds are carried
 * alongside and may be larger than the shape, but have to enclose it.
 */
namespace Torvane.Art;

/// <summary>
/// A flat shape, known by each point's distance from its edge (negative inside). Icons are drawn on 100 by 100.
/// </summary>
public sealed record Glyph(Func<Vector2, float> Distance, Rect Bounds)
{
    private static readonly Vector2 Middle = new(50);

    /// <summary>The glyph together with its reflection in the upright middle line.</summary>
    public Glyph Paired => this + Mirrored;

    /// <summary>
    /// Sends x to 100 - x and leaves y alone.
    /// </summary>
    public Glyph Mirrored => Transformed(Matrix3x2.CreateScale(-1, 1, Middle));

    /// <summary>
    /// The nearer shape wins. Deep inside an overlap the value is no longer the exact distance to
    /// the joint edge, but its sign holds.
    /// </summary>
    public static Glyph operator +(Glyph a, Glyph b) =>
        new(point => Math.Min(a.Distance(point), b.Distance(point)), Enclosing([.. CornersOf(a.Bounds), .. CornersOf(b.Bounds)]));

    /// <summary>
    /// A point stays inside only if it is in a and outside b. A cut cannot extend a shape, so a's
    /// bounds still hold.
    /// </summary>
    public static Glyph operator -(Glyph a, Glyph b) => new(point => Math.Max(a.Distance(point), -b.Distance(point)), a.Bounds);

    public static Glyph Disc(float x, float y, float radius) =>
        new(point => Vector2.Distance(point, new Vector2(x, y)) - radius,
            Rect.Around(new Vector2(x, y), new Vector2(radius * 2)));

    /// <summary>
    /// The radius runs to the middle of the band: radius 12 and width 3 cover 10.5 to 13.5.
    /// </summary>
    public static Glyph Ring(float x, float y, float radius, float width) => Disc(x, y, radius).Outlined(width);

    /// <summary>
    /// Placed by its top left corner, unlike Disc. The radius should not exceed half the shorter
    /// side.
    /// </summary>
    public static Glyph Slab(float x, float y, float width, float height, float radius = 0)
    {
        var area = new Rect(x, y, width, height);
        return new Glyph(Distance, area);

        float Distance(Vector2 point)
        {
            // Measures how far the point lies past a rectangle shrunk by the radius. For a 60 by
            // 48 slab with radius 7, its square corner gives (7, 7), length 9.9, less 7 is 2.9:
            // outside, so the corner is rounded.
            var beyond = Vector2.Abs(point - area.Center) - area.Size / 2 + new Vector2(radius);
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
        }
    }

    public static Glyph Polygon(params (float X, float Y)[] corners) => Filled(Points(corners));

    /// <summary>A polygon with its corners worn round. A corner given twice stays sharp.</summary>
    public static Glyph Blob(params (float X, float Y)[] corners) => Filled(Worn(Worn(Points(corners), true), true));

    /// <summary>
    /// Ends are round and reach half the width past the first and last corners.
    /// </summary>
    public static Glyph Line(float width, params (float X, float Y)[] corners) => Stroked(Points(corners), width);

    /// <summary>
    /// Passes through the first and last guides but only near those between. Three rounds turn 4
    /// guides into 32 points.
    /// </summary>
    public static Glyph Curve(float width, params (float X, float Y)[] guides) =>
        Stroked(Worn(Worn(Worn(Points(guides), false), false), false), width);

    /// <summary>
    /// Corners alternate between outer and inner radius, starting straight up because y runs
    /// downwards. Six tips give twelve corners, 30 degrees apart.
    /// </summary>
    public static Glyph Star(float x, float y, float outer, float inner, int tips) => Filled([
        .. Enumerable.Range(0, tips * 2).Select(i =>
            new Vector2(x, y)
                + Vector2.Transform(new Vector2(0, i % 2 == 0 ? -outer : -inner), Matrix3x2.CreateRotation(i * MathF.PI / tips))),
    ]);

    public Glyph Grown(float amount) => new(point => Distance(point) - amount, Bounds.Grown(amount));

    /// <summary>
    /// Taking the absolute distance makes the old edge the middle of a hollow band.
    /// </summary>
    public Glyph Outlined(float width) => new(point => Math.Abs(Distance(point)) - width / 2, Bounds.Grown(width / 2));

    public Glyph Moved(float x, float y) => Transformed(Matrix3x2.CreateTranslation(x, y));

    /// <summary>Clockwise about the middle of the icon.</summary>
    public Glyph Turned(float degrees) => Transformed(Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), Middle));

    /// <summary>
    /// Shrinks towards (50, 50), stroke widths included.
    /// </summary>
    public Glyph Scaled(float factor) => Transformed(Matrix3x2.CreateScale(factor, Middle));

    /// <summary>Copies spread evenly around the middle of the icon.</summary>
    public Glyph Around(int copies) =>
        Enumerable.Range(0, copies).Select(i => Turned(360f * i / copies)).Aggregate((a, b) => a + b);

    /// <summary>Lays this glyph on another, with a gap between the two so that both can be read in one colour.</summary>
    public Glyph Over(Glyph below, float gap = 3) => below - Grown(gap) + this;

    private Glyph Transformed(Matrix3x2 matrix)
    {
        // Points are taken back into the untransformed shape, so the matrix must be invertible.
        Matrix3x2.Invert(matrix, out var inverse);
        // Turns distances back into canvas units. One factor serves only where both axes scale
        // alike; the absolute value is for mirroring, whose determinant is negative.
        var scale = MathF.Sqrt(Math.Abs(matrix.GetDeterminant()));
        // Boxes the turned box, not the shape, so bounds loosen: a square of 100 turned by 45
        // degrees gives about 141.
        var bounds = Enclosing([.. CornersOf(Bounds).Select(corner => Vector2.Transform(corner, matrix))]);
        return new Glyph(point => Distance(Vector2.Transform(point, inverse)) * scale, bounds);
    }

    private static Glyph Filled(Vector2[] corners)
    {
        // Repeats the first corner so that the closing edge is measured and tested too.
        Vector2[] loop = [.. corners, corners[0]];
        return new Glyph(point => DistanceTo(loop, point) * (Encloses(loop, point) ? -1 : 1), Enclosing(corners));
    }

    private static Glyph Stroked(Vector2[] path, float width) =>
        new Glyph(point => DistanceTo(path, point), Enclosing(path)).Grown(width / 2);

    private static float DistanceTo(Vector2[] path, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var edge = path[i] - path[i - 1];
            var reach = point - path[i - 1];
            // Doubled corners make edges of no length. The tiny divisor then yields 0 instead of
            // NaN.
            var along = Maths.Clamp01(Vector2.Dot(reach, edge) / Math.Max(edge.LengthSquared(), float.Epsilon));
            nearest = Math.Min(nearest, (reach - edge * along).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] loop, Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < loop.Length; i++)
        {
            var (a, b) = (loop[i - 1], loop[i]);
            // Counts the edges crossed by a ray towards +X, an odd number meaning inside. Testing
            // each end with the same strict comparison counts a shared corner once, and level
            // edges are skipped before the division.
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    // Cutting a quarter off both ends of every edge, again and again, tends to a smooth curve.
    private static Vector2[] Worn(Vector2[] path, bool closed)
    {
        // An edge between doubled corners yields the same point twice again, which is why such a
        // corner stays sharp. The wrap to the first point comes into play only for closed paths.
        var cuts = Enumerable.Range(0, closed ? path.Length : path.Length - 1).SelectMany(i =>
            new[] { 0.25f, 0.75f }.Select(share => Vector2.Lerp(path[i], path[(i + 1) % path.Length], share)));
        // Open paths get their ends back, since the cuts alone would shorten them each round.
        return closed ? [.. cuts] : [path[0], .. cuts, path[^1]];
    }

    private static Vector2[] Points((float X, float Y)[] pairs) => [.. pairs.Select(pair => new Vector2(pair.X, pair.Y))];

    private static Vector2[] CornersOf(Rect area) =>
        [area.Position, area.PointAt(Vector2.UnitX), area.End, area.PointAt(Vector2.UnitY)];

    private static Rect Enclosing(Vector2[] points)
    {
        // Needs at least one point, as Aggregate without a seed throws on an empty array.
        var start = points.Aggregate(Vector2.Min);
        return new Rect(start, points.Aggregate(Vector2.Max) - start);
    }
}
