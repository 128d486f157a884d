namespace Torvane.Engine;

/// <summary>Measures text for whoever will draw it.</summary>
public interface ITextMetrics
{
    /// <summary>The width of one line whose em square is <paramref name="size"/> high, in the same unit.</summary>
    float Width(ReadOnlySpan<char> text, float size, FontWeight weight);
}
