namespace Torvane.Engine;

/// <summary>The ground: a height field at its object's position, solid all the way down. It neither turns nor scales.</summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>
    /// The bounds go this far below the lowest point, so that a body which has sunk in one step is still found.
    /// </summary>
    private const float Bedrock = 2;

    public HeightField Field = null!;

    public override Bounds Bounds => new(Field.Bounds.Min + Origin + Vector3.Down * Bedrock, Field.Bounds.Max + Origin);

    private Vector3 Origin => Transform.Position;

    public override Vector3 ClosestPoint(Vector3 point) => Origin + Field.ClosestPoint(point - Origin, float.PositiveInfinity);

    internal override bool IsTouchedBy(in Sweep sweep, out float distance, out Vector3 normal)
    {
        var local = sweep with { Origin = sweep.Origin - Origin };
        return sweep.Radius > 0
            ? Field.IsTouchedBySphere(local, out distance, out normal)
            : Field.IsHitByRay(local, out distance, out normal);
    }

    internal override bool IsWithin(Vector3 center, float radius)
    {
        var local = center - Origin;
        var standsOnIt = Field.Covers(local) && local.Y - Field.HeightAt(local.X, local.Z) <= radius;
        return standsOnIt || Vector3.DistanceSquared(Field.ClosestPoint(local, radius), local) <= radius * radius;
    }

    // Each corner is held against the facet under it however deep it has sunk, so a thin limb cannot drop through.
    internal override Span<Contact> FindContacts(in RoundedBox intruder, float margin, Span<Contact> buffer)
    {
        var count = 0;
        foreach (var corner in intruder.Corners(stackalloc Vector3[RoundedBox.MostCorners]))
        {
            var local = corner - Origin;
            var normal = Field.NormalAt(local.X, local.Z);
            var clearance = (local.Y - Field.HeightAt(local.X, local.Z)) * normal.Y;
            if (Field.Covers(local) && clearance < intruder.Radius + margin)
                buffer[count++] = new Contact(corner - normal * clearance, normal, intruder.Radius - clearance);
        }

        return buffer[..count];
    }
}
