namespace Torvane.Engine;

/// <summary>Stands in for the type face where there is no window: every letter has the face's average width.</summary>
internal sealed class EstimatedTextMetrics : ITextMetrics
{
    public float Width(ReadOnlySpan<char> text, float size, FontWeight weight) =>
        text.Length * size * (weight == FontWeight.Bold ? 0.56f : 0.52f);
}
