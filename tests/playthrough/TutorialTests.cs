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
}
