/*
 * Turns view names into PNG files. Create binds one instance's arguments and options to the
 * command, and Run reads them back from the parse result. Run resolves the names through Matching
 * before Shoot opens a window, so a misspelt name costs no drawing. Shoot then keeps one hidden
 * window and one painter for the whole run, while Draw gives each view a new Studio, so that views
 * do not share a stage.
 */
using System.CommandLine;
using Torvane.Desktop;

namespace Torvane.Workbench;

/// <summary>The <c>shot</c> command.</summary>
internal sealed class ShotCommand
{
    private readonly Argument<string[]> names = new("view")
    {
        Description = $"Views by name, or by a start and a star; or {FreeViews.Help}. With none, lists them.",
    };

    private readonly Option<string> output = new("--out")
    {
        Description = "A .png file, or a folder to get a file for each view.",
        DefaultValueFactory = _ => "artifacts/shots",
    };

    private readonly Option<WindowSize> size = WindowSize.Option("The size of each picture.");
    private readonly Option<Vector3?> from = PointOption("--from", "Moves the camera here.");
    private readonly Option<Vector3?> at = PointOption("--at", "Turns the moved camera to this point.");
    private readonly Option<float> run = new("--run") { Description = "Seconds to run the stage on before the picture." };
    private readonly Option<bool> post = new("--post") { Description = "Adds post-processing at full weight." };

    public static Command Create()
    {
        var shot = new ShotCommand();
        var command = new Command("shot", "Draws named views to pictures.")
        {
            shot.names, shot.output, shot.size, shot.from, shot.at, shot.run, shot.post,
        };
        command.SetAction(shot.Run);
        return command;
    }

    public static IEnumerable<View> AllViews() => Discovery.All<IViews>().SelectMany(set => set.Views);

    private int Run(ParseResult parsed)
    {
        try
        {
            // Matching returns at least one view or throws, so an empty list here means that no
            // name was given. The turn flag is true only when --from is absent.
            var views = parsed.GetValue(names)!.SelectMany(name => Matching(name, turn: parsed.GetValue(from) is null)).ToList();
            if (views.Count > 0)
                Shoot(views, parsed);
            else
                Console.WriteLine(string.Join('\n', AllViews().Select(view => view.Name).Append(FreeViews.Help)));
            return 0;
        }
        catch (Exception exception) when (exception is StartupException || DataFolder.IsFileFault(exception))
        {
            // Expected faults end as one message on the error stream and exit code 1; other
            // exceptions pass through.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private void Shoot(List<View> views, ParseResult parsed)
    {
        var target = parsed.GetValue(output)!;
        // The ending alone decides: pics.PNG is a file, while pics is a folder that gets one file
        // for each view.
        var isFile = target.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
        if (isFile && views.Count > 1)
            throw new StartupException("Several views need a folder as --out.");

        using var window = Window.OpenHidden();
        using var painter = new FramePainter();
        foreach (var view in views)
        {
            // Colons become hyphens because Windows forbids them in file names, so a:b is written
            // to a-b.png. The full path gives even a bare x.png a folder to create.
            var file = Path.GetFullPath(isFile ? target : Path.Combine(target, $"{view.Name.Replace(':', '-')}.png"));
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Draw(view, painter, parsed));
            Console.WriteLine($"{file} {painter.Triangles} triangles");
        }
    }

    private byte[] Draw(View view, FramePainter painter, ParseResult parsed)
    {
        using var studio = new Studio(painter, parsed.GetValue(size));
        view.SetUp(studio);
        // Comes after SetUp so that it overrides a camera posed there with Look. These options
        // touch only what is drawn from here on: snaps taken within SetUp are already finished,
        // and Develop takes one itself only if there are none.
        if (parsed.GetValue(from) is { } eye)
            studio.Look(eye, parsed.GetValue(at) ?? eye + Vector3.Forward);
        if (parsed.GetValue(post))
            studio.Stage.Add(new PictureGrade());
        studio.Stage.Run(parsed.GetValue(run));
        return studio.Develop();
    }

    private static List<View> Matching(string name, bool turn)
    {
        if (FreeViews.Find(name, turn) is { } free)
            return [free];
        // With a final star, the text before it is matched as a prefix: town* finds each name that
        // starts with town, and a lone star finds them all. Without one the name must be equal.
        var views = AllViews().Where(view => name is [.. var start, '*'] ? view.Name.StartsWith(start) : view.Name == name)
            .ToList();
        return views.Count > 0 ? views : throw new StartupException($"There is no view called '{name}'; shot alone lists them.");
    }

    private static Option<Vector3?> PointOption(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "X,Y,Z",
        CustomParser = result =>
        {
            var texts = result.Tokens[0].Value.Split(',');
            // A part that fails to parse becomes NaN, so the finite test below rejects it together
            // with a typed infinity; 500,20 fails on its count of two.
            var parts = texts.Select(part => float.TryParse(part, out var value) ? value : float.NaN).ToArray();
            if (parts.Length == 3 && parts.All(float.IsFinite))
                return new Vector3(parts);
            result.AddError($"{name} takes three numbers, as in 500,20,480.");
            return null;
        },
    };
}
