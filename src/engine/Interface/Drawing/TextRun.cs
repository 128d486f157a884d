namespace Torvane.Engine;

/// <summary>One line of text, in pixels. <paramref name="Position"/> is the top left corner of its line box.</summary>
public readonly record struct TextRun(
    string Text, Vector2 Position, float Size, FontWeight Weight, Color Color, float Spacing = 0)
{
    /// <summary>The height of a line box, in ems.</summary>
    public const float LineHeight = 1.21f;
}
