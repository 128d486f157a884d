namespace Torvane.Engine;

/// <summary>Plays one clip at a time from its object. It falls silent when it is disabled.</summary>
public sealed class AudioSource : Component
{
    private Voice? playing;

    public SoundClip? Clip { get; set; }
    public SoundGroup Group { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether it is heard from where its object is, rather than in the player's ears.</summary>
    public bool Spatial { get; set; } = true;

    public float Range { get; set; } = Audio.DefaultRange;
    public bool IgnoresPause { get; set; }
    public bool IsPlaying => playing is { IsPlaying: true };

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsRunning)
            playing = World.Audio.Start(NewVoice(Clip, this));
    }

    /// <summary>Plays a clip to its end, beside whatever else is playing and even if the object goes away.</summary>
    public void PlayOnce(SoundClip clip) => World.Audio.Start(NewVoice(clip, null));

    public void Stop() => playing?.Stop();

    internal void Steer(Voice voice) =>
        (voice.Position, voice.Volume, voice.Pitch) = (Spatial ? Transform.Position : null, Volume, Pitch);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private Voice NewVoice(SoundClip clip, AudioSource? source)
    {
        var voice = new Voice(clip)
        {
            Source = source,
            Group = Group,
            Loop = Loop && source is not null,
            Range = Range,
            IgnoresPause = IgnoresPause
        };
        Steer(voice);
        return voice;
    }
}
