namespace Torvane.Art;

/// <summary>Cuts a flat outline, convex or not, into triangles by clipping ears.</summary>
internal static class Outline
{
    /// <summary>Index triples that keep the outline's own winding.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        float winding = MathF.Sign(left.Sum(i => Cross(points[i], points[(i + 1) % points.Count])));
        while (left.Count >= 3)
        {
            // A degenerate outline has no ear; clipping any corner still ends the loop.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Around(int at) => (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

        bool IsEar(int at)
        {
            var (a, b, c) = Around(at);
            return Turn(a, b, c) > 0 && !left.Any(p => p != a && p != b && p != c && IsInside(p, a, b, c));
        }

        bool IsInside(int p, int a, int b, int c) => Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0;

        float Turn(int a, int b, int c) => winding * Cross(points[b] - points[a], points[c] - points[a]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
