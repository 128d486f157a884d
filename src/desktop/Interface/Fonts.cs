namespace Torvane.Desktop;

/// <summary>The interface's two weights of type, and the measure of text set in them.</summary>
internal sealed class Fonts : ITextMetrics, IDisposable
{
    private readonly Typeface regular = new("Inter-Medium.ttf");
    private readonly Typeface bold = new("Inter-Bold.ttf");

    public Typeface this[FontWeight weight] => weight == FontWeight.Bold ? bold : regular;

    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight) => this[weight].Width(text, size);

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
