namespace Torvane.Desktop;

/// <summary>
/// Mixes the world's voices to stereo. The game's thread says what plays; the device's thread takes the samples.
/// </summary>
public sealed class Mixdown
{
    /// <summary>
    /// The share of the way to its new loudness that a track goes with each sample: quick, but without a click.
    /// </summary>
    private const float Glide = 0.008f;

    private const float Inaudible = 1e-4f;

    private readonly Lock gate = new();
    private readonly Dictionary<Voice, Track> tracks = [];

    public void Follow(IReadOnlyList<Voice> voices)
    {
        lock (gate)
        {
            foreach (var (voice, track) in tracks)
            {
                if (voice.IsPlaying)
                    continue;
                track.Wanted = Vector2.Zero;
                if (track.IsSilent)
                    tracks.Remove(voice);
            }

            foreach (var voice in voices)
            {
                if (!tracks.TryGetValue(voice, out var track))
                    tracks[voice] = track = new Track(voice.Clip.Samples, voice.Loop) { Loudness = LoudnessOf(voice) };
                (track.Wanted, track.Pitch) = (LoudnessOf(voice), voice.IsPaused ? 0 : voice.Pitch);
            }
        }
    }

    /// <summary>Fills a buffer with the next samples, left in X and right in Y.</summary>
    public void Fill(Span<Vector2> samples)
    {
        samples.Clear();
        lock (gate)
        {
            foreach (var track in tracks.Values)
                track.AddTo(samples);
        }

        // A volley is squeezed, not clipped.
        foreach (ref var sample in samples)
            sample = new Vector2(MathF.Tanh(sample.X), MathF.Tanh(sample.Y));
    }

    // Equal power, so that a sound is as loud in the middle as at the side.
    private static Vector2 LoudnessOf(Voice voice) =>
        voice.IsPaused ? Vector2.Zero : Vector2.SquareRoot(new Vector2(1 - voice.Pan, 1 + voice.Pan) / 2) * voice.Gain;

    private sealed class Track(float[] clip, bool loops)
    {
        private double position;

        public Vector2 Loudness { get; set; }

        public Vector2 Wanted { get; set; }

        public float Pitch { get; set; }

        public bool IsSilent => position >= clip.Length || Loudness.Length() < Inaudible;

        public void AddTo(Span<Vector2> samples)
        {
            for (var i = 0; i < samples.Length && position < clip.Length; i++)
            {
                var index = (int)position;
                Loudness = Vector2.Lerp(Loudness, Wanted, Glide);
                samples[i] += Loudness * float.Lerp(clip[index], clip[(index + 1) % clip.Length], (float)(position - index));
                position = loops ? (position + Pitch) % clip.Length : position + Pitch;
            }
        }
    }
}
