/*
 * Checks that a reward and the note that it was given reach the disk together, so that a game
 * killed at that moment neither loses the gift nor offers it again. Each case takes one reward
 * through the screen and then reads the files straight away, without the restart that other tests
 * use, since closing would save and hide a late write.
 */
using System.Text.Json;

namespace Torvane.Game.Tests;

/// <summary>A copy of the files taken as a gift shows, as a kill leaves them, must already hold the gift and its record.</summary>
public sealed class RewardOnDiskTests : ShopTest
{
    [Theory]
    [InlineData("chore")]
    [InlineData("free rounds")]
    [InlineData("achievement")]
    public void A_reward_and_the_record_that_it_was_given_are_on_the_disk_the_frame_it_shows(string reward)
    {
        Preferences.SetInt(StaticStringManger.KillPeople, 25);
        Start(coins: 100, horse: 0);
        switch (reward)
        {
            case "chore":
                Stage.EnterStable();
                Stage.Click("Reward");
                Assert.True(Says("+200 coins"));
                Assert.Equal(300, SavedCoins());
                Assert.True(SavedPreferences().GetProperty("floats").TryGetProperty(FreeGift.StableChore, out _));
                break;
            case "free rounds":
                Stage.GiveWeapons("pistol-0");
                // Read before the gift, as the file is compared with this count plus 40.
                var rounds = Hub.Pistol.Value;
                Stage.Tap(Key.Tab);
                Array.ForEach(["AmmunitionTab", "PistolRounds/Restock", "Free"], Stage.Click);
                Assert.True(Says("+40 pistol rounds"));
                var inventory = JsonDocument.Parse(File.ReadAllBytes(Stage.World.Files.PathOf("inventory.json")));
                Assert.Equal(rounds + 40, inventory.RootElement.GetProperty("Ammunition").GetProperty("Pistol").GetInt32());
                Assert.True(SavedPreferences().GetProperty("floats").TryGetProperty(FreeGift.Refill, out _));
                break;
            default:
                Stage.Tap(Key.P);
                Stage.Click("Achievement0/Claim");
                Assert.Equal(100 + Stage.Find<AchievementAndProfileManager>().RewardAmouts[0], SavedCoins());
                Assert.True(JasonSave.FileLoad<GaldrunPref>("Story")!.KillTask1);
                break;
        }

        // Rounds are not money. For the others the rise above the first 100 coins must equal the
        // earnings: the chore leaves 300, so 200.
        if (reward != "free rounds")
            Assert.Equal(SavedCoins() - 100, SavedPreferences().GetProperty("ints").GetProperty("TotalEarnedMoney").GetInt32());
    }

    /// <summary>
    /// Loads the record from the disk, as the live purse would show the coins even if they had not
    /// been saved.
    /// </summary>
    private static int SavedCoins() => GameSaver.Load<GamePrefData>(Hub.PlayerPrefName)!.Coins;

    private JsonElement SavedPreferences() =>
        JsonDocument.Parse(File.ReadAllBytes(Stage.World.Files.PathOf("preferences.json"))).RootElement;
}
