using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>One weight of the type face, rasterised anew for each size that is drawn.</summary>
internal sealed class Typeface : IDisposable
{
    /// <summary>The library sizes a font by its line, which is this many ems high.</summary>
    private const float LineHeight = 1.21f;

    /// <summary>The library rounds advances to whole pixels, so we take them from a size at which that does not show.</summary>
    private const int MeasuringHeight = 200;

    /// <summary>Smaller lines are rasterised at twice their size, so that letters can stand between pixels.</summary>
    private const int SmallLine = 40;

    private const int LargeLineStep = 8;

    private static readonly int[] CodePoints = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. "·×–—‘’“”…←→↑↓✓°•★"];

    private readonly GpuCache<int, Font> sizes;
    private readonly Dictionary<char, float> advances = [];

    public Typeface(string file)
    {
        var data = EmbeddedFiles.Read(file);
        sizes = new(height => Rasterise(data, height), Raylib.UnloadFont);
        var measuring = Rasterise(data, MeasuringHeight);
        foreach (var letter in CodePoints)
        {
            var pixels = Raylib.GetGlyphInfo(measuring, letter).AdvanceX + 0.5f;
            advances[(char)letter] = pixels * LineHeight / MeasuringHeight;
        }

        Raylib.UnloadFont(measuring);
    }

    public float Width(ReadOnlySpan<char> text, float size)
    {
        var ems = 0f;
        foreach (var letter in text)
            ems += Advance(letter);
        return ems * size;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing, PackedColor color)
    {
        var height = MathF.Max(MathF.Round(size * LineHeight), 1);
        var rasterised = height < SmallLine ? height * 2 : MathF.Ceiling(height / LargeLineStep) * LargeLineStep;
        var font = sizes[(int)rasterised];
        var pen = topLeft with { Y = MathF.Round(topLeft.Y) };
        foreach (var letter in text)
        {
            if (letter != ' ')
                Raylib.DrawTextCodepoint(font, letter, pen, height, new(color.R, color.G, color.B, color.A));
            pen.X += Advance(letter) * size + spacing;
        }
    }

    public void Dispose() => sizes.Dispose();

    private float Advance(char letter) => advances.TryGetValue(letter, out var advance) ? advance : advances['?'];

    private static Font Rasterise(byte[] data, int height)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", data, height, CodePoints, CodePoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
