using Rlgl = Raylib_cs.Rlgl;

namespace Torvane.Desktop;

/// <summary>
/// A mesh's triangles on the graphics card. Corners that several triangles share, with the same normal and colour, are
/// stored once and shaded once: a flat-faced plank or box shares a third of its corners.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>The byte that stands for zero in a normal, and the number of steps to either side of it.</summary>
    private const float NormalSteps = 127;

    private static readonly VertexField[] Fields = [new(3), VertexField.Packed, VertexField.Packed, VertexField.Packed];

    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private readonly VertexBuffer<Corner> vertices;
    private readonly uint cornerOrder;
    private readonly int cornerCount;

    public GpuMesh(Mesh mesh, VertexBuffer<GpuInstance> instances)
    {
        var corners = Array.ConvertAll(mesh.Vertices, Pack);
        cornerCount = corners.Length;
        var (stored, order) = Shared(corners);
        Rlgl.EnableVertexArray(vertexArray);
        vertices = new(stored, Fields);
        vertices.Attach(0);
        instances.Attach((uint)Fields.Length, perInstance: true);
        if (order is not null)
        {
            fixed (ushort* first = order)
                cornerOrder = Rlgl.LoadVertexBufferElement(first, order.Length * sizeof(ushort), false);
        }

        Rlgl.DisableVertexArray();
    }

    public void Draw(int copies)
    {
        Rlgl.EnableVertexArray(vertexArray);
        if (cornerOrder == 0)
            Rlgl.DrawVertexArrayInstanced(0, cornerCount, copies);
        else
            Rlgl.DrawVertexArrayElementsInstanced(0, cornerCount, null, copies);
    }

    public void Dispose()
    {
        vertices.Dispose();
        if (cornerOrder != 0)
            Rlgl.UnloadVertexBuffer(cornerOrder);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    /// <summary>
    /// The distinct corners, in the order in which they first appear so that neighbouring triangles name nearby ones,
    /// and each triangle's corners by number. A mesh with more distinct corners than 16 bits can number keeps them all,
    /// with no numbers.
    /// </summary>
    private static (Corner[] Stored, ushort[]? Order) Shared(Corner[] corners)
    {
        var numbers = new Dictionary<Corner, ushort>(corners.Length);
        var shared = new List<Corner>(corners.Length);
        var order = new ushort[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            if (!numbers.TryGetValue(corners[i], out var number))
            {
                if (shared.Count > ushort.MaxValue)
                    return (corners, null);
                numbers.Add(corners[i], number = (ushort)shared.Count);
                shared.Add(corners[i]);
            }

            order[i] = number;
        }

        return ([.. shared], order);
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
