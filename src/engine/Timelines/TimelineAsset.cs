namespace Torvane.Engine;

/// <summary>
/// A cut-scene: tracks of timed cues. It names what it acts on, and a <see cref="TimelinePlayer"/> supplies the objects.
/// </summary>
[StoredIn("timelines")]
public sealed class TimelineAsset
{
    public List<TimelineTrack> Tracks { get; set; } = [];
}
