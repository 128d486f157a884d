using Jitter2.Dynamics.Constraints;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Torvane.Engine;

/// <summary>A knee or an elbow: the limb turns about the axis only, between two angles in degrees.</summary>
public sealed class HingeJoint : Joint
{
    public float Min;
    public float Max = 90;

    private protected override void Limit(SolverBody anchor, SolverBody limb, Quaternion atRest) =>
        limb.World.CreateConstraint<HingeAngle>(anchor, limb).Initialize(atRest * Axis, AngularLimit.FromDegree(Min, Max));
}
