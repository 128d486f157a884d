namespace Torvane.Engine;

/// <summary>Every sound that is playing, and how loud and from which side the listener hears it.</summary>
public sealed class Audio
{
    public const float DefaultRange = 60;

    private const int MostVoices = 48;

    // Within this share of its range a sound is at full volume; the camera hangs several metres behind the player.
    private const float NearShare = 0.12f;
    private const float WidestPan = 0.8f;

    // A shot that sounds the same every time is heard as a recording; a few hundredths either way are enough.
    private const float PitchVariation = 0.05f;

    private readonly List<Voice> voices = [];

    // Its own numbers, so that sounds never change what the world's random numbers do next.
    private readonly Random pitches = new(1);
    private (Vector3 Position, Vector3 Right) ear = (Vector3.Zero, Vector3.Right);

    public Mixer Mixer { get; } = new();
    public IReadOnlyList<Voice> Voices => voices;

    /// <summary>A pitch a little above or below the clip's own, for sounds that repeat often.</summary>
    public float VariedPitch() => 1 + pitches.Range(-PitchVariation, PitchVariation);

    /// <summary>Holds every voice where it is, but for those that ignore the pause.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>Plays a sound of the interface: in the player's ears, and even while the game is paused.</summary>
    public Voice Play(SoundClip clip, float volume = 1, float pitch = 1) =>
        Start(new Voice(clip) { Volume = volume, Pitch = pitch, IgnoresPause = true });

    public Voice PlayAt(SoundClip clip, Vector3 position, float volume = 1, float pitch = 1, float range = DefaultRange) =>
        Start(new Voice(clip) { Position = position, Volume = volume, Pitch = pitch, Range = range });

    internal Voice Start(Voice voice)
    {
        Place(voice);
        if (voice.Source is null && (voices.Count >= MostVoices || voice.Gain == 0))
            voice.Stop();
        else
            voices.Add(voice);
        return voice;
    }

    internal void Advance(float seconds, Transform? listener)
    {
        if (listener is not null)
            ear = (listener.Position, listener.Right);

        foreach (var voice in voices)
        {
            // Tested before time moves on, so that even the shortest click is there for the device for one frame.
            if (!voice.Loop && voice.Time >= voice.Clip.Length)
                voice.Stop();
            voice.Source?.Steer(voice);
            Place(voice);
            if (!voice.IsPaused)
                voice.Time += seconds * voice.Pitch;
        }

        voices.RemoveAll(static voice => !voice.IsPlaying);
    }

    private void Place(Voice voice)
    {
        var offset = voice.Position - ear.Position ?? Vector3.Zero;
        var (distance, near) = (offset.Length(), voice.Range * NearShare);
        var falloff = near / MathF.Max(distance, near) * (1 - Maths.SmoothStep(voice.Range / 2, voice.Range, distance));
        voice.Gain = voice.Volume * falloff * Mixer.GainOf(voice.Group);
        voice.Pan = Vector3.Dot(offset, ear.Right) / MathF.Max(distance, near) * WidestPan;
        voice.IsPaused = ListenerPaused && !voice.IgnoresPause;
    }
}
