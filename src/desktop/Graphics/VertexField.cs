namespace Torvane.Desktop;

/// <summary>One attribute of a vertex: so many floats, or four bytes read as a colour.</summary>
internal readonly record struct VertexField(int Count, bool IsColor = false)
{
    public static VertexField Color => new(4, IsColor: true);

    public int Bytes => IsColor ? Count : Count * sizeof(float);
}
