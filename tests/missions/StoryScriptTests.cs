/*
 * Checks the timed scripts of story days one and two: cut scenes, cameras, mounting and the horses
 * that follow the player. Each test brings a day to its starting point, calls the methods that its
 * scenes would call, and runs the stage for slightly longer than the delay inside them. RunUntil
 * returns the seconds it took, and that is how the delays themselves are measured.
 */
using Torvane.Creatures;

namespace Torvane.Missions.Tests;

public sealed class StoryScriptTests : MissionTest
{
    [Fact]
    public void Day_one_ends_six_seconds_after_its_last_enemy_is_gone_with_a_countdown_that_rounds_up()
    {
        var day = StartDayOne();
        // One enemy is only marked dead and the others are destroyed; both must count as gone.
        day.Enemies[0].alive = false;
        day.Enemies[1..].ForEach(enemy => enemy.SceneObject.Destroy());
        day.timeRemaining = 60.5f;

        Assert.Equal(6, Stage.RunUntil(() => day.LastCutScene.IsActive), tolerance: 0.1);
        Stage.Run(0.6f);
        // The countdown starts with the cut scene: 60.5 less 0.6 is 59.9, which rounds up to 60.
        // Had the six seconds before it counted, the text would be near 00:54.
        Assert.Equal("01:00", day.TimerText.Text);
        Stage.RunUntil(() => day.timeRemaining <= 9.5f, within: 60);
        Assert.Equal("00:10", day.TimerText.Text);
        // The 9.5 seconds left, and about 0.6 more before the panel opens.
        Assert.Equal(10.1, Stage.RunUntil(() => Hub.LevelWin.IsActive, within: 11), tolerance: 0.1);
        Assert.False(day.TimerText.IsRunning || day.CurLevelManager.IsMissionStart);
    }

    [Fact]
    public void A_scene_with_its_own_camera_takes_the_view_and_then_the_controls_until_they_are_given_back()
    {
        var day = StartDayOne();
        var scene = Stage.PlaceYaml("{ name: Scene, active: false, components: [Camera] }");
        (bool Scene, bool View, bool Controls) Shown() =>
            (scene.IsActive, Hub.CameraRigObject.IsActive, Hub.MobileCanvas.IsActive);

        day.OnGameobject(scene);
        Stage.Run(1.6f);
        // The scene has taken the view, but the controls are still on; they go with the next call.
        Assert.Equal((true, false, true), Shown());
        day.OffGameobject(scene);
        Stage.Run(1.6f);
        Assert.Equal((false, false, false), Shown());
        // Despite the name, true gives the view back, and the controls with it.
        day.PlayrCamOff(true);
        Stage.Run(1.1f);
        Assert.Equal((false, true, true), Shown());
    }

    [Fact]
    public void Day_two_sends_the_mare_after_the_player_only_once_the_mount_has_succeeded()
    {
        Stage.StartStoryDay(1);
        Stage.AwaitCutScene("Bolt");
        Stage.LevelPart("Bolt").SetActive(false);
        var (day, rider) = (Stage.Find<Mission_two>(), Stage.Find<Rider>());
        var mare = day.HorseAiObject.Require<NavigationControl>();

        // A disabled rider cannot mount, so the mount fails for as long as this lasts.
        rider.Enabled = false;
        day.EndLevel(day.Transform);
        Stage.Run(7);
        // Seven seconds are ample for a script that went by time alone to have sent the mare.
        Assert.False(mare.IsRunning);

        rider.Enabled = true;
        Stage.RunUntil(() => mare.IsRunning, within: 4);
        Assert.True(rider.IsRiding);
        Assert.Same(rider.Transform, mare.Target);
    }

    [Fact]
    public void Day_one_can_hide_the_player_put_them_in_the_saddle_and_send_the_lead_horse_to_them()
    {
        var day = StartDayOne();
        var rider = Stage.Find<Rider>();
        day.DisMountPlayer();
        // Having no parent is the sign that the player has left the saddle; only then is hiding
        // and remounting tried.
        Stage.RunUntil(() => Hub.Player.Parent is null);

        day.PlayerONOFF(false);
        Assert.False(Hub.Player.IsActive);
        day.PlayerONOFF(true);
        day.MountPlayer();
        Stage.RunUntil(() => rider.IsRiding);
        day.AssignAIHorsePlayerTarget();

        Assert.Same(rider.Transform, day.AiHorse.GetInChildren<NavigationControl>()!.Target);
    }
}
