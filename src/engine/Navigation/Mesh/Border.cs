namespace Torvane.Engine;

/// <summary>A stretch where walkable ground ends; the ground lies to its left.</summary>
internal readonly record struct Border(Vector2 From, Vector2 To, Region Region);
