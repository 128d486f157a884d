using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Torvane.Engine;

/// <summary>A rounded box as the solver sees it, for when two loose bodies meet.</summary>
internal sealed class RoundedShape(Vector3 halfSize, float radius, bool isLimb) : RigidBodyShape
{
    public bool IsLimb => isLimb;

    public override void SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(halfSize, direction) + (Vector3)JVector.NormalizeSafe(direction) * radius;

    public override void GetCenter(out JVector point) => point = JVector.Zero;
}
