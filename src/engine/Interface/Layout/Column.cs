namespace Torvane.Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class Column() : LineLayout(Vector2.UnitY);
