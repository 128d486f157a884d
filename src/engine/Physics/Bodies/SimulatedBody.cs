using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Torvane.Engine;

/// <summary>A body while it is loose: keeps its transform and its twin in the solver together.</summary>
internal sealed class SimulatedBody
{
    private const float Friction = 0.8f;
    private const float ContactMargin = 0.02f;
    private const float MovedByHand = 0.01f;
    private const float TurnedByHand = 1.5f;
    private const float AirDamping = 0.002f;
    private const float SpinDamping = 0.01f;

    /// <summary>Stands in for the muscle and cloth that keep real limbs from flailing.</summary>
    private const float LimbSpinDamping = 0.12f;

    /// <summary>Every body turns as if it were at least this thick; thinner ones make a chain of joints tremble.</summary>
    private const float LeastThickness = 0.3f;

    private readonly ConvexCollider collider;
    private readonly RoundedShape solverShape;
    private readonly Vector3 centerOffset;

    // As the last step left it, as the step before did, and as the transform has it, somewhere between the two.
    private RoundedBox shape;
    private RoundedBox previous;
    private RoundedBox shown;

    public SimulatedBody(RigidBody owner, ConvexCollider collider, SolverBody twin)
    {
        Owner = owner;
        Twin = twin;
        this.collider = collider;
        shape = previous = shown = collider.Shape;
        centerOffset = collider.Center * owner.Transform.Scale;
        solverShape = new RoundedShape(shape.HalfSize, shape.Radius, owner.IsLimb);
        twin.Position = shape.Center;
        twin.Orientation = shape.Rotation;
        twin.AddShape(solverShape, MassInertiaUpdateMode.Preserve);
        twin.SetMassInertia(Inertia(), owner.Mass);
        twin.Friction = Friction;
        twin.Damping = (AirDamping, owner.IsLimb ? LimbSpinDamping : SpinDamping);
    }

    public RigidBody Owner { get; }

    public SolverBody Twin { get; }

    public bool IsJoined { get; set; }

    public bool IsAwake => Twin.IsActive;

    /// <summary>Where the solver has the origin of the object.</summary>
    public Vector3 Origin => shape.Center - shape.Rotation * centerOffset;

    public Bounds Bounds => shape.Bounds.Grown(ContactMargin);

    public Vector3 Velocity
    {
        get => Twin.Velocity;
        set => Twin.Velocity = value;
    }

    /// <summary>Takes over the transform's pose when something other than the solver has changed it.</summary>
    public void FollowTransform()
    {
        var placed = collider.Shape;
        var isInPlace = Vector3.Distance(placed.Center, shown.Center) < MovedByHand;
        if (isInPlace && Quaternion.Angle(placed.Rotation, shown.Rotation) < TurnedByHand)
            return;

        shape = previous = shown = placed;
        Twin.Position = shape.Center;
        Twin.Orientation = Quaternion.Normalize(shape.Rotation);
        Twin.ClearContactCache();
    }

    public void TakeStep() => (previous, shape) = (shape, shape with { Center = Twin.Position, Rotation = Twin.Orientation });

    /// <summary>Puts the transform a share of the way through the last step.</summary>
    public void Show(float share)
    {
        var rotation = Quaternion.Lerp(previous.Rotation, shape.Rotation, share);
        shown = shape with { Center = Vector3.Lerp(previous.Center, shape.Center, share), Rotation = rotation };
        Owner.Transform.SetPose(shown.Center - rotation * centerOffset, rotation);
    }

    /// <summary>Tells the solver where this body touches a collider that the solver knows nothing about.</summary>
    public void RestOn(Collider obstacle)
    {
        var (solver, obstacleId) = (Twin.World, obstacle.Entry!.ContactId);
        var contacts = obstacle.FindContacts(shape, ContactMargin, stackalloc Contact[RoundedBox.MostCorners]);
        foreach (var (point, normal, depth) in contacts)
            solver.RegisterContact(obstacleId, solverShape.ShapeId, solver.NullBody, Twin, point, point - normal * depth, normal);
    }

    // That of the box around the shape is near enough.
    private JSymmetricMatrix Inertia()
    {
        var size = Vector3.Max((shape.HalfSize + new Vector3(shape.Radius)) * 2, new Vector3(LeastThickness));
        var squares = size * size * (Owner.Mass / 12);
        return new JSymmetricMatrix { M11 = squares.Y + squares.Z, M22 = squares.X + squares.Z, M33 = squares.X + squares.Y };
    }
}
