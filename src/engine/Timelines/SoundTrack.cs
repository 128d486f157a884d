namespace Torvane.Engine;

/// <summary>Plays sounds from its object, or in the player's ears if it is bound to none.</summary>
public sealed class SoundTrack : TimelineTrack<SoundTrack.Sound>
{
    protected override void OnBegin(Sound cue, TimelinePlayer player)
    {
        if (cue.Clip is not null && !player.IsSkipping)
            player.World.Audio.Start(new Voice(cue.Clip)
            {
                Volume = cue.Volume,
                Position = player.Find(Name)?.Transform.Position
            });
    }

    public sealed class Sound : Cue
    {
        public SoundClip? Clip { get; set; }
        public float Volume { get; set; } = 1;
    }
}
