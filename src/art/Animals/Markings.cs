/*
 * Recolours a mesh by cutting its triangles where they leave the balls: PaintOn takes vertices
 * three at a time, Cut sorts them into a marked and a bare polygon, and Fan turns both back into
 * triangles.
 */
namespace Torvane.Art;

/// <summary>Patches of a second colour wherever a coat passes through a set of balls. Faces are cut along their edge.</summary>
internal sealed record Markings(Color Color, (Vector3 Centre, float Radius)[] Balls)
{
    public IEnumerable<Vertex> PaintOn(Mesh body) => body.Vertices.Chunk(3).SelectMany(Cut);

    private IEnumerable<Vertex> Cut(Vertex[] triangle)
    {
        List<Vertex> marked = [], bare = [];
        for (var i = 0; i < triangle.Length; i++)
        {
            var (from, to) = (triangle[i], triangle[(i + 1) % triangle.Length]);
            var (fromDepth, toDepth) = (Depth(from.Position), Depth(to.Position));
            (fromDepth > 0 ? marked : bare).Add(from);
            if (fromDepth > 0 == toDepth > 0)
                continue;
            // Exactly one depth is above zero here, so the divisor can't be zero. Depths of 0.03
            // and -0.01 cross at 0.03 / 0.04 = 0.75.
            var crossing = Between(from, to, fromDepth / (fromDepth - toDepth));
            marked.Add(crossing);
            bare.Add(crossing);
        }
        return Fan(bare).Concat(Fan(marked).Select(vertex => vertex with { Color = Color }));
    }

    /// <summary>
    /// Above zero inside at least one ball. Max throws on an empty array, so there must be a ball.
    /// </summary>
    private float Depth(Vector3 point) => Balls.Max(ball => ball.Radius - Vector3.Distance(point, ball.Centre));

    private static Vertex Between(Vertex from, Vertex to, float share)
    {
        var nearer = share < 0.5f ? from : to;
        // A blend belongs to its pair of bones, so two blends can be mixed only when the pairs
        // match.
        var sharesBones = from.BoneA == to.BoneA && from.BoneB == to.BoneB;
        return nearer with
        {
            Position = Vector3.Lerp(from.Position, to.Position, share),
            Blend = sharesBones ? float.Lerp(from.Blend, to.Blend, share) : nearer.Blend,
        };
    }

    private static IEnumerable<Vertex> Fan(List<Vertex> polygon) =>
        polygon.Skip(2).SelectMany((corner, i) => new[] { polygon[0], polygon[i + 1], corner });
}
