namespace Torvane.Art;

/// <summary>Describes a body's bones and sockets at rest, in model space. Bones rest unturned; parents come first.</summary>
public sealed class Skeleton
{
    private readonly List<Joint> bones = [];
    private readonly List<Joint> sockets = [];

    public Skeleton Bone(string name, string? parent, Vector3 position)
    {
        bones.Add(new(name, parent is null ? -1 : IndexOf(parent), position, Vector3.Zero));
        return this;
    }

    /// <summary>Adds <c>nameR</c> and its mirror image <c>nameL</c>, each under its own side of a paired parent.</summary>
    public Skeleton Pair(string name, string parent, Vector3 rightPosition)
    {
        var isPaired = Find(parent + "R") >= 0;
        Bone(name + "R", isPaired ? parent + "R" : parent, rightPosition);
        return Bone(name + "L", isPaired ? parent + "L" : parent, rightPosition with { X = -rightPosition.X });
    }

    /// <summary>A named place on a bone that things are attached to. It carries no skin.</summary>
    public Skeleton Socket(string name, string parent, Vector3 position, Vector3 euler = default)
    {
        sockets.Add(new(name, IndexOf(parent), position, euler));
        return this;
    }

    public int IndexOf(string bone) =>
        Find(bone) is >= 0 and var index ? index : throw new ArgumentException($"No bone '{bone}'.");

    public Vector3 PositionOf(string bone) => bones[IndexOf(bone)].Position;

    /// <summary>Where a socket is at rest in model space, and how it is turned.</summary>
    public (Vector3 Position, Quaternion Rotation) RestOf(string socket) =>
        sockets.Find(each => each.Name == socket) is { Name: not null } found
            ? (found.Position, Quaternion.Euler(found.Euler))
            : throw new ArgumentException($"No socket '{socket}'.");

    public Skin Skin(string bone) => Skin(bone, bone, 0);

    public Skin Skin(string first, string second, float blend) => new(IndexOf(first), IndexOf(second), blend);

    /// <summary>Makes the bone and socket objects under <paramref name="root"/> and returns the bones in order.</summary>
    public Transform[] BuildOnto(SceneObject root)
    {
        var built = new Transform[bones.Count];
        for (var i = 0; i < built.Length; i++)
            built[i] = Build(bones[i]);
        foreach (var socket in sockets)
            Build(socket);
        return built;

        Transform Build(Joint joint)
        {
            var isTop = joint.Parent < 0;
            var transform = (isTop ? root : built[joint.Parent].SceneObject).AddChild(joint.Name).Transform;
            transform.LocalPosition = joint.Position - (isTop ? Vector3.Zero : bones[joint.Parent].Position);
            transform.LocalRotation = Quaternion.Euler(joint.Euler);
            return transform;
        }
    }

    /// <summary>The same weights on the other side of the body.</summary>
    internal Skin Opposite(Skin skin) => new(Opposite(skin.BoneA), Opposite(skin.BoneB), skin.Blend);

    private int Opposite(int bone)
    {
        var name = bones[bone].Name;
        var twin = name[^1] is 'R' or 'L' ? Find(name[..^1] + (name[^1] == 'R' ? 'L' : 'R')) : -1;
        return twin < 0 ? bone : twin;
    }

    private int Find(string name) => bones.FindIndex(bone => bone.Name == name);

    private readonly record struct Joint(string Name, int Parent, Vector3 Position, Vector3 Euler);
}
