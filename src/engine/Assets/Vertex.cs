namespace Torvane.Engine;

/// <summary>One corner of a triangle. The valley has over a million, so all but the position is kept at half precision.</summary>
public record struct Vertex
{
    private Vector3 position;
    private Half normalX, normalY, normalZ;
    private Half red, green, blue, alpha;
    private Half blend, sway;

    public Vertex(Vector3 position, Vector3 normal, Color color) => (Position, Normal, Color) = (position, normal, color);

    public Vector3 Position { readonly get => position; set => position = value; }

    public Vector3 Normal
    {
        readonly get => new((float)normalX, (float)normalY, (float)normalZ);
        set => (normalX, normalY, normalZ) = ((Half)value.X, (Half)value.Y, (Half)value.Z);
    }

    public Color Color
    {
        readonly get => new((float)red, (float)green, (float)blue, (float)alpha);
        set => (red, green, blue, alpha) = ((Half)value.R, (Half)value.G, (Half)value.B, (Half)value.A);
    }

    /// <summary>The two bones that move this corner, as indices into the skeleton.</summary>
    public byte BoneA { get; set; }

    public byte BoneB { get; set; }

    /// <summary>The share of <see cref="BoneB"/>: 0 follows the first bone alone.</summary>
    public float Blend { readonly get => (float)blend; set => blend = (Half)value; }

    /// <summary>How much the wind moves this corner: 0 at a root, 1 at a tip.</summary>
    public float Sway { readonly get => (float)sway; set => sway = (Half)value; }
}
