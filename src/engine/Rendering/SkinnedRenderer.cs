namespace Torvane.Engine;

/// <summary>
/// Draws a mesh bent by bones. Several may share a skeleton, and the mesh may be swapped for another made for it.
/// </summary>
public sealed class SkinnedRenderer : MeshRenderer
{
    public const int MaxBones = 64;

    private Transform[] bones = [];
    private Matrix4x4[] meshToBone = [];

    public IReadOnlyList<Transform> Bones => bones;

    /// <summary>Follows the first bone and leaves room for any pose, so a ragdoll is still seen far from its root.</summary>
    public override Bounds Bounds
    {
        get
        {
            if (bones.Length == 0 || Mesh is null)
                return base.Bounds;
            var middle = Vector3.Transform(Mesh.Bounds.Center, BoneMatrix(0));
            return Bounds.Around(middle, new Vector3(base.Bounds.Extents.Length() + 1));
        }
    }

    /// <summary>Ties the mesh to its bones, which must now stand in the pose that it was modelled in.</summary>
    public void Bind(IReadOnlyList<Transform> skeleton)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(skeleton.Count, MaxBones);
        bones = [.. skeleton];
        meshToBone = [.. skeleton.Select(bone => Transform.Matrix * Inverse(bone.Matrix))];
    }

    /// <summary>Takes a vertex that follows this bone from the mesh into the world.</summary>
    public Matrix4x4 BoneMatrix(int bone) => meshToBone[bone] * bones[bone].Matrix;

    private static Matrix4x4 Inverse(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? inverse : Matrix4x4.Identity;
}
