namespace Torvane.Engine;

/// <summary>The bones of a body, parents before children, with the pose that they rest in.</summary>
public sealed class Rig : Component
{
    private Transform[] bones = [];
    private int[] parents = [];
    private Vector3[] restPositions = [];
    private Quaternion[] restRotations = [];

    public int Count => bones.Length;

    internal ReadOnlySpan<Vector3> RestPositions => restPositions;

    internal ReadOnlySpan<Quaternion> RestRotations => restRotations;

    public Transform this[int bone] => bones[bone];

    /// <summary>Takes over bones that are standing at rest.</summary>
    public void Bind(IEnumerable<Transform> restingBones)
    {
        bones = [.. restingBones];
        parents = [.. bones.Select(bone => Array.FindIndex(bones, other => other.SceneObject == bone.SceneObject.Parent))];
        restPositions = [.. bones.Select(bone => bone.LocalPosition)];
        restRotations = [.. bones.Select(bone => bone.LocalRotation)];
    }

    /// <summary>The index of a bone, or -1.</summary>
    public int IndexOf(string name) => Array.FindIndex(bones, bone => bone.SceneObject.Name == name);

    /// <summary>The index of a bone's parent, or -1 for a bone that hangs on the body itself.</summary>
    public int ParentOf(int bone) => parents[bone];

    internal void Apply(Pose pose)
    {
        for (var i = 0; i < bones.Length; i++)
            bones[i].SetLocalPose(pose.Positions[i], pose.Rotations[i]);
    }
}
