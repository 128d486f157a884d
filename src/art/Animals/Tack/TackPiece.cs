namespace Torvane.Art;

/// <summary>Models one kind of tack on a horse. Pure greys take the colour chosen in the shop; trim keeps its own.</summary>
internal abstract class TackPiece(AnimalFrame frame)
{
    protected static readonly Color Dye = Color.Hex(0xF4F4F4), DimDye = Dye.Shade(0.82f), DeepDye = Dye.Shade(0.64f);

    protected MeshBuilder Mesh { get; } = new(frame.Skeleton);

    protected AnimalFrame Frame => frame;

    protected Hide Trunk => frame.Trunk;

    protected Hide Skull => frame.Skull;

    /// <summary>The shapes that this kind comes in, in the shop's order.</summary>
    protected abstract Action[] Shapes { get; }

    public (Mesh Dyed, Mesh Trim) Model(int shape)
    {
        Mesh.Bind("Body");
        Shapes[shape]();
        var vertices =
            Mesh.Build().Vertices.ToLookup(vertex => vertex.Color.R == vertex.Color.G && vertex.Color.G == vertex.Color.B);
        return (new([.. vertices[true]]), new([.. vertices[false]]));
    }

    /// <summary>A small round ornament on a surface.</summary>
    protected void Stud(Hide hide, float row, float degrees, float lift, float radius, Color color)
    {
        Mesh.Tube([hide.At(row, degrees, lift), hide.At(row, degrees, lift + radius * 0.6f)], radius, radius * 0.4f, color, 5);
    }

    /// <summary>A tuft of cord that hangs straight down.</summary>
    protected void Tassel(Corner knot, float length, Color color) =>
        Mesh.Tube([knot, knot.Moved(-Vector3.UnitY * length)], length * 0.05f, length * 0.2f, color, 4);

    /// <summary>Evenly spaced values, both ends included.</summary>
    protected static IEnumerable<float> Spread(float from, float to, int count) =>
        Enumerable.Range(0, count).Select(i => float.Lerp(from, to, i / (count - 1f)));
}
