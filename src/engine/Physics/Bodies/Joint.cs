using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Torvane.Engine;

/// <summary>
/// Pins its object's body, at the object's origin, to the nearest body above it. The limits count from the pose that the two
/// have when the joint wakes, however they are posed when they come loose.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>In the object's own axes.</summary>
    public Vector3 Axis = Vector3.UnitX;

    private RigidBody? parent;
    private Quaternion restRotation;

    /// <summary>Makes the joint in the solver, which is possible once both bodies are loose.</summary>
    internal bool TryJoin(SimulatedBody body)
    {
        if (parent?.Simulated?.Twin is not { } anchor)
            return false;

        var limb = body.Twin;
        limb.World.CreateConstraint<BallSocket>(anchor, limb).Initialize(body.Origin);

        // The solver counts angles from the pose in which a limit is made.
        var posed = limb.Orientation;
        var atRest = Quaternion.Normalize((Quaternion)anchor.Orientation * restRotation);
        limb.Orientation = atRest;
        Limit(anchor, limb, atRest);
        limb.Orientation = posed;
        return true;
    }

    protected override void OnWake()
    {
        parent = SceneObject.Parent?.GetInParents<RigidBody>();
        if (parent is not null)
            restRotation = Quaternion.Conjugate(parent.Transform.Rotation) * Transform.Rotation;
    }

    private protected abstract void Limit(SolverBody anchor, SolverBody limb, Quaternion atRest);
}
