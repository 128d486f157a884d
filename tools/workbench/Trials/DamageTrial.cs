namespace Torvane.Workbench;

/// <summary>Damages each kind of file in each way. The game must start, be playable, and keep what it could not read.</summary>
public static class DamageTrial
{
    private const float LeastWalk = 1;

    /// <param name="cases">How many to try, going through all pairs of file and damage in a shuffled order.</param>
    /// <param name="seed">Seeds the order and the damage.</param>
    public static string Run(int cases, int seed)
    {
        var (random, sound) = (new Random(seed), SoundFiles());
        var pairs = sound.Keys.SelectMany(_ => Damages.All, (file, damage) => (file, damage)).ToArray();
        random.Shuffle(pairs);
        var keptAside = 0;
        foreach (var (file, damage) in Enumerable.Range(0, cases).Select(index => pairs[index % pairs.Length]))
        {
            var damaged = damage.Apply(sound[file], random);
            try
            {
                keptAside += Play(new Dictionary<string, byte[]>(sound) { [file] = damaged }, file) ? 1 : 0;
            }
            catch (Exception exception)
            {
                throw new TrialException($"{file}, {damage.Name} ({Convert.ToBase64String(damaged)}): {exception.Message}");
            }
        }

        return $"{cases} damaged starts over {sound.Count} kinds of file: "
            + $"all playable, and all {keptAside} unreadable files kept";
    }

    private static SortedDictionary<string, byte[]> SoundFiles()
    {
        using var stage = new Stage();
        OpenWorldSave.Write(stage);
        stage.StartPlaying();
        stage.Run(3);
        stage.Restart();
        var paths = Directory.EnumerateFiles(stage.DataFolder).Where(path => Path.GetExtension(path) is ".save" or ".json");
        return new(paths.ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes), StringComparer.Ordinal);
    }

    /// <summary>Gives whether the damaged file turned out to be unreadable.</summary>
    private static bool Play(Dictionary<string, byte[]> files, string damaged)
    {
        using var stage = new Stage();
        stage.Restart(() =>
        {
            foreach (var (name, bytes) in files)
                File.WriteAllBytes(Path.Combine(stage.DataFolder, name), bytes);
        });
        stage.StartPlaying();
        LookAround(stage);
        stage.Restart();

        var path = stage.World.Files.PathOf(damaged);
        var wasUnreadable = stage.Logged.Any(line => line.StartsWith($"Could not read {path}", StringComparison.Ordinal));
        var isKept = new[] { path, path + ".damaged" }.Any(copy =>
            File.Exists(copy) && File.ReadAllBytes(copy).SequenceEqual(files[damaged]));
        TrialException.ThrowUnless(isKept || !wasUnreadable, "what could not be read was overwritten");
        return wasUnreadable;
    }

    // A lost story starts at day one again, whose opening has to be sat through before the player may move.
    private static void LookAround(Stage stage)
    {
        var pilot = new Pilot(stage);
        var start = pilot.Position;
        pilot.Until(() => pilot.DistanceTo(start) > LeastWalk && stage.World.Input.IsCaptured, 60,
            () => pilot.Keep(Key.W, true), "control");
        foreach (var panel in (Key[])[Key.Tab, Key.P, Key.K, Key.Escape])
        {
            stage.Tap(panel);
            stage.Run(0.3f);
            stage.Tap(Key.Escape);
        }
    }
}
