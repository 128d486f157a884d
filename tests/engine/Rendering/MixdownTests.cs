/*
 * Mixes a constant two-second clip in blocks of 0.75 seconds and judges each block by its last
 * stereo sample, left in X and right in Y.
 */
using Torvane.Desktop;

namespace Torvane.Engine.Tests;

public sealed class MixdownTests
{
    [Fact]
    public void A_sound_on_the_right_is_louder_there_waits_out_a_pause_and_ends_with_its_clip()
    {
        using var stage = new Stage();
        var (audio, mixdown, buffer) = (stage.World.Audio, new Mixdown(), new Vector2[SoundClip.SampleRate * 3 / 4]);
        Vector2 LastSample()
        {
            stage.Step();
            mixdown.Follow(audio.Voices);
            mixdown.Fill(buffer);
            return buffer[^1];
        }

        audio.PlayAt(new SoundClip([.. Enumerable.Repeat(0.5f, SoundClip.SampleRate * 2)]), Vector3.Right * 8);
        var heard = LastSample();
        Assert.True(heard.Y > heard.X * 2 && heard.X > 0, $"{heard}");

        audio.ListenerPaused = true;
        Assert.Equal(0, LastSample().Length(), 1e-4f);

        // The pause must use up none of the clip: this block ends at 1.5 seconds, and the next
        // runs past the end at 2, so it closes in silence.
        audio.ListenerPaused = false;
        Assert.Equal(heard.Y, LastSample().Y, 1e-3f);
        Assert.Equal(Vector2.Zero, LastSample());
    }
}
