using Rlgl = Raylib_cs.Rlgl;

namespace Torvane.Desktop;

/// <summary>A mesh's triangles on the graphics card.</summary>
internal sealed class GpuMesh : IDisposable
{
    /// <summary>The byte that stands for zero in a normal, and the number of steps to either side of it.</summary>
    private const float NormalSteps = 127;

    private static readonly VertexField[] Fields = [new(3), VertexField.Packed, VertexField.Packed, VertexField.Packed];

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

    private static Corner Pack(Vertex vertex)
    {
        var normal = Vector3.Round((vertex.Normal.Normalized + Vector3.One) * NormalSteps);
        return new Corner(
            vertex.Position,
            new PackedColor((byte)normal.X, (byte)normal.Y, (byte)normal.Z, 0),
            new PackedColor(vertex.Color),
            new PackedColor(vertex.BoneA, vertex.BoneB, PackedColor.Byte(vertex.Blend), PackedColor.Byte(vertex.Sway)));
    }

    private readonly record struct Corner(Vector3 Position, PackedColor Normal, PackedColor Color, PackedColor Motion);
}
