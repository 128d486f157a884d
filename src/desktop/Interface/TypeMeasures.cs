namespace Torvane.Desktop;

/// <summary>
/// The measure of text in the interface's type face, letter for letter as the window draws it. It needs no window, so a
/// test can lay the screens out as a player sees them.
/// </summary>
public sealed class TypeMeasures : ITextMetrics
{
    internal TypeMeasures()
    {
        Regular = new(EmbeddedFiles.Read(Fonts.RegularFile));
        Bold = new(EmbeddedFiles.Read(Fonts.BoldFile));
    }

    public static TypeMeasures Instance => Shared.Value;

    internal LetterWidths Regular { get; }
    internal LetterWidths Bold { get; }

    private static Lazy<TypeMeasures> Shared { get; } = new(() => new TypeMeasures());

    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight) =>
        (weight == FontWeight.Bold ? Bold : Regular).Width(text, size);
}
