namespace Torvane.Engine;

/// <summary>
/// One playing of a clip. The world keeps its time, so the game behaves the same with or without a sound device.
/// </summary>
public sealed class Voice(SoundClip clip)
{
    public SoundClip Clip => clip;
    public SoundGroup Group { get; init; }
    public bool Loop { get; init; }

    /// <summary>Plays on while the listener is paused, as a menu's clicks must.</summary>
    public bool IgnoresPause { get; init; }

    /// <summary>The distance in metres at which a placed sound has faded out.</summary>
    public float Range { get; init; } = Audio.DefaultRange;

    /// <summary>Where it sounds from; none for a sound that is in the player's ears.</summary>
    public Vector3? Position { get; set; }

    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Its loudness at the listener, after distance and the mixer.</summary>
    public float Gain { get; internal set; }

    /// <summary>From -1 at the left to 1 at the right.</summary>
    public float Pan { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Seconds of the clip that have played.</summary>
    public float Time { get; internal set; }

    /// <summary>The source that it moves with and stops with.</summary>
    internal AudioSource? Source { get; init; }

    public void Stop() => IsPlaying = false;
}
