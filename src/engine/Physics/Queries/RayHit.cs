namespace Torvane.Engine;

/// <summary>Where a ray or a moving sphere first touched a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
