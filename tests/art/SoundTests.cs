using Torvane.Desktop;

namespace Torvane.Art.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_none_clips()
    {
        var catalog = GameContent.Library.Catalog;
        Assert.All(catalog.Names<SoundClip>(), name =>
        {
            var samples = catalog.Get<SoundClip>(name).Samples;
            Assert.All(samples, sample => Assert.True(MathF.Abs(sample) <= 1));
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.015f, 0.4f);
        });
    }
}
