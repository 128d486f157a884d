using System.Globalization;

namespace Torvane.Engine;

/// <summary>A colour as a screen shows it, each part from 0 to 1. Stored as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Parse(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var value))
            throw new FormatException($"'{text}' is not a colour such as \"#D9A441\"");
        return digits.Length == 6 ? Hex(value) : Hex(value >> 8) with { A = (value & 255) / 255f };
    }

    public static Color Lerp(Color from, Color to, float share) => new(
        Maths.Lerp(from.R, to.R, share), Maths.Lerp(from.G, to.G, share),
        Maths.Lerp(from.B, to.B, share), Maths.Lerp(from.A, to.A, share));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Darker below 1, lighter above, and as opaque as before.</summary>
    public Color Shade(float brightness) => new(R * brightness, G * brightness, B * brightness, A);
}
