namespace Torvane.Engine;

/// <summary>Where an object is: relative to its parent, and in the world.</summary>
public sealed class Transform : ISceneMember
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) world;
    private bool stale = true;

    // The children whose world pose has been read since this last moved, as a chain. A move need not visit the others,
    // which in a crowd is most bones of most bodies.
    private Transform? firstRead;
    private Transform? nextRead;
    private bool isChained;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>Raised when this or a parent moves, and not again until somebody has read the new world pose.</summary>
    public event Action? Moved;

    public SceneObject SceneObject { get; }
    public bool IsDestroyed => SceneObject.IsDestroyed;
    public Transform? Parent { get; internal set; }

    public Vector3 LocalPosition { get => localPosition; set => SetLocalPose(value, localRotation); }
    public Quaternion LocalRotation { get => localRotation; set => SetLocalPose(localPosition, value); }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position { get => InWorld().Position; set => LocalPosition = Parent?.ToLocal(value) ?? value; }

    public Quaternion Rotation
    {
        get => InWorld().Rotation;
        set => LocalRotation = Quaternion.Normalize(Parent is { } parent ? Quaternion.Conjugate(parent.Rotation) * value : value);
    }

    /// <summary>The scale in the world. Parents scale along their children's own axes, so nothing is ever sheared.</summary>
    public Vector3 Scale => InWorld().Scale;

    public Vector3 Forward => Rotation * Vector3.Forward;
    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>Takes local points into the world.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            ref readonly var pose = ref InWorld();
            var matrix = Matrix4x4.CreateFromQuaternion(pose.Rotation);
            if (pose.Scale != Vector3.One)
                matrix = Matrix4x4.CreateScale(pose.Scale) * matrix;
            matrix.Translation = pose.Position;
            return matrix;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        (localPosition, localRotation) = (position, rotation);
        Invalidate();
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Takes another transform's world position and rotation.</summary>
    public void MoveTo(Transform place) => SetPose(place.Position, place.Rotation);

    public void LookAt(Vector3 point) => Rotation = Quaternion.Facing(point - Position);

    public Vector3 ToWorld(Vector3 localPoint)
    {
        ref readonly var pose = ref InWorld();
        return pose.Position + pose.Rotation * (localPoint * pose.Scale);
    }

    public Vector3 ToLocal(Vector3 worldPoint) => Quaternion.Conjugate(Rotation) * (worldPoint - Position) / Scale;

    internal void LeaveChain()
    {
        if (!isChained)
            return;
        ref var link = ref Parent!.firstRead;
        while (link != this)
            link = ref link!.nextRead;
        (link, nextRead, isChained) = (nextRead, null, false);
    }

    internal void Invalidate()
    {
        // Whatever hangs under a stale transform is stale already.
        if (stale)
            return;
        stale = true;
        while (firstRead is { } child)
        {
            (firstRead, child.nextRead, child.isChained) = (child.nextRead, null, false);
            child.Invalidate();
        }

        Moved?.Invoke();
    }

    private ref readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) InWorld()
    {
        if (stale)
        {
            world = Parent is { } parent
                ? (parent.ToWorld(localPosition), parent.world.Rotation * localRotation, parent.world.Scale * localScale)
                : (localPosition, localRotation, localScale);
            stale = false;
            if (Parent is not null && !isChained && !IsDestroyed)
                (nextRead, Parent.firstRead, isChained) = (Parent.firstRead, this, true);
        }

        return ref world;
    }
}
