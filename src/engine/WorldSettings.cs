namespace Torvane.Engine;

/// <summary>What a world is given from outside.</summary>
/// <param name="Content">The scenes, templates and assets.</param>
/// <param name="DataFolder">An existing folder for saves, preferences and logs.</param>
public sealed record WorldSettings(ContentLibrary Content, string DataFolder)
{
    public int Seed { get; init; }

    /// <summary>Makes frames wait for background work, so that the same seed and input always give the same run.</summary>
    public bool Lockstep { get; init; }

    /// <summary>Hears every line of the log from the very first.</summary>
    public Action<LogLevel, string>? LogListener { get; init; }
}
