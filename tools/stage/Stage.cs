using Torvane.Desktop;

namespace Torvane.Staging;

/// <summary>The game without a window, for tests, pictures and benchmarks. A logged error stops it with an exception.</summary>
public sealed class Stage : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly WorldSettings settings;
    private readonly Action step;
    private readonly bool ownsFolder;
    private readonly List<string> lines = [];
    private readonly List<string> errors = [];

    /// <param name="seed">Seeds the world's random numbers.</param>
    /// <param name="dataFolder">A folder to use and leave behind; by default a temporary one.</param>
    /// <param name="content">By default the game's own.</param>
    /// <param name="lockstep">Off only to measure frames as the window runs them.</param>
    public Stage(int seed = 1, string? dataFolder = null, ContentLibrary? content = null, bool lockstep = true)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("torvane-").FullName;
        settings = new WorldSettings(content ?? GameContent.Library, DataFolder)
        {
            Seed = seed,
            Lockstep = lockstep,
            LogListener = Hear
        };
        World = new World(settings);
        step = () => World.Step(FrameSeconds);
    }

    public World World { get; private set; }
    public string DataFolder { get; }

    /// <summary>Every line logged so far, at any level.</summary>
    public IReadOnlyList<string> Logged => lines;

    /// <summary>While set, errors are only recorded in <see cref="Logged"/>.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>What every pilot on this stage is held to, unless it is given limits of its own.</summary>
    public Limits Limits { get; set; } = Limits.None;

    /// <summary>Cleared for a long run, whose memory the lines would fill.</summary>
    public bool KeepsLog { get; init; } = true;

    /// <summary>Is handed each frame to run, so that a benchmark can time it or draw it.</summary>
    public Action<Action> RunFrame { get; set; } = frame => frame();

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            RunFrame(step);
            ThrowIfFaulted();
        }
    }

    /// <summary>Runs for some real seconds, which are game seconds too while the time scale is 1.</summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs until something is true and gives the seconds that it took; throws if it takes too long.</summary>
    public float RunUntil(Func<bool> done, float within = 10,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = "")
    {
        var frames = 0;
        for (; !done(); frames++)
        {
            if (frames * FrameSeconds > within)
                throw new TimeoutException($"Still waiting after {within} s for {what}");
            Step();
        }

        return frames * FrameSeconds;
    }

    /// <summary>Holds a key for some seconds, and lets a frame pass after it comes up.</summary>
    public void Hold(Key key, float seconds)
    {
        World.Input.Press(key);
        Run(seconds);
        World.Input.Release(key);
        Step();
    }

    public void Tap(Key key) => Hold(key, FrameSeconds);

    /// <summary>Draws the gun in the left holster, raises it and fires a few rounds wherever it points.</summary>
    public void DrawAndFire(int shots)
    {
        Tap(Key.Q);
        Run(1);
        World.Input.Press(Key.MouseRight);
        for (var shot = 0; shot < shots; shot++)
        {
            Tap(Key.MouseLeft);
            Run(0.6f);
        }

        World.Input.Release(Key.MouseRight);
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Load(string scene)
    {
        World.Scenes.Load(scene);
        Step(2);
    }

    /// <summary>Places a stored template by name.</summary>
    public SceneObject Place(string template, Vector3 position = default, float heading = 0) =>
        Checked(World.Scenes.Spawn(World.Assets.Get<Template>(template), position, Quaternion.Euler(0, heading, 0)));

    /// <summary>Places one object that is written as in a scene file.</summary>
    public SceneObject PlaceYaml(string yaml) => Checked(World.Scenes.Spawn(World.Assets.ParseTemplate(yaml)));

    /// <summary>Places a component on an object of its own.</summary>
    public T Add<T>(T component, Vector3 position = default) where T : Component
    {
        var owner = new SceneObject(typeof(T).Name);
        owner.Transform.Position = position;
        owner.Add(component);
        Checked(World.Scenes.Add(owner));
        return component;
    }

    /// <summary>The first component of a kind anywhere in the world.</summary>
    public T Find<T>() => World.Scenes.FindAll<T>() is [var first, ..]
        ? first
        : throw new InvalidOperationException($"There is no {typeof(T).Name}");

    /// <summary>Quits, and starts an empty world on the same data folder.</summary>
    /// <param name="whileClosed">Runs between the two, when the files are at rest.</param>
    public void Restart(Action? whileClosed = null)
    {
        World.Dispose();
        whileClosed?.Invoke();
        World = new World(settings);
        ThrowIfFaulted();
    }

    public void Dispose()
    {
        World.Dispose();
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        ThrowIfFaulted();
    }

    private SceneObject Checked(SceneObject placed)
    {
        ThrowIfFaulted();
        return placed;
    }

    private void Hear(LogLevel level, string text)
    {
        lock (lines)
        {
            if (KeepsLog)
                lines.Add(text);
            if (level == LogLevel.Error && !ExpectsErrors)
                errors.Add(text);
        }
    }

    private void ThrowIfFaulted()
    {
        lock (lines)
        {
            if (errors.Count == 0)
                return;
            var report = string.Join('\n', errors);
            errors.Clear();
            throw new InvalidOperationException($"The game logged an error:\n{report}");
        }
    }
}
