namespace Torvane.Engine;

/// <summary>A shape that queries can find, bodies can rest on and trigger zones can notice.</summary>
public abstract class Collider : Component
{
    private Action? moved;

    /// <summary>A trigger blocks nothing; it only reports what enters and leaves it.</summary>
    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    }

    /// <summary>The body on the same object, if there is one.</summary>
    public RigidBody? Body => Get<RigidBody>();

    public abstract Bounds Bounds { get; }

    /// <summary>Whether queries can find it now.</summary>
    public bool IsPresent => IsRunning && Body is not { IsStowed: true };

    // Only a collider that queries can find needs to hear that it moved. The stowed limbs of a living body hear nothing,
    // so that a crowd on the move wakes far fewer objects.
    internal ColliderEntry? Entry
    {
        get;
        set
        {
            if (field is null && value is not null)
                Transform.Moved += moved;
            else if (field is not null && value is null)
                Transform.Moved -= moved;
            field = value;
        }
    }

    /// <summary>The nearest point of the collider; a point inside is its own nearest.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>A sweep that starts in contact touches at distance 0 with a zero normal.</summary>
    internal abstract bool IsTouchedBy(in Sweep sweep, out float distance, out Vector3 normal);

    internal abstract bool IsWithin(Vector3 center, float radius);

    /// <summary>
    /// Writes the places where <paramref name="intruder"/> is inside, or within <paramref name="margin"/> of it.
    /// </summary>
    internal abstract Span<Contact> FindContacts(in RoundedBox intruder, float margin, Span<Contact> buffer);

    /// <summary>Joins or leaves the world, whichever <see cref="IsPresent"/> now calls for.</summary>
    internal void UpdatePresence() => World.Physics.Index.SetPresent(this, IsPresent);

    // Made while the collider is built, rather than in the frame in which it first comes into the world.
    protected override void OnWake() => moved = MarkChanged;

    protected override void OnEnable() => UpdatePresence();

    protected override void OnDisable() => World.Physics.Index.SetPresent(this, false);

    private protected void MarkChanged() => Entry?.MarkChanged();
}
