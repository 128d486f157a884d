namespace Torvane.Engine;

/// <summary>The two ends of a navigation link, in the order of travel.</summary>
public readonly record struct LinkCrossing(Vector3 Start, Vector3 End);
