namespace Torvane.Engine;

/// <summary>Keeps its object active for the span of each cue. A cue without a span activates it for good.</summary>
public sealed class ShowTrack : TimelineTrack<Cue>
{
    internal override IEnumerable<string> Faults(TimelinePlayer player) =>
        player.Find(Name) is null ? [$"nothing is called '{Name}'"] : [];

    protected override void OnBegin(Cue cue, TimelinePlayer player) => player.Find(Name)?.SetActive(true);

    protected override void OnEnd(Cue cue, TimelinePlayer player)
    {
        if (cue.Seconds > 0)
            player.Find(Name)?.SetActive(false);
    }
}
