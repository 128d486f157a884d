namespace Torvane.Engine;

/// <summary>How far a sliding capsule really moved, and what it met on the way.</summary>
/// <param name="Motion">What to add to its position.</param>
/// <param name="Grounded">Whether a floor held it up.</param>
/// <param name="WallNormal">The normal of the last wall that turned it aside, or zero.</param>
public readonly record struct SlideResult(Vector3 Motion, bool Grounded, Vector3 WallNormal);
