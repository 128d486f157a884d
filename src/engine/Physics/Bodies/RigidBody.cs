namespace Torvane.Engine;

/// <summary>Lets its object fall and tumble, in the shape of the object's box, sphere or capsule.</summary>
public sealed class RigidBody : Component
{
    public float Mass = 1;

    /// <summary>
    /// A bone of a ragdoll. It lands on scenery only, and while it is kinematic its collider is out of the world altogether, so a
    /// crowd of animated people costs nothing.
    /// </summary>
    public bool IsLimb;

    /// <summary>
    /// A kinematic body stays where its transform is put. Switching takes effect at once and starts it from rest.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                UpdateSimulation();
        }
    }

    public Vector3 Velocity
    {
        get => Simulated?.Velocity ?? Vector3.Zero;
        set => Simulated?.Velocity = value;
    }

    public bool IsSleeping => Simulated is not { IsAwake: true };

    internal bool IsStowed => IsLimb && IsKinematic;

    internal SimulatedBody? Simulated { get; private set; }

    /// <summary>A push in newton-seconds through the middle of the body. A kinematic body ignores it.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    protected override void OnEnable() => UpdateSimulation();

    protected override void OnDisable() => UpdateSimulation();

    private void UpdateSimulation()
    {
        if (Get<ConvexCollider>() is not { } collider)
            return;

        if (IsRunning)
            collider.UpdatePresence();

        var isFree = IsRunning && !IsKinematic;
        if (isFree && Simulated is null)
        {
            Simulated = World.Physics.Bodies.Add(this, collider);
        }
        else if (!isFree && Simulated is not null)
        {
            World.Physics.Bodies.Remove(Simulated);
            Simulated = null;
        }
    }
}
