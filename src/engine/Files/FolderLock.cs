namespace Torvane.Engine;

/// <summary>
/// Keeps a second copy of the game off a data folder in use. The lock is held by an open file, so the system lets go of
/// it when the holder ends in any way, a kill included, and a crash never blocks the next start.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "game.lock";

    /// <summary>What the second copy says, on the terminal and in the log, before it stops.</summary>
    public const string InUseMessage = "Torvane is already running with this data folder.";

    private readonly FileStream? held;

    private FolderLock(FileStream? held, string? problem) => (this.held, Problem) = (held, problem);

    /// <summary>Why the folder could not be locked, when the game goes on without the lock; none when it holds it.</summary>
    public string? Problem { get; }

    /// <summary>Locks the folder, or throws <see cref="FolderInUseException"/> while another copy holds it.</summary>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = Open(path);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new FolderInUseException();
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            return new FolderLock(null, exception.Message);
        }

        // Where the file system ignores locks, a second opening here succeeds as well: the lock would keep nobody out.
        try
        {
            Open(path).Dispose();
            return new FolderLock(stream, "its file system keeps no locks");
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            return new FolderLock(stream, null);
        }
    }

    public void Dispose() => held?.Dispose();

    private static FileStream Open(string path) =>
        new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);

    // A held lock: "resource temporarily unavailable" on Unix, a sharing or lock violation on Windows.
    private static bool IsHeldElsewhere(IOException exception) =>
        exception.HResult is 11 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class FolderInUseException() : IOException(FolderLock.InUseMessage);
