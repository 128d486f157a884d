namespace Torvane.Engine;

/// <summary>Either a line of text or a run of triangles that share a sprite, cut to a clip rectangle.</summary>
public readonly record struct DrawCommand(Rect Clip, TextRun? Text, Sprite? Sprite, int FirstVertex, int VertexCount)
{
    /// <summary>Set when the triangles are a rectangle that shows this camera's picture in place of a sprite.</summary>
    public Camera? Preview { get; init; }
}
