/*
 * Writes a stance into a Pose from the root outward: the legs step sets the hips, the trunk is
 * then bent relative to them, and the arms reach from wherever the chest ends up. Limbs go through
 * two-bone IK, and their tips are turned afterwards to the angles asked for. StandOnSlope is a
 * separate pass over a pose that is already solved, called by SlopeFooting. Collar works out the
 * shoulder point from a stance alone, for clips that must place hands before any pose exists.
 */
namespace Torvane.Art;

/// <summary>Turns a stance into rotations of the human skeleton's bones.</summary>
internal static class StanceSolver
{
    private static readonly int Hips = HumanSkeleton.IndexOf("Hips");
    private static readonly int Spine = HumanSkeleton.IndexOf("Spine");
    private static readonly int Chest = HumanSkeleton.IndexOf("Chest");
    private static readonly int Neck = HumanSkeleton.IndexOf("Neck");
    private static readonly int Head = HumanSkeleton.IndexOf("Head");
    /// <summary>
    /// Dropping X moves the right shoulder's offset to the midline, so one vector serves both arms.
    /// </summary>
    private static readonly Vector3 ChestToCollar =
        (HumanSkeleton.PositionOf("UpperArmR") - HumanSkeleton.PositionOf("Chest")) with { X = 0 };

    /// <summary>
    /// Arms end at the Grip bones, so a stance's Hand says where the grip goes.
    /// </summary>
    private static readonly Limb RightArm = Limb.Of("UpperArmR", "ForearmR", "GripR", JointFacing.Backward);
    private static readonly Limb LeftArm = Limb.Of("UpperArmL", "ForearmL", "GripL", JointFacing.Backward);
    private static readonly Limb RightLeg = Limb.Of("ThighR", "ShinR", "FootR", JointFacing.Forward);
    private static readonly Limb LeftLeg = Limb.Of("ThighL", "ShinL", "FootL", JointFacing.Forward);

    /// <summary>
    /// Parts left out keep what the pose already holds. With Trunk but no Legs, for instance, the
    /// hips stay as another clip set them and the chest is still brought to the stance's own
    /// angles.
    /// </summary>
    public static void Solve(in Stance stance, BodyParts parts, Pose pose)
    {
        if ((parts & BodyParts.Legs) != 0)
            SolveLegs(stance, pose);
        if ((parts & BodyParts.Trunk) != 0)
            SolveTrunk(stance, pose);

        // Read from the pose after the trunk is solved, not from the stance, so that the arms
        // start from the real chest even when Trunk is left out.
        var (chest, facing) = pose.InModel(Chest);
        var collar = chest + facing * ChestToCollar;
        if ((parts & BodyParts.RightArm) != 0)
            RightArm.Reach(pose, collar + stance.RightArm.Hand, facing * stance.RightArm.Elbow, stance.RightArm.Grip);
        if ((parts & BodyParts.LeftArm) != 0)
            LeftArm.Reach(pose, collar + stance.LeftArm.Hand, facing * stance.LeftArm.Elbow, stance.LeftArm.Grip);
    }

    /// <summary>
    /// The point is in the body's space, and the elbow is sent out to the left, down and back. The
    /// grip's own rotation is not written.
    /// </summary>
    public static void ReachWithLeft(Pose pose, Vector3 point) => LeftArm.Ik.Solve(pose, point, new Vector3(-1, -0.6f, -0.6f));

    /// <summary>
    /// Raises or lowers each foot by the slope of the ground under it, and sinks the hips so that both legs reach.
    /// </summary>
    public static void StandOnSlope(Pose pose, Vector3 normal)
    {
        // Both feet must be read before the hips sink, or their targets would sink too.
        var (right, left) = (pose.InModel(RightLeg.Tip), pose.InModel(LeftLeg.Tip));
        var tilt = Quaternion.Between(Vector3.Up, normal);
        // Without X the knees bend straight ahead of the pelvis, so one direction does for both
        // legs.
        var kneesToward = pose.Rotations[Hips] * (LegStance.Planted.Knee with { X = 0 });
        // The hips only ever go down, by as much as the lower foot needs. With a normal of (0.1,
        // 0.995, 0) and ankles at X = 0.135 and -0.135, the rises are about -0.014 and 0.014, so
        // the hips drop 0.014 and the left knee bends more.
        pose.Positions[Hips].Y += MathF.Min(0, MathF.Min(Rise(right.Position), Rise(left.Position)));
        Plant(RightLeg, right.Position, right.Rotation);
        Plant(LeftLeg, left.Position, left.Rotation);

        // Height of the sloping plane through the body's origin at the ankle's place on the
        // ground. It divides by normal.Y, so the normal must point well upward.
        float Rise(Vector3 ankle) => -Vector3.Dot(ankle.Flat, normal) / normal.Y;

        void Plant(Limb leg, Vector3 ankle, Quaternion foot)
        {
            // The tilt is applied to the foot's rotation in the body's space, then the shin's is
            // taken out, since a bone stores its rotation relative to its parent.
            var shin = leg.Ik.Solve(pose, ankle + Vector3.Up * Rise(ankle), kneesToward);
            pose.Rotations[leg.Tip] = Quaternion.Conjugate(shin) * tilt * foot;
        }
    }

    /// <summary>The point between the shoulders, from which a stance measures its hands.</summary>
    public static Vector3 Collar(in Stance stance)
    {
        // Follows the chain from hips to collar as Solve would. The halfway rotation is the
        // spine's, because ShareBend gives it half the bend; change one and the other must follow,
        // or a rider's hands will miss the reins.
        Quaternion pelvis = Quaternion.Euler(stance.PelvisAngles), chest = Quaternion.Euler(stance.ChestAngles);
        return stance.Hips + pelvis * HumanSkeleton.HipsToSpine
            + Vector3.Transform(HumanSkeleton.SpineToChest, Quaternion.Lerp(pelvis, chest, 0.5f))
            + chest * ChestToCollar;
    }

    private static void SolveLegs(in Stance stance, Pose pose)
    {
        // In Solve, the hips move only here, so a stance's Hips has no effect when Legs is left
        // out.
        var pelvis = Quaternion.Euler(stance.PelvisAngles);
        pose.Positions[Hips] = stance.Hips;
        pose.Rotations[Hips] = pelvis;
        RightLeg.Reach(pose, stance.RightLeg.Ankle, pelvis * stance.RightLeg.Knee, stance.RightLeg.Foot);
        LeftLeg.Reach(pose, stance.LeftLeg.Ankle, pelvis * stance.LeftLeg.Knee, stance.LeftLeg.Foot);
    }

    private static void SolveTrunk(in Stance stance, Pose pose)
    {
        var chest = Quaternion.Euler(stance.ChestAngles);
        // The bend is what remains between parent and target, so hips times bend gives the chest
        // angles exactly.
        ShareBend(pose, Spine, Chest, Quaternion.Conjugate(pose.Rotations[Hips]) * chest);
        ShareBend(pose, Neck, Head, Quaternion.Conjugate(chest) * Quaternion.Euler(stance.HeadAngles));
    }

    /// <summary>
    /// Each bone takes half and the halves add up along the chain: a bend of 40 degrees is 20 in
    /// the first and 20 in the second.
    /// </summary>
    private static void ShareBend(Pose pose, int first, int second, Quaternion bend) =>
        pose.Rotations[first] = pose.Rotations[second] = Quaternion.Lerp(Quaternion.Identity, bend, 0.5f);

    private sealed record Limb(TwoBoneIk Ik, int Tip)
    {
        public static Limb Of(string upper, string lower, string tip, JointFacing facing)
        {
            var ik = new TwoBoneIk(
                HumanSkeleton.IndexOf(upper),
                HumanSkeleton.IndexOf(lower),
                HumanSkeleton.PositionOf(upper),
                HumanSkeleton.PositionOf(lower),
                HumanSkeleton.PositionOf(tip),
                facing);
            return new Limb(ik, HumanSkeleton.IndexOf(tip));
        }

        /// <summary>
        /// Solve returns the lower bone's rotation in the body's space; its conjugate makes
        /// tipAngles hold along the body's axes however the limb is bent.
        /// </summary>
        public void Reach(Pose pose, Vector3 target, Vector3 bendToward, Vector3 tipAngles) =>
            pose.Rotations[Tip] = Quaternion.Conjugate(Ik.Solve(pose, target, bendToward)) * Quaternion.Euler(tipAngles);
    }
}
