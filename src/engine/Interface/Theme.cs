namespace Torvane.Engine;

/// <summary>The colours of the interface.</summary>
public static class Theme
{
    public static readonly Color Leather = Color.Hex(0x2B1D14);
    public static readonly Color Shade = Color.Hex(0x150D08);
    public static readonly Color Parchment = Color.Hex(0xF1E3C3);
    public static readonly Color Brass = Color.Hex(0xD9A441);
    public static readonly Color Tarnish = Color.Hex(0x7A5A2E);
    public static readonly Color Danger = Color.Hex(0xC2432E);

    /// <summary>A red that can be read on leather: a price that the purse does not reach.</summary>
    public static readonly Color Shortfall = Color.Hex(0xF08A72);
}
