using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>A buffer on the graphics card, with the layout that shaders read it by.</summary>
internal sealed unsafe class VertexBuffer<T> : IDisposable where T : unmanaged
{
    private readonly uint buffer;
    private readonly VertexField[] fields;

    public VertexBuffer(ReadOnlySpan<T> items, VertexField[] fields)
    {
        this.fields = fields;
        fixed (T* first = items)
            buffer = Rlgl.LoadVertexBuffer(first, items.Length * sizeof(T), false);
    }

    public VertexBuffer(int capacity, VertexField[] fields)
    {
        this.fields = fields;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
    }

    public void Fill(ReadOnlySpan<T> items)
    {
        fixed (T* first = items)
            Rlgl.UpdateVertexBuffer(buffer, first, items.Length * sizeof(T), 0);
    }

    /// <summary>Feeds the bound vertex array's attributes, from a location on, once a vertex or once an instance.</summary>
    public void Attach(uint location, bool perInstance = false)
    {
        Rlgl.EnableVertexBuffer(buffer);
        var offset = 0;
        foreach (var field in fields)
        {
            Rlgl.SetVertexAttribute(location, field.Count, field.Type, field.IsPacked, sizeof(T), offset);
            Rlgl.SetVertexAttributeDivisor(location, perInstance ? 1 : 0);
            Rlgl.EnableVertexAttribute(location++);
            offset += field.Bytes;
        }
    }

    public void Dispose() => Rlgl.UnloadVertexBuffer(buffer);
}
