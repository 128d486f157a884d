namespace Torvane.Art;

/// <summary>A filter that lets through a band round one frequency, as a throat, a barrel or a wooden box does.</summary>
internal sealed class Resonator
{
    private float low;
    private float band;

    /// <param name="input">The next sample.</param>
    /// <param name="hertz">The middle of the band; it may glide from sample to sample.</param>
    /// <param name="sharpness">About 1 for a broad hiss, 10 for a ring.</param>
    public float Filter(float input, float hertz, float sharpness)
    {
        var tuning = MathF.Tan(MathF.PI * hertz / SoundClip.SampleRate);
        var high = (input - (1 / sharpness + tuning) * band - low) / (1 + tuning * (tuning + 1 / sharpness));
        var passed = tuning * high + band;
        band = passed + tuning * high;
        low += 2 * tuning * passed;
        return passed / sharpness;
    }
}
