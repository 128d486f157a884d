using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>
/// How far the pen moves after each letter of one weight, in ems. The library works the advances out on the processor,
/// so they can be read without a window, and they are the very ones that the drawn letters follow.
/// </summary>
internal sealed unsafe class LetterWidths
{
    /// <summary>The library sizes a font by its line, which is this many ems high.</summary>
    public const float LineHeight = TextRun.LineHeight;

    public static readonly int[] CodePoints = [.. Enumerable.Range(' ', '~' - ' ' + 1), .. "·×–—‘’“”…←→↑↓✓°•★"];

    /// <summary>The library rounds advances to whole pixels, so we take them from a size at which that does not show.</summary>
    private const int MeasuringHeight = 200;

    private readonly Dictionary<char, float> advances = [];

    public LetterWidths(byte[] face)
    {
        fixed (byte* data = face)
        fixed (int* letters = CodePoints)
        {
            var glyphs = Raylib.LoadFontData(data, face.Length, MeasuringHeight, letters, CodePoints.Length, FontType.Default);
            for (var i = 0; i < CodePoints.Length; i++)
                advances[(char)glyphs[i].Value] = (glyphs[i].AdvanceX + 0.5f) * LineHeight / MeasuringHeight;
            Raylib.UnloadFontData(glyphs, CodePoints.Length);
        }
    }

    public float Advance(char letter) => advances.TryGetValue(letter, out var advance) ? advance : advances['?'];

    public float Width(ReadOnlySpan<char> text, float size)
    {
        var ems = 0f;
        foreach (var letter in text)
            ems += Advance(letter);
        return ems * size;
    }
}
