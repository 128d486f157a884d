/*
 * Gives the base class a sharp-cornered box, measured afresh from size and scale at each read.
 */
namespace Torvane.Engine;

/// <summary>A box-shaped collider.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    /// <summary>
    /// Size -2 at scale 3 gives half-size 3; radius 0 keeps corners square.
    /// </summary>
    private protected override (Vector3 HalfSize, float Radius) Measure(Vector3 scale) => (Vector3.Abs(Size) * scale / 2, 0);
}
