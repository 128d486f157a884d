using System.Runtime.CompilerServices;

namespace Torvane.Engine;

/// <summary>A line made ready to be tested against many upright boxes.</summary>
internal readonly struct SweepProbe(Vector3 origin, Vector3 direction)
{
    /// <summary>Stands in for a zero component, whose inverse would turn the test's products into NaN.</summary>
    private const float AlmostLevel = 1e-20f;

    private readonly Vector3 inverse =
        Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(AlmostLevel)), direction);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Crosses(Vector3 min, Vector3 max, float length, out float enter, out float leave)
    {
        var toMin = (min - origin) * inverse;
        var toMax = (max - origin) * inverse;
        var near = Vector3.MinNative(toMin, toMax);
        var far = Vector3.MaxNative(toMin, toMax);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
        return enter <= leave;
    }
}
