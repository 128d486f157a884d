namespace Torvane.Engine;

/// <summary>One line of a timeline. Tracks are shared between players, so they keep no state of their own.</summary>
public abstract class TimelineTrack
{
    /// <summary>The name under which a player binds the object that this track acts on.</summary>
    public string Name { get; set; } = "";

    internal abstract IEnumerable<Cue> AllCues { get; }

    internal abstract void Begin(Cue cue, TimelinePlayer player);

    internal abstract void Continue(Cue cue, TimelinePlayer player, float share);

    internal abstract void End(Cue cue, TimelinePlayer player);

    /// <summary>Gives back whatever the track has borrowed, when the timeline ends or is stopped.</summary>
    internal virtual void Release(TimelinePlayer player) { }

    /// <summary>What is wrong with playing this track on a player, for the content check.</summary>
    internal virtual IEnumerable<string> Faults(TimelinePlayer player) => AllCues
        .SelectMany(cue => cue.Markers)
        .Where(marker => marker is not null && player.Find(marker) is null
            && !player.Timeline.Tracks.Exists(track => track.Name == marker))
        .Select(marker => $"nothing is called '{marker}'");
}

/// <summary>A track with one kind of cue.</summary>
public abstract class TimelineTrack<TCue> : TimelineTrack where TCue : Cue
{
    public List<TCue> Cues { get; set; } = [];

    internal sealed override IEnumerable<Cue> AllCues => Cues;

    internal sealed override void Begin(Cue cue, TimelinePlayer player) => OnBegin((TCue)cue, player);

    internal sealed override void Continue(Cue cue, TimelinePlayer player, float share) => OnContinue((TCue)cue, player, share);

    internal sealed override void End(Cue cue, TimelinePlayer player) => OnEnd((TCue)cue, player);

    protected abstract void OnBegin(TCue cue, TimelinePlayer player);

    /// <summary>Every frame of the cue's span, the last time with a share of exactly 1.</summary>
    protected virtual void OnContinue(TCue cue, TimelinePlayer player, float share) { }

    protected virtual void OnEnd(TCue cue, TimelinePlayer player) { }
}
