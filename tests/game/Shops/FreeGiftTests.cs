/*
 * Checks the wait between free gifts, which is counted in played time and not by a clock on the
 * wall. The store keeps, under the gift's key, the played second at which the gift is next ready;
 * SecondsLeft compares it with the total played, and TryTake hands out the gift and starts a new
 * wait. The tests plant odd values in that store and then use both methods.
 */
namespace Torvane.Game.Tests;

public sealed class FreeGiftTests : IDisposable
{
    private const string Gift = FreeGift.Refill;

    private readonly Stage stage = new();

    private Preferences Store => stage.World.Preferences;

    public void Dispose() => stage.Dispose();

    // What a damaged or edited store may hold, as the wait that it leaves: the played time is 1,000 s in each.
    [Theory]
    [InlineData("absent", 0)]
    [InlineData("taken long ago", 0)]
    [InlineData("far in the past", 0)]
    [InlineData("a whole number", 0)]
    [InlineData("half way", 300)]
    [InlineData("an hour away", FreeGift.WaitSeconds)]
    [InlineData("beyond any clock", FreeGift.WaitSeconds)]
    public void A_stored_wait_leaves_the_gift_ready_or_at_most_ten_minutes_away(string stored, float secondsLeft)
    {
        const float Played = 1000;
        Store.SetFloat(StaticStringManger.TotalTimePlayed, Played);
        switch (stored)
        {
            case "taken long ago": Store.SetFloat(Gift, Played - 50); break;
            case "far in the past": Store.SetFloat(Gift, -3e38f); break;
            // Read as a time, 5000 would give a full wait; an integer under the key counts as
            // nothing stored.
            case "a whole number": Store.SetInt(Gift, 5000); break;
            case "half way": Store.SetFloat(Gift, Played + 300); break;
            case "an hour away": Store.SetFloat(Gift, Played + 3600); break;
            case "beyond any clock": Store.SetFloat(Gift, 3e38f); break;
        }

        Assert.Equal(secondsLeft, FreeGift.SecondsLeft(Store, Gift));

        // However it began, ten minutes of play bring the gift, once.
        Store.SetFloat(StaticStringManger.TotalTimePlayed, Played + FreeGift.WaitSeconds);
        // The stored 4600 would still be 3000 s off at 1600, so the limit of 600 has to outlast
        // the reading above.
        Assert.True(FreeGift.TryTake(Store, Gift));
        Assert.False(FreeGift.TryTake(Store, Gift));
        Assert.Equal(FreeGift.WaitSeconds, FreeGift.SecondsLeft(Store, Gift));
    }

    [Fact]
    public void A_store_that_cannot_be_read_leaves_the_gifts_ready()
    {
        // Written while the game is closed, so the next start meets JSON that breaks off.
        stage.Restart(() => File.WriteAllText(Path.Combine(stage.DataFolder, "preferences.json"), "{\"floats\": {\"FreeRef"));
        Assert.Equal(0, FreeGift.SecondsLeft(Store, Gift));
        Assert.True(FreeGift.TryTake(Store, Gift));
    }

    /// <summary>
    /// 581.2 s rounds up to 582, which is 9:42; a wait that still runs does not read 0:00.
    /// </summary>
    [Theory]
    [InlineData(600, "10:00")]
    [InlineData(581.2f, "9:42")]
    [InlineData(60, "1:00")]
    [InlineData(0.01f, "0:01")]
    public void The_wait_reads_in_minutes_and_seconds_rounded_up(float seconds, string shown) =>
        Assert.Equal(shown, FreeGift.Clock(seconds));
}
