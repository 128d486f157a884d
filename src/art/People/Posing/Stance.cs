/*
 * Describes a pose in plain vectors that can be edited by chaining: each builder method returns a
 * changed copy, so a clip's stance can start from Standing and alter only what differs. StanceKeys
 * blends stances number by number through Numbers, clips derived from StanceClip then adjust the
 * blended copy by reference, and StanceSolver turns the result into bone rotations. Numbers reads
 * the struct's memory as a row of floats, so every field, nested ones included, must consist of
 * floats alone.
 */
using System.Runtime.InteropServices;

namespace Torvane.Art;

/// <summary>
/// A person's pose told by where the hips, hands and feet are and where the trunk faces; the joints between follow by IK.
/// Everything is along the body's own axes. Angles are Euler degrees: pitch forward, yaw right, roll left.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Stance
{
    /// <summary>
    /// Measured from the body's origin on the ground, as the ankles are.
    /// </summary>
    public Vector3 Hips;
    /// <summary>
    /// The pelvis, chest and head angles are each taken from the body's axes, not from the bone
    /// below. Turning the pelvis alone therefore leaves chest and head facing as before, because
    /// StanceSolver takes the parent's rotation out.
    /// </summary>
    public Vector3 PelvisAngles;
    public Vector3 ChestAngles;
    public Vector3 HeadAngles;
    /// <summary>
    /// Hand is an offset from the collar along the body's axes: it travels with the trunk but does
    /// not swing round when the chest turns. Elbow is a direction that does turn with the chest.
    /// </summary>
    public ArmStance RightArm;
    public ArmStance LeftArm;
    /// <summary>
    /// Ankles do not hang from the hips, so lowering Hips bends the knees and leaves the feet where
    /// they are.
    /// </summary>
    public LegStance RightLeg;
    public LegStance LeftLeg;

    /// <summary>
    /// Trunk and head angles stay at zero, which is upright and facing forward. MountingClip also
    /// reads the hip height from here, so changing it alters how climbs are fitted to a horse.
    /// </summary>
    public static Stance Standing { get; } = new()
    {
        Hips = new(0, 0.962f, 0),
        RightArm = ArmStance.Hanging,
        LeftArm = ArmStance.Hanging.Mirrored(),
        RightLeg = LegStance.Planted,
        LeftLeg = LegStance.Planted.Mirrored(),
    };

    /// <summary>The stance as a row of plain numbers, for interpolation.</summary>
    public static Span<float> Numbers(ref Stance stance) => MemoryMarshal.Cast<Stance, float>(new Span<Stance>(ref stance));

    /// <summary>
    /// The body is symmetrical about X = 0, with its right side at positive X.
    /// </summary>
    public static Vector3 MirrorPoint(Vector3 point) => point with { X = -point.X };

    /// <summary>
    /// A reflection in X keeps pitch but reverses yaw and roll: a right foot turned out by 10
    /// becomes a left foot at -10.
    /// </summary>
    public static Vector3 MirrorAngles(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);

    public readonly Stance HipsAt(float x, float y, float z) => this with { Hips = new(x, y, z) };

    /// <summary>
    /// Sets all three angles, so a yaw or roll left out goes back to 0 and does not keep its
    /// earlier value.
    /// </summary>
    public readonly Stance Pelvis(float pitch, float yaw = 0, float roll = 0) =>
        this with { PelvisAngles = new(pitch, yaw, roll) };

    public readonly Stance Chest(float pitch, float yaw = 0, float roll = 0) => this with { ChestAngles = new(pitch, yaw, roll) };

    public readonly Stance Head(float pitch, float yaw = 0, float roll = 0) => this with { HeadAngles = new(pitch, yaw, roll) };

    public readonly Stance RightHand(float x, float y, float z) => this with { RightArm = RightArm with { Hand = new(x, y, z) } };

    public readonly Stance LeftHand(float x, float y, float z) => this with { LeftArm = LeftArm with { Hand = new(x, y, z) } };

    /// <summary>
    /// Takes the right hand's point; the left gets the same with X negated.
    /// </summary>
    public readonly Stance Hands(float x, float y, float z) => RightHand(x, y, z).LeftHand(-x, y, z);

    public readonly Stance RightElbow(float x, float y, float z) =>
        this with { RightArm = RightArm with { Elbow = new(x, y, z) } };

    public readonly Stance LeftElbow(float x, float y, float z) => this with { LeftArm = LeftArm with { Elbow = new(x, y, z) } };

    public readonly Stance Elbows(float x, float y, float z) => RightElbow(x, y, z).LeftElbow(-x, y, z);

    /// <summary>Points what the right hand holds.</summary>
    public readonly Stance Weapon(float pitch, float yaw = 0, float roll = 0) =>
        this with { RightArm = RightArm with { Grip = new(pitch, yaw, roll) } };

    /// <summary>Points what the left hand holds.</summary>
    public readonly Stance Bow(float pitch, float yaw = 0, float roll = 0) =>
        this with { LeftArm = LeftArm with { Grip = new(pitch, yaw, roll) } };

    /// <summary>Puts the left hand on the right hand's weapon, so far along it.</summary>
    public readonly Stance Supported(float along) => this with
    {
        LeftArm = LeftArm with
        {
            Hand = RightArm.Hand + Quaternion.Euler(RightArm.Grip) * Vector3.Forward * along,
            Elbow = new(-0.5f, -1, 0),
        },
    };

    public readonly Stance RightFoot(float x, float y, float z, float pitch = 0, float yaw = 10) =>
        this with { RightLeg = RightLeg with { Ankle = new(x, y, z), Foot = new(pitch, yaw, 0) } };

    public readonly Stance LeftFoot(float x, float y, float z, float pitch = 0, float yaw = -10) =>
        this with { LeftLeg = LeftLeg with { Ankle = new(x, y, z), Foot = new(pitch, yaw, 0) } };

    /// <summary>
    /// Yaw cannot be given here, so each foot falls back to its own default, 10 or -10, whatever it
    /// was before.
    /// </summary>
    public readonly Stance Feet(float x, float y, float z, float pitch = 0) =>
        RightFoot(x, y, z, pitch).LeftFoot(-x, y, z, pitch);

    public readonly Stance RightKnee(float x, float y, float z) => this with { RightLeg = RightLeg with { Knee = new(x, y, z) } };

    public readonly Stance Knees(float x, float y, float z) =>
        RightKnee(x, y, z) with { LeftLeg = LeftLeg with { Knee = new(-x, y, z) } };

    /// <summary>Carries the whole body along, feet and all.</summary>
    public readonly Stance Moved(Vector3 offset) => this with
    {
        Hips = Hips + offset,
        RightLeg = RightLeg with { Ankle = RightLeg.Ankle + offset },
        LeftLeg = LeftLeg with { Ankle = LeftLeg.Ankle + offset },
    };

    /// <summary>
    /// Swaps the sides as well as reflecting them: the new right leg is the old left one,
    /// reflected. Reflecting without the swap would leave right limbs on the left.
    /// </summary>
    public readonly Stance Mirrored() => new()
    {
        Hips = MirrorPoint(Hips),
        PelvisAngles = MirrorAngles(PelvisAngles),
        ChestAngles = MirrorAngles(ChestAngles),
        HeadAngles = MirrorAngles(HeadAngles),
        RightArm = LeftArm.Mirrored(),
        LeftArm = RightArm.Mirrored(),
        RightLeg = LeftLeg.Mirrored(),
        LeftLeg = RightLeg.Mirrored(),
    };
}
