namespace Torvane.Engine;

/// <summary>A box, sphere or capsule that follows its object's position, rotation and scale.</summary>
public abstract class ConvexCollider : Collider
{
    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>The shape in world space, as it is now.</summary>
    public RoundedBox Shape
    {
        get
        {
            var (halfSize, radius) = Measure(Vector3.Abs(Transform.Scale));
            return new RoundedBox(Transform.ToWorld(Center), Transform.Rotation, halfSize, radius);
        }
    }

    public override Bounds Bounds => Shape.Bounds;

    /// <summary>The shape when the index last looked, which it does before every query.</summary>
    internal RoundedBox IndexedShape;

    public override Vector3 ClosestPoint(Vector3 point) => Shape.ClosestPoint(point);

    internal override bool IsTouchedBy(in Sweep sweep, out float distance, out Vector3 normal) =>
        IndexedShape.IsTouchedBy(sweep, out distance, out normal);

    internal override bool IsWithin(Vector3 center, float radius) =>
        Vector3.DistanceSquared(IndexedShape.ClosestPoint(center), center) <= radius * radius;

    internal override Span<Contact> FindContacts(in RoundedBox intruder, float margin, Span<Contact> buffer)
    {
        buffer[0] = IndexedShape.ContactWith(intruder);
        return buffer[..(buffer[0].Depth > -margin ? 1 : 0)];
    }

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    private protected void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        MarkChanged();
    }
}
