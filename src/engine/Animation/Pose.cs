namespace Torvane.Engine;

/// <summary>A local position and rotation for each bone of a rig.</summary>
public sealed class Pose(Rig rig)
{
    private Pose? spare;

    public Rig Rig => rig;

    public Vector3[] Positions { get; } = rig.RestPositions.ToArray();

    public Quaternion[] Rotations { get; } = rig.RestRotations.ToArray();

    /// <summary>A second pose to blend with, kept so that blending allocates nothing. It has a spare of its own.</summary>
    internal Pose Spare => spare ??= new Pose(rig);

    /// <summary>Where a bone is in the body's own space. Bone -1 is the body itself.</summary>
    public (Vector3 Position, Quaternion Rotation) InModel(int bone)
    {
        var (position, rotation) = (Vector3.Zero, Quaternion.Identity);
        for (; bone >= 0; bone = rig.ParentOf(bone))
        {
            position = Positions[bone] + Vector3.Transform(position, Rotations[bone]);
            rotation = Rotations[bone] * rotation;
        }
        return (position, rotation);
    }

    internal void Rest()
    {
        rig.RestPositions.CopyTo(Positions);
        rig.RestRotations.CopyTo(Rotations);
    }

    internal void CopyFrom(Pose other)
    {
        other.Positions.AsSpan().CopyTo(Positions);
        other.Rotations.AsSpan().CopyTo(Rotations);
    }

    /// <summary>Moves a share of the way to another pose; with a mask, only the bones that it marks do.</summary>
    internal void BlendTo(Pose other, float share, bool[]? mask = null)
    {
        for (var i = 0; i < Positions.Length; i++)
        {
            if (mask is not null && !mask[i])
                continue;
            Positions[i] = Vector3.Lerp(Positions[i], other.Positions[i], share);
            if (Rotations[i] != other.Rotations[i])
                Rotations[i] = Quaternion.Lerp(Rotations[i], other.Rotations[i], share);
        }
    }
}
