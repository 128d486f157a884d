using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Torvane.Engine;

/// <summary>The sharp box inside a <see cref="RoundedBox"/>, in its own axes. It may be flat, a line or a point.</summary>
internal readonly struct BoxCore(Vector3 halfSize) : IConvex, ISupportMappable
{
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, -halfSize, halfSize);

    public void SupportMap(in JVector direction, out JVector result) => result = Vector3.CopySign(halfSize, direction);

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
