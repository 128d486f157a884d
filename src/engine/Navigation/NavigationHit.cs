namespace Torvane.Engine;

/// <summary>A point on a border of walkable ground, with the level normal that points into that ground.</summary>
public readonly record struct NavigationHit(Vector3 Position, Vector3 Normal);
