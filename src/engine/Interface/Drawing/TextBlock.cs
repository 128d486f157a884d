/*
 * Wraps and measures a text once, on construction, so that Lines and Size can be read repeatedly
 * until Matches reports a different text, style or width.
 */
namespace Torvane.Engine;

/// <summary>A text broken into lines at its own line ends and, where it is too wide, between words.</summary>
internal sealed class TextBlock
{
    private readonly float wrapWidth;

    public TextBlock(string text, TextStyle style, float wrapWidth)
    {
        Text = text;
        Style = style;
        this.wrapWidth = wrapWidth;
        // Wrap reads Style and wrapWidth, so both must be set before this. Split returns at least
        // one piece, so even an empty text has a line for Max.
        Lines = [.. text.Split('\n').SelectMany(Wrap)];
        Size = new Vector2(Lines.Max(style.Width), Lines.Length * style.LineHeight);
    }

    public string Text { get; }
    public TextStyle Style { get; }
    public string[] Lines { get; }
    public Vector2 Size { get; }

    public bool Matches(string text, TextStyle style, float width) => Text == text && Style == style && wrapWidth == width;

    private IEnumerable<string> Wrap(string paragraph)
    {
        var words = paragraph.Split(' ');
        var line = words[0];
        foreach (var word in words.Skip(1))
        {
            var longer = $"{line} {word}";
            // A single word wider than the limit is not broken; it overflows on a line of its own.
            if (Style.Width(longer) > wrapWidth)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = longer;
            }
        }

        yield return line;
    }
}
