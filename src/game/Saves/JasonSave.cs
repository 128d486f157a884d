namespace Torvane.Game;

/// <summary>Stores the story record, in the same files as <see cref="GameSaver"/> but with a log of its own.</summary>
public static class JasonSave
{
    public static void FileSave<T>(string stem, T record) =>
        World.Current.Files.Write(RecordFile.NameOf(stem), RecordFile.Encode(record));

    /// <summary>Gives none for a missing or unreadable file.</summary>
    public static T? FileLoad<T>(string stem) where T : class
    {
        var (world, name) = (World.Current, RecordFile.NameOf(stem));
        world.Log.Info(world.Files.PathOf(name));
        if (!world.Files.Exists(name))
        {
            world.Log.Info("path not found condition");
            return null;
        }

        world.Log.Info("try condition");
        var record = GameSaver.Load<T>(stem);
        if (record is null)
            world.Log.Info("catch condition");
        return record;
    }
}
