namespace Torvane.Engine;

/// <summary>Either a line of text or a run of triangles that share a sprite, cut to a clip rectangle.</summary>
public readonly record struct DrawCommand(Rect Clip, TextRun? Text, Sprite? Sprite, int FirstVertex, int VertexCount);
