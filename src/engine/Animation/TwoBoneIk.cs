namespace Torvane.Engine;

/// <summary>
/// Bends a limb of two bones, hinged about their X axis and unrotated at rest, so that its tip reaches a point.
/// </summary>
public sealed class TwoBoneIk
{
    // A limb that locks quite straight snaps visibly as it starts to bend again.
    private const float FullStretch = 0.9995f;

    private readonly int upper;
    private readonly int lower;
    private readonly float upperLength;
    private readonly float lowerLength;
    private readonly float hingeSign;
    private readonly Quaternion fromUpperRest;
    private readonly Quaternion fromLowerRest;

    /// <summary>Takes the two bones' indices and where the limb's root, joint and tip rest in the body's space.</summary>
    public TwoBoneIk(int upper, int lower, Vector3 root, Vector3 joint, Vector3 tip, JointFacing facing)
    {
        this.upper = upper;
        this.lower = lower;
        upperLength = Vector3.Distance(root, joint);
        lowerLength = Vector3.Distance(joint, tip);
        hingeSign = facing == JointFacing.Forward ? 1 : -1;
        fromUpperRest = Quaternion.Conjugate(RestFrame((joint - root) / upperLength));
        fromLowerRest = Quaternion.Conjugate(RestFrame((tip - joint) / lowerLength));
    }

    /// <summary>
    /// Reaches for a point in the body's space, or as near as the limb gets, with the joint pushed in the given direction.
    /// Returns the lower bone's rotation in the body's space, against which a foot or hand can be levelled.
    /// </summary>
    public Quaternion Solve(Pose pose, Vector3 target, Vector3 bendToward)
    {
        var parent = pose.InModel(pose.Rig.ParentOf(upper));
        var toTarget = target - parent.Position - Vector3.Transform(pose.Positions[upper], parent.Rotation);
        var distance = toTarget.Length();
        var along = distance > 1e-5f ? toTarget / distance : -Vector3.UnitY;
        var reach = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) + 1e-3f, (upperLength + lowerLength) * FullStretch);

        var hinge = Hinge(bendToward, along);
        var jointAlong = (reach * reach + upperLength * upperLength - lowerLength * lowerLength) / (2 * reach);
        var jointOut = MathF.Sqrt(MathF.Max(0, upperLength * upperLength - jointAlong * jointAlong));
        var joint = along * jointAlong + Vector3.Cross(along, hinge) * jointOut;

        var upperRotation = Frame(joint / upperLength, hinge * hingeSign) * fromUpperRest;
        var lowerRotation = Frame((along * reach - joint) / lowerLength, hinge * hingeSign) * fromLowerRest;
        pose.Rotations[upper] = Quaternion.Conjugate(parent.Rotation) * upperRotation;
        pose.Rotations[lower] = Quaternion.Conjugate(upperRotation) * lowerRotation;
        return lowerRotation;
    }

    private static Vector3 Hinge(Vector3 bendToward, Vector3 along)
    {
        var hinge = Vector3.Cross(bendToward, along);
        if (hinge.LengthSquared() < 1e-8f)
            hinge = Vector3.Cross(MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, along);
        return Vector3.Normalize(hinge);
    }

    private static Quaternion RestFrame(Vector3 along) => Frame(along, Vector3.Normalize(Vector3.UnitX - along * along.X));

    private static Quaternion Frame(Vector3 along, Vector3 hinge)
    {
        var third = Vector3.Cross(along, hinge);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            hinge.X, hinge.Y, hinge.Z, 0,
            third.X, third.Y, third.Z, 0,
            along.X, along.Y, along.Z, 0,
            0, 0, 0, 1));
    }
}
