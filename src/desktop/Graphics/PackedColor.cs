namespace Torvane.Desktop;

/// <summary>A colour as the graphics card takes it: a byte a channel.</summary>
internal readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public PackedColor(Color color)
        : this(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A))
    {
    }

    public static byte Byte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue + 0.5f);
}
