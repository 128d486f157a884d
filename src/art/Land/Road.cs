namespace Torvane.Art;

/// <summary>A worn way through the valley: a smooth curve through a few points.</summary>
public sealed class Road
{
    private const float Stride = 4;

    /// <param name="name">What signposts and the documentation call it.</param>
    /// <param name="width">Metres of bare earth from side to side.</param>
    /// <param name="points">The (x, z) points that it passes. A road that ends on its first point is a loop.</param>
    public Road(string name, float width, params (float X, float Z)[] points)
    {
        Name = name;
        Width = width;
        Points = [.. points.Select(point => new Vector2(point.X, point.Z))];
        Curve = [.. Trace()];
    }

    public string Name { get; }

    public float Width { get; }

    public IReadOnlyList<Vector2> Points { get; }

    /// <summary>The middle of the road, a point about every four metres.</summary>
    public IReadOnlyList<Vector2> Curve { get; }

    /// <summary>The point <paramref name="offset"/> metres to the right of a point of the curve.</summary>
    public Vector2 Beside(int step, float offset)
    {
        var ahead = Vector2.Normalize(Curve[Math.Min(step + 1, Curve.Count - 1)] - Curve[Math.Max(step - 1, 0)]);
        return Curve[step] + new Vector2(ahead.Y, -ahead.X) * offset;
    }

    private IEnumerable<Vector2> Trace()
    {
        for (var leg = 0; leg + 1 < Points.Count; leg++)
        {
            Vector2 start = Points[leg], end = Points[leg + 1];
            var length = Vector2.Distance(start, end);
            Vector2 leaving = start + Heading(leg) * length / 3, arriving = end - Heading(leg + 1) * length / 3;
            var steps = (int)MathF.Ceiling(length / Stride);
            for (var step = 0; step < steps; step++)
            {
                float gone = step / (float)steps, left = 1 - gone;
                yield return left * left * (left * start + 3 * gone * leaving) + gone * gone * (3 * left * arriving + gone * end);
            }
        }
        yield return Points[^1];
    }

    private Vector2 Heading(int at)
    {
        var last = Points.Count - 1;
        var closesLoop = Points[0] == Points[last] && (at == 0 || at == last);
        var (before, after) = closesLoop ? (last - 1, 1) : (Math.Max(at - 1, 0), Math.Min(at + 1, last));
        return Vector2.Normalize(Points[after] - Points[before]);
    }
}
