namespace Torvane.Engine;

/// <summary>One corner of a triangle.</summary>
public record struct Vertex(Vector3 Position, Vector3 Normal, Color Color)
{
    /// <summary>The two bones that move this corner, as indices into the skeleton.</summary>
    public byte BoneA { get; set; }

    public byte BoneB { get; set; }

    /// <summary>The share of <see cref="BoneB"/>: 0 follows the first bone alone.</summary>
    public float Blend { get; set; }

    /// <summary>How much the wind moves this corner: 0 at a root, 1 at a tip.</summary>
    public float Sway { get; set; }
}
