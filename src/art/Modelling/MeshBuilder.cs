namespace Torvane.Art;

/// <summary>
/// Collects flat-shaded, vertex-coloured faces into a <see cref="Mesh"/>. A face looks along cross(b - a, c - a).
/// </summary>
public sealed partial class MeshBuilder(Skeleton? skeleton = null, int seed = 1)
{
    private readonly List<Vertex> vertices = [];
    private Matrix4x4 placement = Matrix4x4.Identity;
    private bool swapsSides;
    private int faces;

    /// <summary>How much lighter or darker a face may be than its colour, so that flat areas still show their facets.</summary>
    public float ShadeVariation { get; set; } = 0.035f;

    /// <summary>The bones that carry the corners drawn from now on, unless they name their own.</summary>
    public Skin Skin { get; set; }

    /// <summary>How far the wind moves a point of the finished mesh, from 0 to 1.</summary>
    public Func<Vector3, float>? Sway { get; set; }

    /// <summary>
    /// Repaints each face from its centre and normal in the finished mesh and its colour: snow caps, pale bellies.
    /// </summary>
    public Func<Vector3, Vector3, Color, Color>? Paint { get; set; }

    /// <summary>Hangs what is drawn from now on on one bone.</summary>
    public void Bind(string bone) =>
        Skin = (skeleton ?? throw new InvalidOperationException("No skeleton was given.")).Skin(bone);

    /// <summary>Moves, turns (Euler degrees) and scales what is drawn until the result is disposed.</summary>
    public Scope At(Vector3 position, Vector3 euler = default, float scale = 1)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Euler(euler));
        return Push(Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(position));
    }

    /// <summary>Stretches what is drawn until the result is disposed. Negative factors mirror.</summary>
    public Scope Scaled(Vector3 scale) => Push(Matrix4x4.CreateScale(scale));

    /// <summary>Draws a part as given and again mirrored in X, where bones ending in R and L change places.</summary>
    public void Mirrored(Action draw)
    {
        var skin = Skin;
        draw();
        Skin = skin;
        swapsSides = !swapsSides;
        using (Scaled(new(-1, 1, 1)))
            draw();
        swapsSides = !swapsSides;
    }

    public void Triangle(Corner a, Corner b, Corner c, Color color) => Polygon([a, b, c], color);

    public void Quad(Corner a, Corner b, Corner c, Corner d, Color color) => Polygon([a, b, c, d], color);

    /// <summary>A convex face in one shade.</summary>
    public void Polygon(ReadOnlySpan<Corner> corners, Color color)
    {
        var shade = Shade(corners, color);
        for (var i = 2; i < corners.Length; i++)
            Emit(corners[0], corners[i - 1], corners[i], shade);
    }

    /// <summary>A convex face seen from both sides: a leaf, a feather, a flag.</summary>
    public void Sheet(ReadOnlySpan<Corner> corners, Color color)
    {
        Polygon(corners, color);
        Polygon([.. Enumerable.Reverse(corners.ToArray())], color);
    }

    /// <summary>Copies a finished mesh in at the current placement, keeping its colours and sway.</summary>
    public void Add(Mesh mesh)
    {
        var source = mesh.Vertices;
        for (var i = 0; i < source.Length; i += 3)
        {
            var first = vertices.Count;
            Emit(source[i].Position, source[i + 1].Position, source[i + 2].Position, source[i].Color);
            for (var corner = 0; first + corner < vertices.Count; corner++)
            {
                var original = source[i + (IsMirrored ? 2 - corner : corner)];
                vertices[first + corner] = vertices[first + corner] with { Color = original.Color, Sway = original.Sway };
            }
        }
    }

    public Mesh Build() => new([.. vertices]);

    private bool IsMirrored => placement.GetDeterminant() < 0;

    private Scope Push(Matrix4x4 local)
    {
        var scope = new Scope(this, placement);
        placement = local * placement;
        return scope;
    }

    private Vector3 Place(Corner corner) => Vector3.Transform(corner.Position, placement);

    private Color Shade(ReadOnlySpan<Corner> corners, Color color)
    {
        if (Paint is not null)
        {
            Vector3 centre = default, area = default;
            for (var i = 0; i < corners.Length; i++)
            {
                centre += Place(corners[i]) / corners.Length;
                var next = Place(corners[(i + 1) % corners.Length]);
                area += Vector3.Cross(Place(corners[i]) - Place(corners[0]), next - Place(corners[0]));
            }
            if (area != Vector3.Zero)
                color = Paint(centre, Vector3.Normalize(IsMirrored ? -area : area), color);
        }
        return color.Shade(1 + ShadeVariation * Jitter(faces++));
    }

    private void Emit(Corner a, Corner b, Corner c, Color color)
    {
        if (IsMirrored)
            (a, c) = (c, a);
        var area = Vector3.Cross(Place(b) - Place(a), Place(c) - Place(a));
        if (area.LengthSquared() < 1e-16f)
            return;
        var normal = Vector3.Normalize(area);
        foreach (var corner in (ReadOnlySpan<Corner>)[a, b, c])
        {
            var skin = corner.Skin ?? Skin;
            if (swapsSides && skeleton is not null)
                skin = skeleton.Opposite(skin);
            var position = Place(corner);
            vertices.Add(new Vertex(position, normal, color)
            {
                BoneA = (byte)skin.BoneA,
                BoneB = (byte)skin.BoneB,
                Blend = skin.Blend,
                Sway = Sway?.Invoke(position) ?? 0,
            });
        }
    }

    /// <summary>A number from -1 to 1 that depends only on the seed and the index, so a model is the same on every run.</summary>
    private float Jitter(int index)
    {
        var hash = (uint)index * 0x9E3779B1u + (uint)seed * 0x85EBCA77u;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6Du;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39u;
        return (hash >> 8) / (float)(1 << 23) - 1;
    }

    /// <summary>Restores the builder's placement when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.placement = outer;
    }
}
