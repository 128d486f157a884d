/*
 * Drives the hub through a simulated stage and checks the pistol gift, coins, the saved horse, the
 * companion's distance and the death tests. Each test enters through Roam, which takes the saved
 * preferences to start from, or EnterQuietValley, then advances game time by Step, Run or
 * RunUntil, since delayed effects show only once time has passed. Restart begins another session
 * within one test, so what is asserted after it must have been saved.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class HubTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The gift lands between 1.5 and 2.2 seconds after entry: the first visit ends before it, the
    /// second receives it, and the third runs equally long to show that it is not logged again.
    /// </summary>
    [Fact]
    public void The_first_pistol_is_given_once_even_if_the_player_leaves_before_it_arrives()
    {
        stage.EnterQuietValley();
        stage.Run(1.5f);
        Assert.Null(stage.Find<Inventory>().InHolster(Holster.Right));

        stage.Restart();
        stage.EnterQuietValley();
        stage.Run(2.2f);
        Assert.Equal("pistol-0", stage.Find<Inventory>().InHolster(Holster.Right)?.Name);

        stage.Restart();
        stage.EnterQuietValley();
        stage.Run(2.2f);
        Assert.Single(stage.Logged, line => line.StartsWith("ad;ksd"));
    }

    /// <summary>
    /// From 300 coins, a price of 301 is refused and 300 is taken, leaving 0, so the 1200 earned is
    /// also the final balance. The spent total of 300 shows that the refused price was not counted.
    /// </summary>
    [Fact]
    public void Coins_are_paid_to_the_last_one_shown_counted_and_kept()
    {
        var hub = stage.Roam(new GamePrefData { Coins = 300 });
        Assert.False(hub.DetectMoney(301));
        Assert.Contains("Not enough coins", stage.ShownTexts());
        Assert.True(hub.DetectMoney(300));
        hub.GiveMoney(1200);
        Assert.Contains("1200", stage.ShownTexts());

        stage.Restart();
        Assert.Equal(1200, stage.Roam().PrefData.Coins);
        Assert.Equal(300, stage.World.Preferences.GetInt("TotalspentMoney"));
        Assert.Equal(1200, stage.World.Preferences.GetInt("TotalEarnedMoney"));
    }

    /// <summary>
    /// The two indices lie past the end and below zero, so both bounds are covered.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-2)]
    public void A_saved_horse_that_does_not_exist_is_no_horse_and_costs_nothing_else(int horse)
    {
        var hub = stage.Roam(new GamePrefData { Coins = 70, SelectedHorseIndex = horse, UnlockedHorses = [0, 2] });
        hub.HorseControllReset();
        stage.Run(2.5f);

        Assert.Null(hub.CurHorse);
        Assert.False(stage.Shows("Whistle"));
        Assert.Equal(70, hub.PrefData.Coins);
        Assert.Equal([0, 2], hub.PrefData.UnlockedHorses);
        Assert.Contains(stage.Logged, line => line.Contains("no such horse"));
    }

    [Fact]
    public void The_horse_is_brought_round_to_the_gunsmith()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 1 });
        hub.EnableDisableAllPoints(true);
        stage.WalkUpAndUse(hub.SceneObject.Find("Groom")!);
        stage.Run(1);

        Assert.InRange(Vector3.Distance(hub.CurHorse!.Transform.Position, hub.HorsePosGunShop.Position), 0, 1);
        Assert.Equal(hub.CurHorse, hub.Player.Require<Rider>().StoredMount);
    }

    [Fact]
    public void Hidden_buttons_can_be_pressed_by_code_and_the_horse_reset_spares_a_rider()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 1 });
        var rider = stage.Find<Rider>();
        hub.MobileCanvas.SetActive(false);
        hub.MountCallButtonPress();
        stage.RunUntil(() => rider.IsRiding);

        var restarts = 0;
        // The panel serves as a probe: its open event fires when the reset restarts the horse, so
        // the counter stays at 0 while the rider is mounted.
        hub.CurHorse!.Add(new Panel()).OnOpen.Add(() => restarts++);
        hub.HorseControllReset();
        stage.Run(2.5f);
        Assert.Equal(0, restarts);

        hub.DisMountCallButtonPress();
        hub.HorseControllReset();
        stage.Run(2.5f);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void Straying_from_the_companion_warns_without_flicker_and_loses_the_day_once()
    {
        var hub = stage.EnterQuietValley();
        var companion = stage.PlaceYaml("name: Companion").Transform;
        (float Metres, bool Warns, bool Loses)[] walk =
        [
            (19.5f, false, false), (21, true, false), (19.5f, true, false), (18.5f, false, false),
            (41, false, true), (41, true, false),
        ];

        // The steps share state, so their order matters. With limits 20 and 40, the warning starts
        // at 21, holds at 19.5 and clears at 18.5; the first 41 reports the loss without a
        // warning, the second only warns.
        foreach (var (metres, warns, loses) in walk)
        {
            companion.Position = hub.Player.Transform.Position + Vector3.Right * metres;
            Assert.Equal(loses, hub.CheckDist(hub.Player.Transform, companion, 20, 40));
            Assert.Equal(warns, hub.GobackToFriend.IsActive);
        }
    }

    [Fact]
    public void Creatures_that_are_gone_count_for_neither_death_test()
    {
        var hub = stage.Roam();
        Creature Deer() => stage.Place("deer", hub.HorsePosAstble.Position).GetInChildren<Creature>()!;
        var (living, dead, gone) = (Deer(), Deer(), Deer());
        stage.Step();
        dead.TakeDamage(new Blow(1000, dead.Transform.Position, null));
        gone.SceneObject.Destroy();
        stage.Step();

        // Destroyed and null entries are skipped: they neither keep the enemies alive here nor
        // count as a dead player below.
        Assert.True(hub.CheckAllEnemiesIsDead([dead, gone, null]));
        Assert.False(hub.CheckAllEnemiesIsDead([dead, living]));
        Assert.True(hub.AnyPlayerIsDead([living, dead]));
        Assert.False(hub.AnyPlayerIsDead([living, gone, null]));
    }
}
