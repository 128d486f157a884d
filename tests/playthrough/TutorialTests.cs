/*
 * Plays the tutorial from a fresh folder, through the stable and the corral to the opening of day
 * one, and checks that quitting on the way resumes at the right step. Each test makes its own
 * Stage, since some are held to a person's limits and others are not. Restart followed by
 * StartPlaying stands for quitting and coming back, and progress is read from the objective's text
 * and the TutorialStep preference.
 */
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

public sealed class TutorialTests
{
    [Fact]
    public void A_player_who_quits_half_way_comes_back_to_the_horse_and_can_finish()
    {
        using var stage = new Stage { Limits = Limits.Person };
        stage.StartPlaying();
        Assert.StartsWith("Walk to the stable", Objective.Current!.Text);
        stage.TakeTheFreeHorse();

        stage.Restart();
        stage.StartPlaying();
        // The horse is already his, so the tutorial takes up at mounting and does not send him to
        // the stable again.
        Assert.StartsWith("Press F to mount", Objective.Current!.Text);
        stage.RideOutAndShootBottles();

        Assert.Equal((2, 0), (stage.World.Preferences.GetInt("TutorialStep"), LevelMagaer.instance.LevelNO));
    }

    [Fact]
    public void A_player_who_quits_in_the_corral_comes_back_to_the_corral_and_can_finish()
    {
        using var stage = new Stage { Limits = Limits.Person };
        stage.StartPlaying();
        stage.TakeTheFreeHorse();
        var pilot = new Pilot(stage);
        pilot.Mount();
        // Read once he is mounted, when the objective's target is the corral, and kept to compare
        // with where he comes back.
        var corral = Objective.Current!.Target!.Position;
        pilot.GoTo(corral, near: 3);
        stage.RunUntil(() => Objective.Current!.Text.StartsWith("Press F to dismount"), within: 3);

        stage.Restart();
        stage.StartPlaying();
        stage.Run(1);
        Assert.InRange(Vector3.Distance(corral, pilot.Position), 0, 8);
        // He quit when told to dismount but comes back on foot, so the next thing asked of him is
        // to draw.
        Assert.StartsWith("Press Q to draw", Objective.Current!.Text);
        var bottles = stage.Find<TutorialState>().SceneObject.GetAllInChildren<Breakable>()
            .Select(bottle => bottle.SceneObject).ToList();
        // The filter runs anew whenever the pilot asks, so bottles already broken, which are no
        // longer active, drop out as targets.
        pilot.Fight(() => bottles.Where(bottle => bottle.IsActive), within: 40);
        stage.RunUntil(() => LevelMagaer.instance.inMission, within: 10);

        Assert.Equal(2, stage.World.Preferences.GetInt("TutorialStep"));
    }

    [Fact]
    public void The_tutorial_is_seen_to_end_in_town_and_day_one_opens_with_no_buttons_until_the_player_rides()
    {
        using var stage = new Stage();
        stage.StartPlaying();
        stage.TakeTheFreeHorse();
        stage.RideOutAndBreakBottles();
        var corral = MainManager.Instance.Player.Transform.Position;

        stage.RunUntil(() => stage.ShownTexts().Contains("Tutorial complete"), within: 3);
        // The closing words must be readable: day one has not begun and nothing covers the screen
        // while they show.
        Assert.False(LevelMagaer.instance.inMission);
        Assert.Equal(0, stage.Cover);
        stage.RunUntil(() => LevelMagaer.instance.inMission, within: 6);
        Assert.True(Vector3.Distance(corral, MainManager.Instance.Player.Transform.Position) < 5);

        // From the fade to the end of the meeting the player only watches.
        stage.RunUntil(() => stage.ShownTexts().Contains("Smoke at Larkspur"), within: 10);
        Assert.DoesNotContain("Tutorial complete", stage.ShownTexts());
        string[] buttons = ["Whistle", "Mount", "Dismount", "Jump", "Sprint", "Draw"];
        // The check for buttons sits inside the condition, so it is made at every poll and one
        // that flashes up briefly fails the test. The new objective is looked for first, because
        // buttons are allowed from then on.
        stage.RunUntil(() =>
        {
            if (stage.ShownTexts().Contains("Follow Mara to Larkspur Ranch"))
                return true;
            Assert.DoesNotContain(buttons, stage.Shows);
            return false;
        }, within: 30);
        Assert.True(stage.Shows("Dismount") && !stage.Shows("Whistle"));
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
            // Single fails on no hint as well as on two, and so holds the page to exactly one
            // after every set of clicks.
            return Assert.Single(hints, hint => stage.ShownTexts().Any(text => text.StartsWith(hint)));
        }

        Assert.Equal("Biscuit is free", HintAfter("Menu/Horses"));
        // Leaving without buying brings back the first hint. Once the horse is bought and
        // equipped, going in and out again no longer changes it.
        Assert.Equal("Click Horses", HintAfter("Horses/Back"));
        Assert.Equal("A fine choice", HintAfter("Menu/Horses", "Horses/Buy", "Horses/Equip"));
        Assert.Equal("A fine choice", HintAfter("Menu/Horses", "Horses/Back"));
    }
}
