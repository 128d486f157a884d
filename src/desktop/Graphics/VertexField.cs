using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>One attribute of a vertex: so many floats, or four bytes that are each read as a share from 0 to 1.</summary>
internal readonly record struct VertexField(int Count, bool IsPacked = false)
{
    public static VertexField Packed => new(4, IsPacked: true);

    public int Type => IsPacked ? Rlgl.UNSIGNED_BYTE : Rlgl.FLOAT;

    public int Bytes => IsPacked ? Count : Count * sizeof(float);
}
