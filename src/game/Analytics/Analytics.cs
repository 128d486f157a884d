namespace Torvane.Game;

/// <summary>The analytics client. Events go to a file in the data folder and never leave the machine.</summary>
public static class Analytics
{
    public const string FileName = "analytics.log";

    private const int Capacity = 256 * 1024;

    public enum Status { Available, UnavailableFile }

    public static void LogEvent(string name)
    {
        using var file = new CappedFile(World.Current.Files.PathOf(FileName), Capacity);
        file.Append(name);
    }

    /// <summary>Finds out whether events can be recorded. It may run on any thread.</summary>
    public static Status CheckDependencies(DataFolder files)
    {
        try
        {
            new FileStream(files.PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return Status.Available;
        }
        catch (Exception exception) when (DataFolder.IsFileFault(exception))
        {
            return Status.UnavailableFile;
        }
    }
}
