namespace Torvane.Engine;

/// <summary>Directs one actor: plays states of its animator, and walks it from marker to marker.</summary>
public sealed class AnimationTrack : TimelineTrack<AnimationTrack.Act>
{
    private const string SpeedParameter = "Speed";

    internal override IEnumerable<string> Faults(TimelinePlayer player) => base.Faults(player).Concat(Cues
        .Where(cue => cue.State is not null)
        .Select(cue => (Actor(player) as IChecksCalls)?.FaultIn(nameof(Animator.Play), [cue.State, cue.Layer]))
        .OfType<string>());

    protected override void OnBegin(Act cue, TimelinePlayer player)
    {
        if (cue.State is not null)
            Actor(player)?.CrossFade(cue.State, cue.Fade, cue.Layer);
    }

    protected override void OnContinue(Act cue, TimelinePlayer player, float share)
    {
        if (player.Find(Name)?.Transform is not { } actor || player.Find(cue.From)?.Transform is not { } from)
            return;
        if (player.Find(cue.To)?.Transform is not { } to)
        {
            actor.MoveTo(from);
            return;
        }

        var way = to.Position - from.Position;
        actor.SetPose(from.Position + way * share, Quaternion.Facing(way.Flat));
        Actor(player)?.SetFloat(SpeedParameter, share < 1 ? way.Length() / cue.Seconds : 0);
    }

    private Animator? Actor(TimelinePlayer player) => player.Find(Name)?.GetInChildren<Animator>();

    /// <summary>A state to fade to, a marker to stand on, a second one to walk to, or any of these together.</summary>
    public sealed class Act : Cue
    {
        public string? State { get; set; }
        public int Layer { get; set; }
        public float Fade { get; set; } = 0.25f;
        public string? From { get; set; }
        public string? To { get; set; }

        internal override IEnumerable<string?> Markers => [From, To];
    }
}
