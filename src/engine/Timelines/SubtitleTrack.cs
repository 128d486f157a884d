/*
 * Finds its object through the player by the track's name, fills in and shows it when a line
 * begins, and hides it when the line ends.
 */
namespace Torvane.Engine;

/// <summary>Shows its object while somebody speaks, with the words in the first label on it.</summary>
public sealed class SubtitleTrack : TimelineTrack<SubtitleTrack.Line>
{
    internal override IEnumerable<string> Faults(TimelinePlayer player) =>
        player.Find(Name)?.GetInChildren<Label>() is null ? [$"'{Name}' is not bound to a label"] : [];

    protected override void OnBegin(Line cue, TimelinePlayer player)
    {
        var subtitle = player.Find(Name);
        subtitle?.GetInChildren<Label>()?.Text = cue.Speaker is null ? cue.Text : $"{cue.Speaker}: {cue.Text}";
        subtitle?.SetActive(true);
    }

    /// <summary>
    /// A line at 2 lasting 3 seconds hides at 5. The player does this before it begins another line
    /// at 5, so that one stays visible.
    /// </summary>
    protected override void OnEnd(Line cue, TimelinePlayer player) => player.Find(Name)?.SetActive(false);

    public sealed class Line : Cue
    {
        public string? Speaker { get; set; }
        public string Text { get; set; } = "";
    }
}
