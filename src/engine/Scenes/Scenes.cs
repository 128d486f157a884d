namespace Torvane.Engine;

/// <summary>Everything that is placed in the world, and the loading and unloading of it.</summary>
public sealed class Scenes
{
    private readonly World world;
    private readonly List<Scene> additive = [];
    private readonly Queue<(string Name, SceneOperation Operation)> unloading = new();
    private Scene main = new("");
    private string? next;

    internal Scenes(World world) => this.world = world;

    /// <summary>The scene that was last loaded on its own.</summary>
    public string CurrentName => main.Name;

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>True while everything is being taken down together, for a load or for quitting.</summary>
    public bool IsClosing { get; private set; }

    public bool IsLoaded(string name) => main.Name == name || additive.Exists(scene => scene.Name == name);

    /// <summary>The first active object of a name.</summary>
    public SceneObject? Find(string name) =>
        RootList.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(each => each.IsActive && each.Name == name);

    /// <summary>Every component of a kind, active or not. It walks the whole world, so it is not for every frame.</summary>
    public List<T> FindAll<T>() => [.. RootList.SelectMany(root => root.GetAllInChildren<T>())];

    /// <summary>Places a detached object at the root, and wakes it.</summary>
    public SceneObject Add(SceneObject detached)
    {
        SceneObject.Place([detached], world, main);
        return detached;
    }

    /// <summary>Places a copy of a template with its stored pose, relative to the parent if there is one.</summary>
    public SceneObject Spawn(Template template, SceneObject? parent = null) => Attach(template.Build(RootList), parent);

    /// <summary>Places a copy of a template at a world pose.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = template.Build(RootList);
        if (parent is null)
            copy.Transform.SetLocalPose(position, rotation);
        else
            copy.Transform.SetLocalPose(parent.Transform.ToLocal(position),
                Quaternion.Conjugate(parent.Transform.Rotation) * rotation);
        return Attach(copy, parent);
    }

    /// <summary>Lets the root of an object outlive every scene load.</summary>
    public static void KeepAcrossLoads(SceneObject survivor) => survivor.Root.Scene = null;

    /// <summary>Replaces all loaded scenes with this one when the frame ends.</summary>
    public void Load(string name)
    {
        if (world.Assets.Content.HasScene(name))
            next = name;
        else
            world.Log.Error($"There is no scene called '{name}'");
    }

    public void Load(int buildIndex) => Load(world.Assets.Content.BuildOrder.ElementAtOrDefault(buildIndex) ?? $"{buildIndex}");

    /// <summary>Builds a scene off the frame and adds it to those that are loaded.</summary>
    public SceneOperation LoadAdditive(string name)
    {
        var operation = new SceneOperation();
        var host = main;
        world.Jobs.Run(() => world.Assets.BuildScene(name), Arrive, () => operation.IsDone = operation.HasFailed = true);
        return operation;

        void Arrive(ObjectBuilder built)
        {
            // A single load in the meantime has left it nothing to join.
            if (host == main)
            {
                additive.Add(new Scene(name));
                SceneObject.Place(built.Finish(RootList), world, additive[^1]);
            }

            operation.IsDone = true;
        }
    }

    public SceneOperation Unload(string name)
    {
        var operation = new SceneOperation();
        unloading.Enqueue((name, operation));
        return operation;
    }

    internal void FinishFrame()
    {
        while (unloading.TryDequeue(out var request))
            UnloadNow(request.Name, request.Operation);
        if (next is { } name)
            Replace(name);
    }

    internal void Clear()
    {
        IsClosing = true;
        while (RootList.Count > 0)
            SceneObject.DestroyNow([.. RootList]);
    }

    private void UnloadNow(string name, SceneOperation operation)
    {
        if (additive.Find(scene => scene.Name == name) is { } leaving)
        {
            additive.Remove(leaving);
            SceneObject.DestroyNow(RootList.FindAll(root => root.Scene == leaving));
        }

        operation.IsDone = true;
    }

    private void Replace(string name)
    {
        next = null;

        // What leaves may drop things at the root as it goes.
        IsClosing = true;
        while (RootList.FindAll(root => root.Scene is not null) is { Count: > 0 } leaving)
            SceneObject.DestroyNow(leaving);
        IsClosing = false;
        additive.Clear();
        main = new Scene(name);
        SceneObject.Place(world.Assets.BuildScene(name).Finish(RootList), world, main);
        world.Lifecycle.DestroyDoomed();
    }

    private SceneObject Attach(SceneObject copy, SceneObject? parent)
    {
        if (parent is null)
            return Add(copy);
        copy.SetParent(parent, keepWorldPose: false);
        return copy;
    }
}
