namespace Torvane.Engine;

/// <summary>Where a shape meets an obstacle: the point on the obstacle, the way out of it, and how far that is.</summary>
internal readonly record struct Contact(Vector3 Point, Vector3 Normal, float Depth);
