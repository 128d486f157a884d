namespace Torvane.Engine;

/// <summary>Triangles, three vertices each, that never change. A face looks along <c>cross(b - a, c - a)</c>.</summary>
public sealed class Mesh(Vertex[] vertices)
{
    public Vertex[] Vertices => vertices;
    public int TriangleCount => vertices.Length / 3;
    public Bounds Bounds { get; } = vertices.Aggregate(Bounds.Empty, (bounds, vertex) => bounds.Including(vertex.Position));
}
