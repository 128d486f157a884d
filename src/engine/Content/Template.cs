namespace Torvane.Engine;

/// <summary>A stored object that can be placed any number of times, or read without being placed.</summary>
public sealed class Template
{
    private readonly Stored entry;
    private readonly Assets assets;
    private Stencil? stencil;

    internal Template(string name, Stored entry, Assets assets) => (Name, this.entry, this.assets) = (name, entry, assets);

    public string Name { get; }

    /// <summary>A copy for reading, which never wakes and has no references into the scene.</summary>
    public SceneObject Root => field ??= NewBuilder().Roots[0];

    /// <summary>Reads a component of the template's root.</summary>
    public T? Get<T>() where T : class => Root.Get<T>();

    internal static Template OfFile(string name, Node file, Assets assets)
    {
        var place = new Node(file.File, 1);
        var use = place with { Entries = [(place with { Text = "use" }, place with { Text = name })] };
        return new Template(name, new Stored(use, Scope.ForFile()), assets);
    }

    internal ObjectBuilder NewBuilder() => new(assets, entry.In(entry.Scope with { File = new FileObjects() }));

    internal SceneObject Build(IReadOnlyList<SceneObject> sceneRoots)
    {
        if (stencil is not null)
            return stencil.Copy(assets);

        var builder = NewBuilder();
        stencil = Stencil.CutFrom(builder);
        return builder.Prepare().Finish(sceneRoots)[0];
    }
}
