namespace Torvane.Engine;

/// <summary>Lets an event list play a sound in the player's ears, which outlives the panel that it closes.</summary>
public sealed class InterfaceSound : Component
{
    /// <summary>Played whenever the object appears.</summary>
    public SoundClip? OnShow { get; set; }

    public void Play(SoundClip clip) => World.Audio.Play(clip);

    protected override void OnEnable()
    {
        if (OnShow is not null)
            Play(OnShow);
    }
}
