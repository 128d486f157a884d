namespace Torvane.Engine;

/// <summary>A corner of an interface triangle.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);
