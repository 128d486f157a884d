/*
 * Checks how the level manager passes, fails, pays, saves and starts story days and activities. A
 * pass does not pay at once: the win panel opens, the coins and the next day are written while it
 * shows, and new offers are refused until it closes. The tests therefore call a pass or a failure
 * and then run the stage to a known moment before they read the panels, the saved records or the
 * events. Some read the preferences from the disk, to prove that a quit at that moment would lose
 * nothing.
 */
using System.Text.Json;
using Torvane.Game;

namespace Torvane.Missions.Tests;

public sealed class ManagerTests : MissionTest
{
    [Fact]
    public void A_story_day_that_is_passed_twice_lists_its_rewards_pays_once_and_leads_to_the_very_next_day()
    {
        var day = StartDayOne();

        day.MissionPassed();
        Stage.Run(1);
        // The second pass comes while the first is still being shown, and must not add pay or skip
        // a day.
        day.MissionPassed();
        Stage.Run(4);
        // The rewards 450, 250 and 100 add up to the 800 shown last. The first argument is the set
        // that must be contained in the second.
        Assert.Superset(new HashSet<string> { "The barn saved", "450", "250", "100", "800" }, Stage.ShownTexts().ToHashSet());
        Stage.AwaitNextDay();
        Stage.Run(2);

        Assert.Equal((800, 1), (Hub.PrefData.Coins, Stage.SavedStoryDay));
        // The whole list is compared, so a repeated start or a jump to the third day would fail.
        Assert.Equal(["storyl_1_start", "storyl_2_start"], Stage.Events);
    }

    // A quit between the pay and the panel's end used to pay the day again at the next start.
    [Theory]
    [InlineData("story")]
    [InlineData("Hunt")]
    public void A_days_pay_and_the_next_day_are_on_the_disk_together_as_the_total_shows(string mission)
    {
        if (mission == "story")
            StartDayOne().MissionPassed();
        else
        {
            StartActivity(mission);
            Manager.OpenWorldMissionPassed();
        }

        var coins = Hub.PrefData.Coins;
        // Stops in the first frame in which the coins change, so the disk is read below with no
        // time for a later save.
        Stage.RunUntil(() => Hub.PrefData.Coins != coins, within: 6);

        // Parses the file itself, because the preferences in memory would show the new day even if
        // it had not been written.
        var onDisk = JsonDocument.Parse(File.ReadAllBytes(Stage.World.Files.PathOf("preferences.json"))).RootElement
            .GetProperty("ints");
        Assert.Equal(Hub.PrefData.Coins, GameSaver.Load<GamePrefData>(Hub.PlayerPrefName)!.Coins);
        if (mission == "story")
            Assert.Equal((1, 1), (Stage.SavedStoryDay, onDisk.GetProperty(StaticStringManger.LevelNumber).GetInt32()));
        else
            Assert.Equal(1, onDisk.GetProperty(mission).GetInt32());
    }

    [Fact]
    public void A_job_lost_on_time_gives_back_the_rounds_that_its_try_fired()
    {
        StartActivity("Hunt");
        var atStart = Hub.Pistol.Value;
        Stage.DrawAndFire(shots: 2);
        Assert.Equal(atStart - 2, Hub.Pistol.Value);
        // Nothing is hunted, so the clock runs out and the job is lost.
        Stage.RunUntil(() => Hub.OpenWorlLevelLoose.IsActive, within: 130);

        Assert.Equal(atStart, Hub.Pistol.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_story_day_gives_the_free_horse_to_a_player_whose_record_was_lost(int day)
    {
        // No player record is saved first, so the level has to supply the horse and store horse 0
        // as the choice.
        Stage.StartStoryDay(day);
        AwaitLevel();

        Assert.True(Hub.CurHorse.IsAlive);
        Assert.Equal(0, GameSaver.Load<GamePrefData>(Hub.PlayerPrefName)!.SelectedHorseIndex);
    }

    [Theory]
    [InlineData(-1, "DayOne")]
    [InlineData(3, "DayThree")]
    [InlineData(int.MaxValue, "DayThree")]
    public void A_saved_story_day_outside_the_catalogue_plays_the_nearest_that_exists(int saved, string played)
    {
        Stage.StartStoryDay(saved);

        Assert.Equal(played, AwaitLevel().Name);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(3)]
    public void A_stored_activity_day_outside_the_catalogue_offers_and_plays_the_first(int stored)
    {
        Stage.World.Preferences.SetInt("Hunt", stored);
        Stage.OpenCountry();

        Manager.ShowPopUpRText(IndexOf("Hunt"));
        Assert.Equal("Venison for the Hotel", Hub.PopUpTitle.Text);
        Stage.Click("Offer/Accept");

        Assert.Equal("openworldl_Hunt1_start", Stage.Events.Last());
    }

    [Fact]
    public void A_failure_after_a_pass_is_ignored()
    {
        StartActivity("Hunt");

        Manager.OpenWorldMissionPassed();
        Manager.OpenWorldMissionFailed();

        Assert.False(Hub.OpenWorlLevelLoose.IsActive);
        Assert.Equal("openworldl_Hunt1_win", Stage.Events.Last());
    }

    [Fact]
    public void Offers_and_starts_are_refused_until_the_win_has_been_paid_out()
    {
        StartActivity("Hunt");
        Manager.OpenWorldMissionPassed();

        // Tries both ways in every half second for as long as the win panel is up, so no moment of
        // the payout lets a new job through.
        while (Hub.LevelWin.IsActive)
        {
            Manager.ShowPopUpRText(IndexOf("Race"));
            Manager.OpenWorldMission(IndexOf("Race"));
            Assert.False(Hub.PopUpPanel.IsActive || Manager.inMission);
            Stage.Run(0.5f);
        }

        Manager.ShowPopUpRText(IndexOf("Race"));
        Assert.True(Hub.PopUpPanel.IsActive);
        // The hunt moved on to its next day, and the refused race left no trace.
        Assert.Equal((1, 0), (Stage.World.Preferences.GetInt("Hunt"), Stage.World.Preferences.GetInt("Race")));
    }

    [Fact]
    public void The_game_cannot_be_paused_under_the_win_panel_but_can_afterwards()
    {
        StartActivity("Hunt");
        Manager.OpenWorldMissionPassed();

        Assert.False(EscapePauses());
        Stage.RunUntil(() => !Hub.LevelWin.IsActive, within: 12);
        Assert.True(EscapePauses());
    }

    [Fact]
    public void Escape_closes_a_lost_job_without_pausing()
    {
        // Ended with no kills, the hunt is lost.
        StartActivity("Hunt").Require<HuntingMissionLevel>().EndMssion();
        Assert.True(Hub.OpenWorlLevelLoose.IsActive);

        Assert.False(EscapePauses());
        Assert.False(Hub.OpenWorlLevelLoose.IsActive);
    }

    [Fact]
    public void Escape_neither_pauses_nor_closes_a_lost_day_and_no_words_of_the_talk_lie_across_it()
    {
        var day = StartDayOne();
        // Shown by hand, so that the loss has a line of talk to hide.
        Stage.World.Scenes.Find("Hud")!.Find("Subtitle")!.SetActive(true);
        day.CurLevelManager.LevelLoose();
        Stage.Step();
        Assert.False(Stage.World.Scenes.Find("Hud")!.Find("Subtitle")!.IsActive);

        Assert.False(EscapePauses());
        // The scale of 0 shows that the day stays frozen under its panel after the key press.
        Assert.Equal((true, 0f), (Hub.LevelLoose.IsActive, Stage.World.Clock.Scale));
    }

    /// <summary>
    /// Steps before the tap let a panel just opened or closed take effect, and steps after it let
    /// the key be handled. The Resume button is the sign of a pause. When the answer is true the
    /// game is left paused.
    /// </summary>
    private bool EscapePauses()
    {
        Stage.Step(2);
        Stage.Tap(Key.Escape);
        Stage.Step(2);
        return Stage.Shows("Pause/Resume");
    }
}
