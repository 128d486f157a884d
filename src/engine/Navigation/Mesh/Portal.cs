namespace Torvane.Engine;

/// <summary>An opening in one side of a cell, with its ends named as seen on the way out.</summary>
internal readonly record struct Portal(Cell To, int Side, Vector2 Right, Vector2 Left);
