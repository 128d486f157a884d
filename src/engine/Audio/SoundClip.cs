namespace Torvane.Engine;

/// <summary>One channel of sound, with samples from -1 to 1.</summary>
public sealed class SoundClip(float[] samples)
{
    public const int SampleRate = 32000;

    public float[] Samples => samples;

    /// <summary>In seconds.</summary>
    public float Length => samples.Length / (float)SampleRate;
}
