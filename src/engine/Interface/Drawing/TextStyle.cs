namespace Torvane.Engine;

/// <summary>All that decides how much room a text takes.</summary>
internal readonly record struct TextStyle(ITextMetrics Metrics, float Size, FontWeight Weight, float Spacing = 0)
{
    public float LineHeight => Size * TextRun.LineHeight;

    public TextStyle Scaled(float factor) => this with { Size = Size * factor, Spacing = Spacing * factor };

    public float Width(string line) => Metrics.Width(line, Size, Weight) + Spacing * Math.Max(line.Length - 1, 0);
}
