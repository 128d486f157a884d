using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Missions.Tests;

public sealed class StoryScriptTests : IDisposable
{
    private readonly Stage stage = new();

    private static MainManager Hub => MainManager.Instance;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Day_one_ends_six_seconds_after_its_last_enemy_is_gone_with_a_countdown_that_rounds_up()
    {
        var day = StartDayOne();
        day.Enemies[0].alive = false;
        day.Enemies[1..].ForEach(enemy => enemy.SceneObject.Destroy());
        day.timeRemaining = 60.5f;

        Assert.Equal(6, stage.RunUntil(() => day.LastCutScene.IsActive), tolerance: 0.1);
        stage.Run(0.6f);
        Assert.Equal("01:00", day.TimerText.Text);
        stage.RunUntil(() => day.timeRemaining <= 9.5f, within: 60);
        Assert.Equal("00:10", day.TimerText.Text);
        Assert.Equal(10.1, stage.RunUntil(() => Hub.LevelWin.IsActive, within: 11), tolerance: 0.1);
        Assert.False(day.TimerText.IsRunning || day.CurLevelManager.IsMissionStart);
    }

    [Fact]
    public void A_scene_with_its_own_camera_takes_the_view_and_then_the_controls_until_they_are_given_back()
    {
        var day = StartDayOne();
        var scene = stage.PlaceYaml("{ name: Scene, active: false, components: [Camera] }");
        (bool Scene, bool View, bool Controls) Shown() =>
            (scene.IsActive, Hub.CameraRigObject.IsActive, Hub.MobileCanvas.IsActive);

        day.OnGameobject(scene);
        stage.Run(1.6f);
        Assert.Equal((true, false, true), Shown());
        day.OffGameobject(scene);
        stage.Run(1.6f);
        Assert.Equal((false, false, false), Shown());
        day.PlayrCamOff(true);
        stage.Run(1.1f);
        Assert.Equal((false, true, true), Shown());
    }

    [Fact]
    public void Day_two_sends_the_mare_after_the_player_only_once_the_mount_has_succeeded()
    {
        stage.StartStoryDay(1);
        stage.AwaitCutScene("Bolt");
        stage.LevelPart("Bolt").SetActive(false);
        var (day, rider) = (stage.Find<Mission_two>(), stage.Find<Rider>());
        var mare = day.HorseAiObject.Require<NavigationControl>();

        rider.Enabled = false;
        day.EndLevel(day.Transform);
        stage.Run(7);
        Assert.False(mare.IsRunning);

        rider.Enabled = true;
        stage.RunUntil(() => mare.IsRunning, within: 4);
        Assert.True(rider.IsRiding);
        Assert.Same(rider.Transform, mare.Target);
    }

    private LevelOne StartDayOne()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        return stage.Find<LevelOne>();
    }
}
