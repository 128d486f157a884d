using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Torvane.Engine;

/// <summary>A shoulder or a hip: the limb, which lies along the axis, swings inside a cone and twists a little.</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Degrees from the middle of the cone to its side.</summary>
    public float SwingLimit = 45;

    /// <summary>Degrees either way.</summary>
    public float TwistLimit = 20;

    /// <summary>
    /// The middle of the cone, when that is not where the limb rests; a thigh swings farther forward than back.
    /// </summary>
    public Vector3? ConeAxis;

    private protected override void Limit(SolverBody anchor, SolverBody limb, Quaternion atRest)
    {
        var along = atRest * Axis;
        var middle = Vector3.Transform(ConeAxis ?? Axis, atRest);
        limb.World.CreateConstraint<ConeLimit>(anchor, limb)
            .Initialize(middle, along, AngularLimit.FromDegree(0, SwingLimit));
        limb.World.CreateConstraint<TwistAngle>(anchor, limb)
            .Initialize(along, along, AngularLimit.FromDegree(-TwistLimit, TwistLimit));
    }
}
