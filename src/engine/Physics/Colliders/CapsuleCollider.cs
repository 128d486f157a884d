namespace Torvane.Engine;

/// <summary>A collider shaped like a cylinder with round ends.</summary>
public class CapsuleCollider : ConvexCollider
{
    /// <summary>The local axis that a capsule lies along.</summary>
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    public Axis Direction { get; set => Reshape(ref field, value); } = Axis.Y;

    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale)
    {
        var along = (int)Direction;
        var radius = Radius * MathF.Max(scale[(along + 1) % 3], scale[(along + 2) % 3]);
        return (Vector3.Zero.WithElement(along, MathF.Max(Height * scale[along] / 2 - radius, 0)), radius);
    }
}
