/*
 * Plays a silent clip of one second and checks the gain, pan and playing state of the voices,
 * without listening to any output. Volumes and pauses are set on the stage's Audio, and the stage
 * is then run to let them take effect.
 */
namespace Torvane.Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private static readonly SoundClip OneSecond = new(new float[SoundClip.SampleRate]);

    private readonly Stage stage = new();

    private Audio Audio => stage.World.Audio;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_sound_is_heard_from_its_side_and_fades_with_distance_and_with_its_groups()
    {
        var near = Audio.PlayAt(OneSecond, new Vector3(-5, 0, 0));
        var far = Audio.PlayAt(OneSecond, new Vector3(25, 0, 0));
        Assert.True(near is { Gain: 1, Pan: < 0 } && far is { Gain: > 0 and < 0.5f, Pan: > 0 });

        Audio.Mixer.SetDecibels(Mixer.MusicVolume, -80);
        Audio.Mixer.SetDecibels(Mixer.SoundVolume, -14);
        Audio.Mixer.SetDecibels(Mixer.MasterVolume, -6);
        stage.Step();
        // Decibels add up along the groups: -14 and -6 make -20, and 10 to the power of -20 / 20
        // is 0.1. The music's -80 counts as full silence, exactly 0.
        Assert.Equal(0.1f, near.Gain, 0.001f);
        Assert.Equal(0, Audio.Mixer.GainOf(SoundGroup.Music));
    }

    [Fact]
    public void A_paused_listener_holds_a_source_but_not_a_click()
    {
        var source = stage.Add(new AudioSource { Clip = OneSecond, PlayOnEnable = true });
        var click = Audio.Play(OneSecond);
        Audio.ListenerPaused = true;
        stage.Run(2);
        Assert.Equal((true, false), (source.IsPlaying, click.IsPlaying));

        Audio.ListenerPaused = false;
        // A full second is still left to play, so the source stood still during the two seconds of
        // the pause.
        Assert.Equal(1, stage.RunUntil(() => !source.IsPlaying), 0.1f);
    }
}
