namespace Torvane.Art;

/// <summary>Bends the three long bones of a leg so that its toe is exactly at a target.</summary>
internal sealed class LegSolver
{
    /// <summary>How far the shoulder or hip slides along the body after the foot.</summary>
    private const float ForeSlide = 0.24f, HindSlide = 0.08f;

    private readonly int[] bones;
    private readonly int parent;
    private readonly Vector3 upper, lower, cannon, pastern;
    private readonly bool isFore;

    public LegSolver(Pose rest, bool isFore, string side)
    {
        this.isFore = isFore;
        bones = [.. Limb.BoneNames.Select(name => rest.Rig.IndexOf((isFore ? "Fore" : "Hind") + name + side))];
        parent = rest.Rig.ParentOf(bones[0]);
        (upper, lower, cannon, pastern) = (Rest(1), Rest(2), Rest(3), Rest(4));
        Home = rest.InModel(bones[^1]).Position;

        Vector3 Rest(int joint) => rest.Positions[bones[joint]];
    }

    /// <summary>Where the toe stands, in the body's own space.</summary>
    public Vector3 Home { get; }

    /// <summary>
    /// Poses the leg. A foreleg locks its knee under weight, so <paramref name="looseness"/> is 0 on the ground.
    /// </summary>
    public void Solve(Pose pose, Vector3 toe, Quaternion footRotation, float looseness)
    {
        var (origin, rotation) = pose.InModel(parent);
        var intoParent = Quaternion.Conjugate(rotation);
        var fetlock = Vector3.Transform(toe - Vector3.Transform(pastern, footRotation) - origin, intoParent);
        var restReach = upper + lower + cannon;
        var reach = fetlock - pose.Positions[bones[0]];
        reach.Z -= (reach.Z - restReach.Z) * (isFore ? ForeSlide : HindSlide);

        // The knee or hock takes a share of any shortening; the shoulder or hip gives with part of the rest.
        float shortening = restReach.Length() - reach.Length(), restShank = (lower + cannon).Length();
        var shank = restShank - shortening * (isFore ? 0.8f * looseness : 0.7f);
        shank = Math.Clamp(shank, 0.35f * restShank, 0.999f * (lower.Length() + cannon.Length()));
        var give = (shortening - (restShank - shank)) * (isFore ? 0.65f : 0.2f);
        float folded = MathF.Abs(shank - upper.Length()) + 0.01f, straight = 0.995f * (shank + upper.Length());
        var distance = Math.Clamp(reach.Length() + give, folded, straight);
        reach = Vector3.Normalize(reach) * distance;

        pose.Positions[bones[0]] = fetlock - reach;
        var cannonRotation = Bend(pose, reach, shank);
        pose.Rotations[bones[3]] = Quaternion.Conjugate(cannonRotation) * intoParent * footRotation;
    }

    /// <summary>Sets the three joints and returns the cannon's rotation relative to the trunk.</summary>
    private Quaternion Bend(Pose pose, Vector3 reach, float shank)
    {
        // A foreleg's elbow points back and its knee forward; a hind leg zigzags the other way.
        float zigzag = isFore ? 1 : -1;
        var splay = MathF.Atan2(reach.X, MathF.Max(-reach.Y, 0.01f));
        var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, splay);
        var line = Swing(Vector3.Transform(reach, Quaternion.Conjugate(roll)));
        var shankLine = line - zigzag * Angle(reach.Length(), shank, upper.Length());
        var upperTurn = line + zigzag * Angle(reach.Length(), upper.Length(), shank) - Swing(upper);
        var lowerTurn = shankLine - zigzag * Angle(shank, lower.Length(), cannon.Length()) - Swing(lower);
        var cannonTurn = shankLine + zigzag * Angle(shank, cannon.Length(), lower.Length()) - Swing(cannon);
        pose.Rotations[bones[0]] = roll * Hinge(upperTurn);
        pose.Rotations[bones[1]] = Hinge(lowerTurn - upperTurn);
        pose.Rotations[bones[2]] = Hinge(cannonTurn - lowerTurn);
        return roll * Hinge(cannonTurn);
    }

    /// <summary>Radians that a bone is swung back from hanging straight down.</summary>
    private static float Swing(Vector3 bone) => MathF.Atan2(-bone.Z, -bone.Y);

    /// <summary>A triangle's angle between two of its sides.</summary>
    private static float Angle(float a, float b, float opposite) =>
        MathF.Acos(Math.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1));

    private static Quaternion Hinge(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
}
