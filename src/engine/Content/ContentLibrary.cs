/*
 * Indexes the YAML files by top folder and bare name, and the loadable classes by name, once in
 * the constructor. The constructor also lets each asset source register itself, then reads
 * game.yaml for the build order and the tags. Other files are parsed when first asked for and kept
 * in a concurrent dictionary, so worlds that share a library share the same nodes and must not
 * change them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>
/// The content folder, the classes that it may name and the code-made assets. Any number of worlds can share one.
/// </summary>
public sealed class ContentLibrary
{
    internal const string ScenesFolder = "scenes";
    internal const string TemplatesFolder = "templates";

    private readonly string folder;
    /// <summary>
    /// The file scenes/caves/deep.yaml has the key (scenes, deep). A lookup keeps files with equal
    /// keys side by side, so that FindFile can report them.
    /// </summary>
    private readonly ILookup<(string Folder, string Name), string> files;
    private readonly ILookup<string, Type> types;
    private readonly ConcurrentDictionary<string, Node> parsed = new();

    public ContentLibrary(string folder, IEnumerable<Assembly> assemblies)
    {
        this.folder = folder;
        // Slashes are made alike so that keys are the same on each platform, and the ordinal order
        // keeps the fault for a repeated name the same from run to run.
        files = Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToLookup(path => (path.Split('/')[0], Path.GetFileNameWithoutExtension(path)));

        var classes = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false }).ToList();
        // Content can name public classes only, while stored types and asset sources below may be
        // internal.
        types = classes.Where(type => type.IsVisible).ToLookup(type => type.Name);
        StoredTypes = [.. classes.Where(type => type.IsDefined(typeof(StoredInAttribute), inherit: false))];
        // A source needs a public constructor without parameters, or creating it throws here.
        foreach (var source in classes.Where(typeof(IAssetSource).IsAssignableFrom))
            ((IAssetSource)Activator.CreateInstance(source)!).Register(Catalog);

        // Read needs the folder field, so this must stay below its assignment.
        var game = new Stored(Read("game.yaml"), Scope.ForFile());
        BuildOrder = game["scenes"].Items.ConvertAll(item => item.Text);
        // The untagged value is always allowed, even if game.yaml doesn't list it.
        Tags = [SceneObject.Untagged, .. game["tags"].Items.Select(item => item.Text)];
    }

    public AssetCatalog Catalog { get; } = new();

    /// <summary>The scenes that can be loaded by index.</summary>
    public IReadOnlyList<string> BuildOrder { get; }

    public IEnumerable<string> SceneNames => NamesIn(ScenesFolder);
    public IEnumerable<string> TemplateNames => NamesIn(TemplatesFolder);

    internal HashSet<string> Tags { get; }
    internal List<Type> StoredTypes { get; }

    public bool HasScene(string name) => files.Contains((ScenesFolder, name));

    /// <summary>
    /// Gives a name once even if two files share it; the clash comes up when FindFile is asked for
    /// it.
    /// </summary>
    internal IEnumerable<string> NamesIn(string kind) =>
        files.Where(group => group.Key.Folder == kind).Select(group => group.Key.Name);

    /// <summary>
    /// The name must match exactly, case included. Classes that share it across namespaces are told
    /// apart only by the base type, and no match gives null.
    /// </summary>
    internal Type? FindClass(string name, Type baseType) => types[name].FirstOrDefault(baseType.IsAssignableFrom);

    /// <summary>The file of a name anywhere under one of the top folders.</summary>
    internal Node? FindFile(string kind, string name) => files[(kind, name)].ToList() switch
    {
        [] => null,
        [var only] => Read(only),
        var several => throw new ContentException(Read(several[1]), $"{several[0]} has the same name"),
    };

    /// <summary>
    /// A parse that throws is not stored, so asking again parses again and throws again. Two
    /// threads may both parse a file, but one result is kept for both.
    /// </summary>
    private Node Read(string path) =>
        parsed.GetOrAdd(path, _ => Node.Parse($"content/{path}", File.ReadAllText(Path.Combine(folder, path))));
}
