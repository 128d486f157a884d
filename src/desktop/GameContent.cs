using System.Reflection;

namespace Torvane.Desktop;

/// <summary>Brings the game's projects and its content folder together.</summary>
public static class GameContent
{
    private static readonly string[] Projects = ["Engine", "Art", "Creatures", "Game", "AI", "Missions"];

    public static IEnumerable<Assembly> Assemblies => Projects.Select(project => Assembly.Load($"Torvane.{project}"));

    public static ContentLibrary Library => field ??= new ContentLibrary(FindFolder(), Assemblies);

    /// <summary>Beside a published game, or at the top of the repository, where an edit needs no build.</summary>
    private static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "game.yaml")))
                return content;
        }

        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
