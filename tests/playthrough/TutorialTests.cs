using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void A_player_who_quits_half_way_comes_back_to_the_horse_and_can_finish()
    {
        using var stage = new Stage();
        stage.StartPlaying();
        Assert.StartsWith("Walk to the stable", Objective.Current!.Text);
        stage.TakeTheFreeHorse();

        stage.Restart();
        stage.StartPlaying();
        Assert.StartsWith("Press F to mount", Objective.Current!.Text);
        stage.RideOutAndShootBottles();

        Assert.Equal((2, 0), (stage.World.Preferences.GetInt("TutorialStep"), LevelMagaer.instance.LevelNO));
    }

    [Fact]
    public void The_stable_shows_one_hint_at_a_time_and_it_fits_the_page()
    {
        using var stage = new Stage();
        stage.StartPlaying();
        stage.EnterStable();
        string[] hints = ["Click Horses", "Biscuit is free", "A fine choice"];

        string HintAfter(params string[] clicks)
        {
            stage.ClickThrough(clicks);
            return Assert.Single(hints, hint => stage.ShownTexts().Any(text => text.StartsWith(hint)));
        }

        Assert.Equal("Biscuit is free", HintAfter("Menu/Horses"));
        Assert.Equal("Click Horses", HintAfter("Horses/Back"));
        Assert.Equal("A fine choice", HintAfter("Menu/Horses", "Horses/Buy", "Horses/Equip"));
        Assert.Equal("A fine choice", HintAfter("Menu/Horses", "Horses/Back"));
    }
}
