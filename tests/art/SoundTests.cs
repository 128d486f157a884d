using Torvane.Desktop;

namespace Torvane.Art.Tests;

public sealed class SoundTests
{
    // These play on a loop, so they run on across their seam rather than falling silent at their ends.
    private static readonly string[] Loops = ["tune", "wind", "fuse"];

    private static AssetCatalog Catalog => GameContent.Library.Catalog;

    [Fact]
    public void Every_sound_is_audible_none_clips_and_none_clicks_at_its_ends()
    {
        Assert.All(Catalog.Names<SoundClip>(), name =>
        {
            var samples = Catalog.Get<SoundClip>(name).Samples;
            Assert.All(samples, sample => Assert.True(MathF.Abs(sample) <= 1));
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.015f, 0.4f);
            Assert.InRange(samples.Average(), -0.005f, 0.005f);
            if (Loops.Contains(name))
            {
                var steps = Enumerable.Range(1, samples.Length - 1).Select(i => samples[i] - samples[i - 1]);
                var typicalStep = MathF.Sqrt(steps.Average(step => step * step));
                Assert.True(MathF.Abs(samples[^1] - samples[0]) < 2 * typicalStep, $"{name} jumps at its seam");
            }
            else
            {
                Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} starts or ends in a click");
            }
        });
    }

    /// <summary>
    /// What plays alongside the player's own gunshot, at the volume and distance at which the game plays it, must stay
    /// under it by a margin in decibels, measured over the loudest tenth of a second.
    /// </summary>
    [Theory]
    [InlineData("hoof", 7, 8)] // a hoof of the player's horse at the gallop, at the horse's footfall volume
    [InlineData("splash", 7, 8)]
    [InlineData("whistle", 5, 4)] // the player's own
    [InlineData("neigh", 10, 3)] // the horse answering it
    [InlineData("voice-man-shout-0", 12, 4)]
    [InlineData("voice-woman-call-0", 12, 0)]
    [InlineData("voice-man-hum-0", 8, 8)]
    public void A_sound_heard_with_the_players_gunshot_stays_under_it(string clip, float metres, float decibels)
    {
        using var stage = new Stage();
        var volume = clip == "hoof" ? stage.World.Assets.Get<Template>("body-horse-0").Get<Footfalls>()!.Volume : 1;
        var range = clip == "splash" ? 30 : Audio.DefaultRange;
        var gain = new Audio().PlayAt(Catalog.Get<SoundClip>(clip), Vector3.Forward * metres, volume, range: range).Gain;

        var under = Loudest(Catalog.Get<SoundClip>("pistol")) - Loudest(Catalog.Get<SoundClip>(clip)) - 20 * MathF.Log10(gain);
        Assert.True(under >= decibels, $"{clip} is {under:F1} dB under the gunshot");
    }

    /// <summary>In decibels: the power of the loudest tenth of a second.</summary>
    private static float Loudest(SoundClip clip)
    {
        var (samples, window) = (clip.Samples, SoundClip.SampleRate / 10);
        var (power, loudest) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            power += samples[i] * samples[i] - (i >= window ? samples[i - window] * samples[i - window] : 0);
            loudest = MathF.Max(loudest, power);
        }

        return 10 * MathF.Log10(loudest / window);
    }
}
