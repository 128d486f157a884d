namespace Torvane.Game;

/// <summary>Stores the economy, tack and weapon records.</summary>
public static class GameSaver
{
    public static void Save<T>(string stem, T record)
    {
        var (world, name) = (World.Current, RecordFile.NameOf(stem));
        if (world.Files.Write(name, RecordFile.Encode(record)))
            world.Log.Info(world.Files.PathOf(name) + "Data is saved");
    }

    /// <summary>Gives none for a missing or unreadable file.</summary>
    public static T? Load<T>(string stem) where T : class =>
        World.Current.Files.Read(RecordFile.NameOf(stem), RecordFile.Decode<T>);
}
