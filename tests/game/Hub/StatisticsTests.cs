/*
 * Runs the statistics components on a Stage and checks what they leave behind: metres and seconds
 * in the preferences, a countdown in a label. A test adds a component, lets frames pass and reads
 * the value back through the stage's current world, which also works after a restart.
 */
namespace Torvane.Game.Tests;

public sealed class StatisticsTests : IDisposable
{
    private readonly Stage stage = new();

    private Preferences Store => stage.World.Preferences;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Distance_is_level_rounded_and_added_to_what_others_store()
    {
        Store.SetInt("HorseDistance", 10);
        stage.Add(new DistanceTracker()).Enabled = false;
        var tracker = stage.Add(new DistanceTracker());
        stage.Step();

        // Level moves are summed before rounding: 0.5 m stores nothing yet, and 1 m more makes
        // 1.5, stored as 2. The last move is 5.16 m on the level, so 6.66 m rounds to 7 and the
        // total is 10 + 100 + 7.
        Assert.Equal(10, StoredAfter(new Vector3(0.5f, 0, 0)));
        Assert.Equal(10, StoredAfter(new Vector3(0, 9, 0)));
        Assert.Equal(12, StoredAfter(new Vector3(0, 0, 1)));
        Store.Add("HorseDistance", 100);
        Assert.Equal(117, StoredAfter(new Vector3(3, 7, 4.2f)));

        int StoredAfter(Vector3 move)
        {
            tracker.Transform.Position += move;
            stage.Step();
            return Store.GetInt("HorseDistance");
        }
    }

    [Fact]
    public void Play_time_follows_game_time_and_carries_over()
    {
        stage.Add(new PlayTotalTime());
        stage.Run(2);
        stage.World.Clock.Scale = 0;
        stage.Run(5);

        stage.Restart();
        stage.Add(new PlayTotalTime());
        stage.Run(1);
        // Two seconds before the stop and one after the restart; the five at scale 0 add nothing.
        Assert.Equal(3, Store.GetFloat("TotalTimePlayed"), 0.05f);
    }

    // Past days of play a single-precision sum of sixtieths of a second counts short, and then stands still.
    [Theory]
    [InlineData(200_000)]
    [InlineData(600_000)]
    public void Play_time_counts_every_second_after_days_of_play(float playedBefore)
    {
        // Floats near 200,000 lie 1/64 apart, so 30 s of sixtieths would add up to about 28; near
        // 600,000 they lie 1/16 apart and a sixtieth rounds away.
        Store.SetFloat("TotalTimePlayed", playedBefore);
        stage.Add(new PlayTotalTime());
        stage.Run(30);

        var stored = Store.GetFloat("TotalTimePlayed");
        Assert.Equal(30, stored - playedBefore, 0.1f);
    }

    [Fact]
    public void The_timer_counts_down_to_three_zeros_and_says_so_once()
    {
        var label = stage.Add(new Label());
        var timer = stage.Add(new Timer { timerLabel = label, starttime = 62.505f, StartGame = true });
        stage.Run(1);
        Assert.Equal("01 : 01 : 50", label.Text);

        stage.Run(63);
        Assert.True(timer.GameEnd);
        Assert.Equal("00 : 00 : 00", label.Text);
        // Frames run on for about 1.5 s past zero, yet the message may be logged once.
        Assert.Single(stage.Logged, "kam e kharab ho gya ha");
    }
}
