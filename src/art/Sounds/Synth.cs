namespace Torvane.Art;

/// <summary>A stretch of silence that sounds are laid on, one over another. Times are seconds and pitches hertz.</summary>
internal sealed class Synth(float seconds, int seed = 1)
{
    private const float Rate = SoundClip.SampleRate;

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random random = new(seed);

    /// <summary>For a loop: what rings on past the end is laid over the beginning.</summary>
    public bool Wraps { get; init; }

    /// <summary>Lays down a wave that is given as a function of its own time.</summary>
    public Synth Lay(float at, float length, Func<float, float> wave)
    {
        var first = (int)(at * Rate);
        for (var i = 0; i < length * Rate && (Wraps || first + i < samples.Length); i++)
            samples[(first + i) % samples.Length] += wave(i / Rate);
        return this;
    }

    /// <summary>A struck tone that dies away, perhaps gliding to another pitch as a drum does.</summary>
    public Synth Ring(float at, float length, float hertz, float level = 1, float? glideTo = null)
    {
        var phase = 0f;
        return Lay(at, length, time =>
        {
            phase += Maths.Lerp(hertz, glideTo ?? hertz, time / length * 3) / Rate;
            return MathF.Sin(MathF.Tau * (phase %= 1)) * Struck(time, length) * level;
        });
    }

    /// <summary>A burst of noise round a pitch, which dies away.</summary>
    public Synth Burst(float at, float length, float hertz, float level = 1, float sharpness = 1) =>
        Noise(at, length, _ => hertz, time => Struck(time, length) * level, sharpness);

    /// <summary>Noise that swells and fades while its pitch sweeps, like something passing through the air.</summary>
    public Synth Swish(float at, float length, float fromHertz, float toHertz, float level = 1) => Noise(
        at, length, time => Maths.Lerp(fromHertz, toHertz, time / length), time => MathF.Pow(Swell(time, length), 2) * level, 2);

    public Synth Noise(float at, float length, Func<float, float> hertz, Func<float, float> level, float sharpness)
    {
        var filter = new Resonator();

        // A narrow or low band keeps little of the noise, so it is made up for.
        var boost = MathF.Sqrt(sharpness * Rate / 4 / hertz(0));
        return Lay(at, length, time => filter.Filter(Hiss(), hertz(time), sharpness) * level(time) * boost);
    }

    /// <summary>A blown tone that follows a line of pitches.</summary>
    public Synth Blow(float at, Utterance line)
    {
        var phase = 0f;
        return Lay(at, line.Seconds, time =>
        {
            phase += line.PitchAt(time / line.Seconds) / Rate;
            return (MathF.Sin(MathF.Tau * (phase %= 1)) + Hiss() * line.Breath) * MathF.Sqrt(Swell(time, line.Seconds));
        });
    }

    /// <summary>A plucked string: a loop of noise, one period long, that is smoothed a little each time round.</summary>
    public Synth Pluck(float at, float length, float hertz, float level = 1)
    {
        var period = Rate / hertz - 0.5f;
        var loop = new float[(int)period];
        for (var i = 0; i < loop.Length; i++)
            loop[i] = 0.35f * Hiss() + MathF.Sin(MathF.Tau * i / loop.Length) * 0.5f;

        // Smoothing never wears an offset down, so it would thump under every note.
        var offset = loop.Average();
        loop = Array.ConvertAll(loop, sample => sample - offset);

        // The part of a sample that the loop cannot hold is made up by an all-pass stage, or high notes would be sharp.
        var fraction = (1 - (period - loop.Length)) / (1 + (period - loop.Length));
        var (cursor, previous, smoothed, tuned) = (0, 0f, 0f, 0f);
        return Lay(at, length, time =>
        {
            var sample = loop[cursor];
            var next = (sample + previous) * 0.498f;
            loop[cursor] = tuned = fraction * (next - tuned) + smoothed;
            (cursor, previous, smoothed) = ((cursor + 1) % loop.Length, sample, next);
            return sample * level * MathF.Min(1, time * 500) * (1 - Maths.SmoothStep(length * 0.4f, length, time));
        });
    }

    /// <summary>A buzzing throat heard through a moving mouth.</summary>
    public Synth Say(float at, Utterance call, float level = 1)
    {
        var (low, high, phase) = (new Resonator(), new Resonator(), 0f);
        return Lay(at, call.Seconds, time =>
        {
            var share = time / call.Seconds;
            var shake = MathF.Sin(MathF.Tau * call.Quaver.Hertz * time) * call.Quaver.Depth;
            phase += call.PitchAt(share) * (1 + shake * 0.25f + Hiss() * 0.08f) / Rate;
            var throat = (1 - 2 * (phase %= 1)) * (1 - call.Breath) + Hiss() * call.Breath * 2;
            var mouth = low.Filter(throat, Maths.Lerp(call.From.Low, call.To.Low, share), 5)
                + high.Filter(throat, Maths.Lerp(call.From.High, call.To.High, share), 7) * 0.7f;
            return mouth * (1 + shake) * Maths.SmoothStep(0, 0.03f, time) * (1 - Maths.SmoothStep(0.55f, 1, share)) * level;
        });
    }

    /// <summary>Adds ever duller repeats, as the valley's walls would.</summary>
    public Synth Echo(float delay, float level)
    {
        var (gap, dulled) = ((int)(delay * Rate), 0f);
        for (var i = gap; i < samples.Length; i++)
            samples[i] += (dulled += (samples[i - gap] - dulled) * 0.2f) * level;
        return this;
    }

    /// <summary>
    /// Scales the whole to a peak, and closes it softly so that it does not end in a click. The clip takes the synth's
    /// own samples, so nothing more may be laid after this.
    /// </summary>
    public SoundClip Finish(float peak)
    {
        var scale = peak / samples.Max(MathF.Abs);
        var tail = Wraps ? 1 : samples.Length / 10f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale * MathF.Min(1, (samples.Length - i) / tail);
        return new SoundClip(samples);
    }

    public static float Swell(float time, float length) => MathF.Max(0, MathF.Sin(MathF.PI * time / length));

    private static float Struck(float time, float length) => MathF.Min(1, time * 2000) * MathF.Exp(-6.5f * time / length);

    private float Hiss() => random.Range(-1f, 1f);
}
