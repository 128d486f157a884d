namespace Torvane.Engine;

/// <summary>Runs the player's event lists by name. Skipping runs those that are left, so the level ends up the same.</summary>
public sealed class CallTrack : TimelineTrack<CallTrack.Emit>
{
    internal override IEnumerable<string> Faults(TimelinePlayer player) =>
        Cues.Where(cue => !player.Signals.ContainsKey(cue.Signal)).Select(cue => $"the signal '{cue.Signal}' is not bound");

    protected override void OnBegin(Emit cue, TimelinePlayer player) => player.Signals.GetValueOrDefault(cue.Signal)?.Invoke();

    public sealed class Emit : Cue
    {
        public string Signal { get; set; } = "";
    }
}
