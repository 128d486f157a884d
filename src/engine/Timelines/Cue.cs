namespace Torvane.Engine;

/// <summary>Something that happens on a track, at one moment or over a span.</summary>
public class Cue
{
    /// <summary>Seconds from the start of the timeline.</summary>
    public float At { get; set; }

    public float Seconds { get; set; }

    /// <summary>The objects that it names, for the content check.</summary>
    internal virtual IEnumerable<string?> Markers => [];
}
