namespace Torvane.Art;

/// <summary>The bones that carry a point: all <paramref name="BoneA"/> at blend 0, all <paramref name="BoneB"/> at 1.</summary>
public readonly record struct Skin(int BoneA, int BoneB, float Blend);
