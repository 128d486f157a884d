namespace Torvane.Creatures;

/// <summary>Where a weapon is carried.</summary>
public enum Holster { Left, Right, Back }
