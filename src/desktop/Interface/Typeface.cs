/*
 * Draws lines of text letter by letter from fonts rasterised on demand. Draw turns the type size
 * into a line height, picks a rasterised height for it, and lets the cache make that font once.
 * The pen moves by the measured widths, not by the font's own, so that drawn text matches its
 * layout.
 */
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>One weight of the type face, rasterised anew for each size that is drawn.</summary>
internal sealed class Typeface : IDisposable
{
    /// <summary>Smaller lines are rasterised at twice their size, so that letters can stand between pixels.</summary>
    private const int SmallLine = 40;

    /// <summary>
    /// Larger lines share a font in steps of this many pixels, which keeps the cache small.
    /// </summary>
    private const int LargeLineStep = 8;

    private readonly GpuCache<int, Font> sizes;
    private readonly LetterWidths widths;

    public Typeface(string file, LetterWidths widths)
    {
        var data = EmbeddedFiles.Read(file);
        this.widths = widths;
        sizes = new(height => Rasterise(data, height), Raylib.UnloadFont);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, PackedColor color)
    {
        var height = MathF.Max(MathF.Round(size * LetterWidths.LineHeight), 1);
        // A height of 20 uses a font of 40, 41 uses 48, and 100 uses 104; the letters are then
        // scaled down to the height.
        var rasterised = height < SmallLine ? height * 2 : MathF.Ceiling(height / LargeLineStep) * LargeLineStep;
        var font = sizes[(int)rasterised];
        // Only Y is set to a whole pixel; X keeps its fraction.
        var pen = topLeft with { Y = MathF.Round(topLeft.Y) };
        foreach (var letter in text)
        {
            if (letter != ' ')
                Raylib.DrawTextCodepoint(font, letter, pen, height, new(color.R, color.G, color.B, color.A));
            pen.X += widths.Advance(letter) * size + spacing;
        }
    }

    public void Dispose() => sizes.Dispose();

    private static Font Rasterise(byte[] data, int height)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", data, height, LetterWidths.CodePoints, LetterWidths.CodePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
