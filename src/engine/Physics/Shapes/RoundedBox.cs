using Jitter2.Collision;

namespace Torvane.Engine;

/// <summary>
/// A box grown by a radius, in world space. A sphere has no size, a capsule has it along one axis and a box has no radius,
/// so one set of tests serves all three.
/// </summary>
public readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 HalfSize, float Radius)
{
    internal const int MostCorners = 8;

    public Bounds Bounds
    {
        get
        {
            var reach = Vector3.Abs(ToWorldDirection(Vector3.UnitX * HalfSize)) +
                        Vector3.Abs(ToWorldDirection(Vector3.UnitY * HalfSize)) +
                        Vector3.Abs(ToWorldDirection(Vector3.UnitZ * HalfSize)) + new Vector3(Radius);
            return Bounds.Around(Center, reach);
        }
    }

    private BoxCore Core => new(HalfSize);

    /// <summary>The capsule whose end spheres are centred on the two points.</summary>
    public static RoundedBox Capsule(Vector3 first, Vector3 second, float radius)
    {
        var axis = second - first;
        return new RoundedBox((first + second) / 2, Quaternion.Between(Vector3.Up, axis), Vector3.Up * axis.Length() / 2, radius);
    }

    /// <summary>The nearest point of the shape; a point inside is its own nearest.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = ToLocalDirection(point - Center);
        var away = local - Core.ClosestPoint(local);
        var separation = away.Length();
        return separation <= Radius ? point : point - ToWorldDirection(away * (1 - Radius / separation));
    }

    internal bool IsTouchedBy(in Sweep sweep, out float distance, out Vector3 normal)
    {
        var local = sweep with
        {
            Origin = ToLocalDirection(sweep.Origin - Center),
            Direction = ToLocalDirection(sweep.Direction)
        };
        var touched = local.Touches(Core, Radius, out distance, out normal);
        if (normal != Vector3.Zero)
            normal = ToWorldDirection(normal);

        return touched;
    }

    internal bool Overlaps(in RoundedBox other) =>
        !NarrowPhase.Distance(Core, other.Core, Rotation, other.Rotation, Vector3.Zero, other.Center - Center,
            out _, out _, out _, out var separation) || separation <= Radius + other.Radius;

    /// <summary>
    /// The shortest way for <paramref name="intruder"/> to leave this shape; its depth is negative when they are apart.
    /// </summary>
    internal Contact ContactWith(in RoundedBox intruder)
    {
        // Relative to this shape, since single precision is coarse a kilometre from the origin.
        var offset = intruder.Center - Center;
        var padding = Radius + intruder.Radius;
        if (NarrowPhase.Distance(Core, intruder.Core, Rotation, intruder.Rotation, Vector3.Zero, offset,
                out var point, out _, out var normal, out var separation))
            return new Contact(Center + (Vector3)(point + normal * Radius), normal, padding - separation);

        var overlap = NarrowPhase.MprEpa(Core, intruder.Core, Rotation, intruder.Rotation, Vector3.Zero, offset,
            out point, out _, out normal, out var depth);

        // Two lines or points that cross have no volume to tell the way out by, so any way will do.
        return overlap && normal.LengthSquared() > 0.5f
            ? new Contact(Center + (Vector3)(point + normal * Radius), normal, padding + depth)
            : new Contact(Center + Vector3.UnitX * Radius, Vector3.UnitX, padding);
    }

    /// <summary>
    /// Writes the distinct corners of the sharp box inside: one for a sphere, two for a capsule, eight for a box.
    /// </summary>
    internal Span<Vector3> Corners(Span<Vector3> buffer)
    {
        buffer[0] = Center;
        var count = 1;
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            if (axis * HalfSize == Vector3.Zero)
                continue;

            var reach = ToWorldDirection(axis * HalfSize);
            for (var i = 0; i < count; i++)
            {
                buffer[count + i] = buffer[i] + reach;
                buffer[i] -= reach;
            }

            count *= 2;
        }

        return buffer[..count];
    }

    private Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    private Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));
}
