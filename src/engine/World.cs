namespace Torvane.Engine;

/// <summary>
/// The whole running game, without a window. Managers register in static fields, so a process runs one world at a time.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;
    private readonly FolderLock folderLock;

    public World(WorldSettings settings)
    {
        var before = current;
        current = this;
        Random = new Random(settings.Seed);
        Log = new Log(settings.DataFolder);
        Log.Written += settings.LogListener;
        folderLock = TakeFolder(settings.DataFolder, before);
        Files = new DataFolder(settings.DataFolder, Log);
        Files.Recover();
        Preferences = new Preferences(Files);
        Assets = new Assets(settings.Content, fault => Log.Error(fault.ToString()));
        Jobs = new Jobs(Log, settings.Lockstep);
        Scheduler = new Scheduler(Clock);
        Navigation = new NavigationWorld(Physics, Jobs);
        Scenes = new Scenes(this);
        Interface = new UserInterface(Input);
    }

    /// <summary>The running world, for the few static stores that have no component to ask.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running");

    public Clock Clock { get; } = new();
    public Input Input { get; } = new();
    public Random Random { get; }
    public Log Log { get; }
    public DataFolder Files { get; }
    public Preferences Preferences { get; }
    public Assets Assets { get; }
    public RenderWorld Rendering { get; } = new();
    public Audio Audio { get; } = new();
    public UserInterface Interface { get; }
    public Jobs Jobs { get; }
    public Scenes Scenes { get; }
    public NavigationWorld Navigation { get; }
    public PhysicsWorld Physics { get; } = new();

    /// <summary>Set once the game has asked to close. The window then disposes of the world.</summary>
    public bool WantsToQuit { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();

    private FolderLock TakeFolder(string folder, World? before)
    {
        try
        {
            var taken = FolderLock.Take(folder);
            if (taken.Problem is { } problem)
                Log.Warning($"The data folder cannot be locked ({problem}), so nothing keeps a second copy of the game off it");
            return taken;
        }
        catch (FolderInUseException)
        {
            Log.Error(FolderLock.InUseMessage);
            Log.Dispose();
            current = before;
            throw;
        }
    }
    internal Scheduler Scheduler { get; }
    internal List<Vantage> Vantages { get; } = [];

    /// <summary>Runs one frame that took the given real time.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Jobs.Deliver();
        Interface.Update();
        Navigation.Step(Clock.Delta);

        Lifecycle.RunFirstFrames();
        while (Clock.TakePhysicsStep())
        {
            Lifecycle.Run(Phases.PhysicsStep);
            Physics.Step(Clock.PhysicsStep);
        }

        Physics.Bodies.Show(Clock.ShareOfStep);
        Lifecycle.Run(Phases.Frame);
        Scheduler.Run();
        Lifecycle.Run(Phases.Animate);
        Lifecycle.Run(Phases.LateFrame);

        Lifecycle.DestroyDoomed();
        Scenes.FinishFrame();
        Audio.Advance(Clock.RealDelta, Rendering.MainCamera?.Transform);
        Preferences.WriteIfDue(Clock.RealTime);
        Input.EndFrame();
    }

    public void Quit() => WantsToQuit = true;

    /// <summary>
    /// Makes a change whose files must reach the disk together: a reward and the record that it was given. Everything
    /// that it writes, and the preferences, are on the disk when this returns, all of them or, after a kill, none.
    /// </summary>
    public void SaveTogether(Action change)
    {
        Preferences.Settle();
        var written = Files.Together(() =>
        {
            change();
            Preferences.WriteNow();
        });
        Preferences.Settle(lastWriteFailed: !written);
    }

    /// <summary>Disables and destroys everything, so that owners save, and writes the preferences.</summary>
    public void Dispose()
    {
        Scenes.Clear();
        Physics.Dispose();
        Preferences.WriteNow();
        Log.Dispose();
        folderLock.Dispose();
        if (current == this)
            current = null;
    }
}
