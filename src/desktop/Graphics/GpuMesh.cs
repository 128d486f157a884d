using Rlgl = Raylib_cs.Rlgl;

namespace Torvane.Desktop;

/// <summary>A mesh's triangles on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    private static readonly VertexField[] Fields = [new(3), new(3), VertexField.Color, new(4)];

    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly VertexBuffer<Corner> vertices;
    private readonly int vertexCount;

    public GpuMesh(Mesh mesh, VertexBuffer<GpuInstance> instances)
    {
        vertexCount = mesh.Vertices.Length;
        Rlgl.EnableVertexArray(vertexArray);
        vertices = new(Array.ConvertAll(mesh.Vertices, Pack), Fields);
        vertices.Attach(0);
        instances.Attach((uint)Fields.Length, perInstance: true);
    }

    public void Draw(int copies)
    {
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayInstanced(0, vertexCount, copies);
    }

    public void Dispose()
    {
        vertices.Dispose();
        Rlgl.UnloadVertexArray(vertexArray);
    }

    private static Corner Pack(Vertex vertex) => new(
        vertex.Position,
        vertex.Normal,
        new PackedColor(vertex.Color),
        new Vector4(vertex.BoneA, vertex.BoneB, vertex.Blend, vertex.Sway));

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, PackedColor Color, Vector4 Motion);
}
