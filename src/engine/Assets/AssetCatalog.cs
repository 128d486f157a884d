using System.Collections.Concurrent;

namespace Torvane.Engine;

/// <summary>
/// Code-made assets by type and name. Each is made when first asked for, on any thread, and shared from then on.
/// </summary>
public sealed class AssetCatalog
{
    private readonly ConcurrentDictionary<(Type Type, string Name), Lazy<object>> entries = new();

    public void Add<T>(string name, Func<T> make) where T : class
    {
        if (!entries.TryAdd((typeof(T), name), new Lazy<object>(make)))
            throw new ArgumentException($"There are two assets of type {typeof(T).Name} called '{name}'", nameof(name));
    }

    public T Get<T>(string name) where T : class =>
        (T?)Find(typeof(T), name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} called '{name}'");

    /// <summary>
    /// Starts making an asset on another thread. Whoever asks for it meanwhile waits for that, and gets any error.
    /// </summary>
    public void Begin<T>(string name) where T : class => Task.Run(() => Find(typeof(T), name));

    public IEnumerable<string> Names<T>() => entries.Keys.Where(key => key.Type == typeof(T)).Select(key => key.Name).Order();

    internal object? Find(Type type, string name) => entries.GetValueOrDefault((type, name))?.Value;
}
