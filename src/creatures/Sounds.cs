namespace Torvane.Creatures;

/// <summary>Plays the optional sounds that creatures and weapons are given in their templates.</summary>
internal static class Sounds
{
    public static void Sound(this Component source, SoundClip? clip, float volume = 1, float range = Audio.DefaultRange,
        float pitch = 1)
    {
        if (clip is not null)
            source.World.Audio.PlayAt(clip, source.Transform.Position, volume, pitch, range);
    }
}
