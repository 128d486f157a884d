using System.Collections.Concurrent;

namespace Torvane.Engine;

/// <summary>
/// The player's files. A write replaces a file whole or not at all, and nothing unreadable is ever overwritten.
/// </summary>
public sealed class DataFolder(string path, Log log)
{
    private readonly ConcurrentDictionary<string, bool> unreadable = new();

    public static bool IsFileFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public string PathOf(string name) => $"{path}/{name}";

    public bool Exists(string name) => Path.Exists(PathOf(name));

    /// <summary>
    /// Reads and parses a file. Gives none if it is missing, or if it cannot be opened or the parser throws or gives none;
    /// such a file is kept as <c>NAME.damaged</c> before the next write replaces it.
    /// </summary>
    public T? Read<T>(string name, Func<byte[], T?> parse) where T : class
    {
        if (!Exists(name))
            return null;
        try
        {
            return parse(File.ReadAllBytes(PathOf(name))) ?? throw new InvalidDataException("It holds nothing.");
        }
        catch (Exception exception)
        {
            // Arbitrary bytes can make a parser throw nearly anything, and all of it means the same.
            log.Warning($"Could not read {PathOf(name)}: {exception.Message}");
            unreadable[name] = true;
            return null;
        }
    }

    /// <summary>
    /// Writes a temporary file, flushes it to the disk and renames it. A failure is logged and leaves the old file.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        var temporary = PathOf(name) + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            KeepAsideIfUnreadable(name);
            File.Move(temporary, PathOf(name), overwrite: true);
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            log.Error($"Could not write {PathOf(name)}: {exception.Message}");
            return false;
        }
    }

    private void KeepAsideIfUnreadable(string name)
    {
        if (unreadable.ContainsKey(name) && Exists(name))
        {
            var aside = $"{name}.damaged";
            for (var number = 2; Exists(aside); number++)
                aside = $"{name}.damaged.{number}";

            // This moves a file as well as a folder that has taken the file's name.
            Directory.Move(PathOf(name), PathOf(aside));
        }

        unreadable.TryRemove(name, out _);
    }
}
