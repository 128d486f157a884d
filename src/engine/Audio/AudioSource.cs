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
        if (Clip is null || !IsRunning)
            return;

        var voice = new Voice(Clip) { Source = this, Group = Group, Loop = Loop, Range = Range, IgnoresPause = IgnoresPause };
        Steer(voice);
        playing = World.Audio.Start(voice);
    }

    public void Stop() => playing?.Stop();

    internal void Steer(Voice voice) =>
        (voice.Position, voice.Volume, voice.Pitch) = (Spatial ? Transform.Position : null, Volume, Pitch);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}
