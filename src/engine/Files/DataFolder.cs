using System.Collections.Concurrent;
using System.Text;

namespace Torvane.Engine;

/// <summary>
/// The player's files. A write replaces a file whole or not at all, and nothing unreadable is ever overwritten.
/// </summary>
public sealed class DataFolder(string path, Log log)
{
    /// <summary>Holds the files of one change while they are put in place, so that a kill leaves all of them or none.</summary>
    public const string JournalName = "saving.journal";

    private static readonly byte[] JournalMark = "TVJ1"u8.ToArray();

    private readonly ConcurrentDictionary<string, bool> unreadable = new();

    /// <summary>Files whose last write failed; a folder that takes no files says so once a file, not once a second.</summary>
    private readonly ConcurrentDictionary<string, bool> unwritable = new();
    private Dictionary<string, byte[]>? batch;
    private int batchThread;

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
        if (batch is not null && Environment.CurrentManagedThreadId == batchThread)
        {
            batch[name] = bytes.ToArray();
            return true;
        }

        return WriteAlone(name, bytes);
    }

    /// <summary>
    /// Runs a change and then writes every file that it wrote, together: first one journal that holds them all, then
    /// each file, then the journal goes. A start that finds a journal finishes its writes (<see cref="Recover"/>).
    /// Writes from other threads go to the disk as usual. Gives false, and logs why, if the files could not be written.
    /// </summary>
    public bool Together(Action change)
    {
        if (batch is not null && Environment.CurrentManagedThreadId == batchThread)
        {
            change();
            return true;
        }

        (batch, batchThread) = ([], Environment.CurrentManagedThreadId);
        Dictionary<string, byte[]> files;
        try
        {
            change();
        }
        finally
        {
            (files, batch) = (batch, null);
        }

        return files.Count switch
        {
            0 => true,
            1 => files.All(file => WriteAlone(file.Key, file.Value)),
            _ => WriteAll(files),
        };
    }

    /// <summary>Finishes the writes of a change that the last run was stopped in, before anything is read.</summary>
    public void Recover()
    {
        if (!Exists(JournalName))
        {
            TryDelete(JournalName + ".tmp");
            return;
        }

        if (Read(JournalName, ParseJournal) is { } files)
        {
            log.Info($"Finishing the saving that was cut short: {string.Join(", ", files.Keys)}");
            foreach (var (name, bytes) in files)
                WriteAlone(name, bytes);
        }

        TryDelete(JournalName);
        TryDelete(JournalName + ".tmp");
    }

    private bool WriteAll(Dictionary<string, byte[]> files)
    {
        if (!WriteAlone(JournalName, JournalOf(files)))
            return false;
        var written = files.All(file => WriteAlone(file.Key, file.Value));

        // A journal left after a failed write would later put these older files back over newer ones.
        TryDelete(JournalName);
        return written;
    }

    private static byte[] JournalOf(Dictionary<string, byte[]> files)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.UTF8);
        writer.Write(JournalMark);
        writer.Write(files.Count);
        foreach (var (name, bytes) in files)
        {
            writer.Write(name);
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }

        writer.Write(JournalMark);
        return stream.ToArray();
    }

    private static Dictionary<string, byte[]>? ParseJournal(byte[] journal)
    {
        using var reader = new BinaryReader(new MemoryStream(journal), Encoding.UTF8);
        if (!reader.ReadBytes(JournalMark.Length).SequenceEqual(JournalMark))
            return null;
        var files = new Dictionary<string, byte[]>();
        for (var count = reader.ReadInt32(); files.Count < count;)
        {
            var name = reader.ReadString();

            // Only plain names of this folder: a journal never sends a write anywhere else.
            if (name != Path.GetFileName(name) || name is "" or "." or "..")
                return null;
            files[name] = reader.ReadBytes(reader.ReadInt32());
        }

        return reader.ReadBytes(JournalMark.Length).SequenceEqual(JournalMark) ? files : null;
    }

    private void TryDelete(string name)
    {
        try
        {
            File.Delete(PathOf(name));
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            log.Error($"Could not remove {PathOf(name)}: {exception.Message}");
        }
    }

    private bool WriteAlone(string name, ReadOnlySpan<byte> bytes)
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
            unwritable.TryRemove(name, out _);
            return true;
        }
        catch (Exception exception) when (IsFileFault(exception))
        {
            if (unwritable.TryAdd(name, true))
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
