namespace Torvane.Art;

/// <summary>A solid box in a building or prop. Agents can stand on top of one that is a floor.</summary>
internal readonly record struct Obstacle(Vector3 Centre, Vector3 Size, float Yaw, Layers Layer, bool IsFloor);
