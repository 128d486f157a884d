/*
 * Checks that settings take effect and outlive a restart, that volumes read as percentages, and
 * that leaving a paused game starts a fresh, running one. The settings are changed by clicks in
 * the pause menu's panel and read back from the audio mixer, the renderer and the joystick.
 */
namespace Torvane.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Settings_apply_at_once_and_again_after_a_restart_with_the_panel_shut()
    {
        stage.Roam();
        // Shows that the volume asserted later comes from the PostProcess click.
        Assert.Null(stage.World.Rendering.Volume);
        OpenSettings();
        stage.Click("Music/Slider");
        stage.Click("PictureTab");
        stage.Click("Distance/Slider");
        stage.Click("PostProcess");
        stage.Click("LeftQuality");
        stage.Click("ControlsTab");
        stage.Click("Sensitivity/Slider");
        AssertApplied();

        stage.Restart();
        stage.Roam();
        // Checked before the panel is opened again, so the stored values must be applied by the
        // start of the game itself.
        AssertApplied();

        OpenSettings();
        Assert.Contains("50%", stage.ShownTexts());
        stage.Click("PictureTab");
        stage.Click("RightQuality");
        Assert.Contains("LOW", stage.ShownTexts());
        stage.Click("ControlsTab");
        Assert.Contains("142%", stage.ShownTexts());

        void AssertApplied()
        {
            Assert.Equal(-40, stage.World.Audio.Mixer.GetDecibels(Mixer.MusicVolume), 0.1f);
            Assert.Equal(350, stage.World.Rendering.MainCamera!.FarClip);
            Assert.Equal(1, stage.World.Rendering.Volume?.Weight);
            Assert.Equal(0.0085f, stage.Find<setting>().mobileJoyStick[0].VerticalSensitivity, 0.0001f);
        }
    }

    /// <summary>
    /// The scale runs from -80 to 0 decibels: -10 gives 70 / 80 = 87.5, shown as 88, and -78 gives
    /// 2.5, shown as 2.
    /// </summary>
    [Theory]
    [InlineData(-80, "0%")]
    [InlineData(-20, "75%")]
    [InlineData(-10, "88%")]
    [InlineData(-78, "2%")]
    public void Volumes_are_shown_as_percentages_with_halves_going_to_the_even_number(float decibels, string shown)
    {
        var settings = new setting { Mastervolumeperc = new Label() };
        stage.Add(settings).MasterVolume(decibels);
        Assert.Equal(shown, settings.Mastervolumeperc.Text);
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("ToTitle")]
    public void Leaving_a_paused_game_gives_a_running_one(string exit)
    {
        stage.StartPlaying();
        var first = MainManager.Instance;
        stage.Tap(Key.Escape);
        Assert.Equal(0, stage.World.Clock.Scale);

        stage.Click($"Pause/{exit}");
        if (exit == "ToTitle")
            stage.Click("Play");
        stage.RunUntilUncovered();
        // A different manager proves that the game was started anew and not merely resumed.
        Assert.NotSame(first, MainManager.Instance);
        Assert.False(stage.World.Audio.ListenerPaused);
        Assert.DoesNotContain("Saddling up…", stage.ShownTexts());
    }

    private void OpenSettings()
    {
        stage.Tap(Key.Escape);
        stage.Click("OpenSettings");
    }
}
