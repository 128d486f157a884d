namespace Torvane.Engine;

/// <summary>The instances on one square of land, and the box around their feet, so that they can be culled together.</summary>
public sealed record InstanceCell(Bounds Feet, float LargestScale, Instance[] Instances);
