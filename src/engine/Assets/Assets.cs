using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>One world's assets by type and name: the shared code-made ones, and its own copy of each stored one.</summary>
public sealed class Assets
{
    private readonly ConcurrentDictionary<string, Template?> templates = new();
    private readonly Dictionary<(Type Type, string Name), object> stored = [];

    internal Assets(ContentLibrary content, Action<ContentFault> report) => (Content, Report) = (content, report);

    public ContentLibrary Content { get; }

    internal Action<ContentFault> Report { get; }

    /// <summary>
    /// Told of each template that stored data names, and whether it is to be spawned rather than used in place.
    /// </summary>
    internal Action<string, Template?>? TemplateNamed { get; set; }

    public T Get<T>(string name) where T : class =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} called '{name}'");

    public T? Find<T>(string name) where T : class => (T?)Find(typeof(T), name);

    /// <summary>A template from YAML text, written as one object of a scene would be.</summary>
    public Template ParseTemplate(string yaml) => new("inline", new Stored(Node.Parse("inline", yaml), Scope.ForFile()), this);

    internal object? Find(Type type, string name)
    {
        if (type == typeof(Template))
            return templates.GetOrAdd(name, ReadTemplate);

        return Content.Catalog.Find(type, name)
            ?? Content.StoredTypes.Where(type.IsAssignableFrom).Select(kind => FindStored(kind, name))
                .FirstOrDefault(asset => asset is not null);
    }

    internal ObjectBuilder BuildScene(string name)
    {
        var file = Content.FindFile(ContentLibrary.ScenesFolder, name)
            ?? throw new KeyNotFoundException($"There is no scene called '{name}'");
        var scene = new Stored(file, Scope.ForFile());
        scene.AllowOnly(["objects"]);
        return new ObjectBuilder(this, scene["objects"]).Prepare();
    }

    private Template? ReadTemplate(string name) =>
        Content.FindFile(ContentLibrary.TemplatesFolder, name) is { } file ? Template.OfFile(name, file, this) : null;

    private object? FindStored(Type type, string name)
    {
        // Scenes are built on other threads too, and a variable must be one and the same for all who name it.
        lock (stored)
        {
            if (stored.TryGetValue((type, name), out var known))
                return known;
            var folder = type.GetCustomAttribute<StoredInAttribute>()!.Folder;
            if (Content.FindFile(folder, name) is not { } file)
                return null;

            var asset = stored[(type, name)] = Activator.CreateInstance(type)!;
            Fill(asset, folder, new Stored(file, Scope.ForFile()));
            return asset;
        }
    }

    private void Fill(object asset, string folder, Stored file)
    {
        var reader = new ValueReader(this, new References([]));
        foreach (var (key, value) in file.Entries)
        {
            try
            {
                if (key != "use")
                    reader.Assign(asset, key, value);
                else if (Content.FindFile(folder, value.Text) is { } used)
                    Fill(asset, folder, new Stored(used, file.Scope));
                else
                    throw value.Fault($"unknown file '{value.Text}'");
            }
            catch (ContentException exception)
            {
                Report(exception.ToFault(asset.GetType().Name, key));
            }
        }
    }
}
