namespace Torvane.Engine;

/// <summary>
/// A named node of a scene that carries components. A new one is detached: it can be put together at leisure, on any
/// thread, and nothing on it wakes until it is placed in a world.
/// </summary>
public sealed partial class SceneObject : ISceneMember
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private World? world;

    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;

    public Layers Layer
    {
        get;
        set
        {
            field = value;

            // Colliders are filed by layer as well as by place, so to them this is a move.
            Transform.Invalidate();
        }
    } = Layers.Default;

    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public World World => world ?? throw new InvalidOperationException($"{Path} has not been placed in a world");
    public bool IsPlaced => world is not null;
    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own switch, whatever its parents' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Placed, switched on, and under parents that all are.</summary>
    public bool IsActive { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;
    public string Path => $"{Parent?.Path}/{Name}";

    SceneObject ISceneMember.SceneObject => this;

    /// <summary>The scene that a root object leaves with; none for one that survives loads.</summary>
    internal Scene? Scene { get; set; }

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        component.Wake();
        component.FollowSwitches();
        return component;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name) { Layer = Layer };
        child.Transform.LocalPosition = localPosition;
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>
    /// Makes this the last child of another object, or a root. A detached object is placed by joining a placed one.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent is not null && parent.IsUnder(this))
            throw new ArgumentException($"{Path} cannot hang under itself", nameof(parent));

        var before = keepWorldPose ? (Transform.Position, Transform.Rotation, Transform.Scale) : default;
        Scene = Root.Scene;
        Unlink();
        Parent = parent;
        Transform.Parent = parent?.Transform;
        if (world is null && parent?.world is { } joined)
            Join(joined);
        (parent?.children ?? world?.Scenes.RootList)?.Add(this);

        Transform.Invalidate();
        if (keepWorldPose)
        {
            Transform.SetPose(before.Position, before.Rotation);
            Transform.LocalScale = before.Scale / (parent?.Transform.Scale ?? Vector3.One);
        }

        RefreshActive([this]);
    }

    /// <summary>Moves this object to a place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?.children is { } siblings && siblings.Remove(this))
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>True for the object itself and for anything beneath it.</summary>
    public bool IsUnder(SceneObject ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    public override string ToString() => Path;

    private void Unlink()
    {
        // What comes and goes in a fight, a muzzle flash or a hit's puff, sits at the end of a long list of roots.
        if ((Parent?.children ?? world?.Scenes.RootList) is { } siblings && siblings.LastIndexOf(this) is >= 0 and var at)
            siblings.RemoveAt(at);
        Transform.LeaveChain();
    }
}
