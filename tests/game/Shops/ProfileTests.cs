/*
 * Checks the profile's achievements and the skill screen, both of which read their progress from
 * Preferences. The tests therefore write counters there first, start the game, open the screen by
 * its key and press its buttons. Achievements pay into the purse, while skills are paid from a
 * separate balance kept under the preference "Coins".
 */
namespace Torvane.Game.Tests;

public sealed class ProfileTests : ShopTest
{
    private int[] Claimable => [.. Enumerable.Range(0, 9).Where(slot => Stage.Control($"Achievement{slot}/Claim").Interactable)];

    [Fact]
    public void A_reached_achievement_pays_once_and_play_time_counts_past_the_hour()
    {
        Preferences.SetInt(StaticStringManger.KillPeople, 25);
        Preferences.SetInt(StaticStringManger.HorseDistance, 1999);
        Preferences.SetInt(StaticStringManger.LevelNumber, 3);
        Preferences.SetFloat(StaticStringManger.TotalTimePlayed, 65 * 60);
        Start(coins: 0);
        Stage.Tap(Key.P);
        // Slot 3 stays closed at a distance of 1999, while 65 minutes are enough for both
        // play-time goals, 7 and 8.
        Assert.Equal([0, 1, 7, 8], Claimable);
        Assert.True(Says("1500"));

        // A passed goal reads as reached: 25 foes of 5, and 65 minutes of 10 and of 45.
        string[] counts = [.. new[] { 0, 1, 3, 7, 8 }.Select(slot => Text($"Achievement{slot}/Count/Progress"))];
        Assert.Equal(["5", "25", "1999", "10", "45"], counts);
        Assert.Contains(Stage.ShownTexts(), text => text.StartsWith("01:05:"));

        Stage.ClickThrough("Achievement1/Claim");
        Assert.True(Says("+600 coins"));
        Stage.ClickThrough("Achievement1/Claim");
        Stage.Find<AchievementAndProfileManager>().AchievementClaim(1);
        // Slots run from 0 to 8, so 9 lies past the end and must neither pay nor throw.
        Stage.Find<AchievementAndProfileManager>().AchievementClaim(9);
        Assert.Equal([0, 7, 8], Claimable);

        Restart();
        Stage.Tap(Key.P);
        Assert.Equal([0, 7, 8], Claimable);
        Assert.Equal((600, 600), (Coins, Preferences.GetInt(StaticStringManger.TotalEarnedMoney)));
    }

    /// <summary>
    /// Single throws unless exactly one running label has a path with this ending, so pass enough
    /// of the path to tell the slots apart.
    /// </summary>
    private string Text(string path) =>
        Stage.World.Scenes.FindAll<Label>().Single(label => label.IsRunning && label.SceneObject.Path.EndsWith(path)).Text;

    [Fact]
    public void Skill_levels_come_out_of_the_skill_balance_until_full()
    {
        Preferences.SetInt("Coins", 900);
        Preferences.SetInt("ArmorDamage", 3);
        Start(coins: 5000);
        Stage.Tap(Key.K);
        const string Short = "Not enough stars for the next level. Bounties earn them.";
        Stage.ClickThrough("Poise");
        Assert.False(Says(Short));
        Stage.ClickThrough("Upgrade");
        Assert.True(Says("Level4"));
        Assert.True(Stage.Find<PlayerSkillsManager>().animator.IsIn("Arm Stretching"));
        Stage.Click("Upgrade");
        // Two upgrades take the skill from 3 to 5, its last level, and use up the balance of 900.
        Assert.True(Says("FULL"));
        Assert.False(Stage.Control("Upgrade").Interactable);

        // With the balance spent the next level's price warns before the press, which still takes it and refuses.
        Stage.ClickThrough("Luck");
        Assert.True(Says(Short) && Stage.Control("Upgrade").Interactable);
        Stage.ClickThrough("Upgrade");
        Assert.True(Says("Not enough stars"));
        Stage.Run(2);
        // Says compares whole texts, so the longer warning about the next level does not count as
        // this short refusal.
        Assert.False(Says("Not enough stars"));
        Assert.Equal((5, 0), (Preferences.GetInt("ArmorDamage"), Preferences.GetInt("MoneyDrop")));
        Assert.Equal((0, 5000), (Preferences.GetInt("Coins"), Coins));
    }
}
