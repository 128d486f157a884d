namespace Torvane.Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="DataFolder">Where saves, preferences and logs are kept.</param>
/// <param name="Scene">The scene to go on to from the splash screen, in place of the title.</param>
/// <param name="Size">The window's first size.</param>
public sealed record Launch(string DataFolder, string? Scene, WindowSize Size)
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Torvane");

    public void CheckScene()
    {
        if (Scene is not null && GameContent.Library is var content && !content.HasScene(Scene))
            throw new StartupException(
                $"There is no scene called '{Scene}'. The scenes: {string.Join(", ", content.SceneNames)}.");
    }

    /// <summary>
    /// Stops a second copy before it opens a window or writes a file, with a line on the terminal and in the log.
    /// </summary>
    public void RefuseFolderInUse()
    {
        try
        {
            FolderLock.Take(DataFolder).Dispose();
        }
        catch (FolderInUseException exception)
        {
            using (var log = new Log(DataFolder))
                log.Error(exception.Message);
            throw new StartupException(exception.Message);
        }
    }

    /// <summary>
    /// Makes the data folder and proves that it takes a file, before anyone has progress to lose. A folder that cannot be
    /// made stops the start; one that is there but takes no file, such as a read-only one, is played from with a warning,
    /// for its saves can still be read.
    /// </summary>
    public void PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception exception) when (exception is ArgumentException || Engine.DataFolder.IsFileFault(exception))
        {
            throw new StartupException($"The data folder '{DataFolder}' cannot be used: {exception.Message}");
        }

        try
        {
            File.Create(Path.Combine(DataFolder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (Engine.DataFolder.IsFileFault(exception))
        {
            Console.Error.WriteLine(
                $"The data folder '{DataFolder}' takes no files ({exception.Message}): the game plays, but nothing is saved.");
        }
    }
}
