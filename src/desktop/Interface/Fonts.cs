/*
 * Pairs each font file with its table of letter widths for drawing, and measures text from those
 * same tables, so that layout and drawn letters agree.
 */
namespace Torvane.Desktop;

/// <summary>The interface's two weights of type, and the measure of text set in them.</summary>
internal sealed class Fonts : ITextMetrics, IDisposable
{
    public const string RegularFile = "Inter-Medium.ttf";
    public const string BoldFile = "Inter-Bold.ttf";

    private readonly Typeface regular = new(RegularFile, TypeMeasures.Instance.Regular);
    private readonly Typeface bold = new(BoldFile, TypeMeasures.Instance.Bold);

    public Typeface this[FontWeight weight] => weight == FontWeight.Bold ? bold : regular;

    /// <summary>
    /// Counts the letters' advances only; the spacing that Typeface.Draw adds after each letter is
    /// not included.
    /// </summary>
    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight) => TypeMeasures.Instance.Width(text, size, weight);

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
