/*
 * Checks the stable from the door to the camera: entering and leaving, buying and riding horses,
 * the paid chore, the menu's keys and the views. The tests enter through the Stage, press controls
 * by name and compare texts, coins and the horses in the world. Buttons, sliding menus and the
 * camera need time to settle, so many checks come after a run of some seconds. Ownership is read
 * from the economy record, by the list of unlocked horses or by the horse selected.
 */
namespace Torvane.Game.Tests;

public sealed class StableTests : ShopTest
{
    private static string RiddenHorse => Hub.CurHorse!.Require<Pedigree>().Name;

    // The horse takes a little over four seconds to come, so in one of these it arrives during the fade.
    [Theory]
    [InlineData(3.8f)]
    [InlineData(4.2f)]
    [InlineData(4.6f)]
    public void A_horse_called_just_before_the_door_does_not_keep_the_player_outside(float secondsBefore)
    {
        Start(coins: 0, horse: 0);
        // Walks to another X first and then to the door, so that the player arrives there on foot
        // and can call the horse at the doorstep.
        new Pilot(Stage).GoTo(Hub.GarageCollider.Transform.Position with { X = 500 });
        new Pilot(Stage).GoTo(Hub.GarageCollider.Transform.Position, near: 1.5f);
        Stage.Tap(Key.F);
        Stage.Run(secondsBefore);
        Stage.Tap(Key.E);

        // Either ending is fine: the stable's menu is open, or the player sits on the horse with
        // the input captured. Being stuck between the two is what must not last.
        Stage.RunUntil(() => Stage.Shows("Menu/Leave") || Stage.World.Input.IsCaptured && Hub.Player.Parent is not null);
    }

    [Fact]
    public void A_chosen_horse_waits_outside_and_a_second_visit_works_like_the_first()
    {
        Start(coins: 1300);
        var (door, news) = (Stage.Find<StableDoor>(), new List<string>());
        door.Entered.Add(() => news.Add("entered"));
        door.HorseEquipped.Add(() => news.Add("equipped"));
        door.Left.Add(() => news.Add("left"));

        Stage.EnterStable();
        // Without a horse of one's own there is nothing to dress, so the tack entry is missing.
        Assert.False(Stage.Shows("Menu/Tack"));
        Stage.ClickThrough("Menu/Horses", "Buy", "Equip");
        Stage.LeaveStable();
        Assert.Equal(["entered", "equipped", "left"], news);
        // The first horse is free, so the purse still holds 1300.
        Assert.Equal(("Biscuit", 1300), (RiddenHorse, Coins));
        Assert.False(Says("Enter the stable"));

        Stage.EnterStable();
        Stage.ClickThrough("Menu/Horses", "Next", "Buy");
        Assert.True(Says("Not enough coins"));
        // The two presses on Reward may bring 200 coins once: 1300 + 200 is just the price of
        // 1500. A second payment would leave 200 in the purse below.
        Stage.ClickThrough("Dismiss", "Back", "Reward", "Reward", "Menu/Horses", "Next", "Buy", "Equip");
        Assert.False(Says("Not enough coins"));
        Stage.LeaveStable();
        Assert.Equal(("Patches", 0, 1500), (RiddenHorse, Coins, Spent));
        // The horse ridden before must be gone from the world, not left standing at the door.
        Assert.Single(Stage.World.Scenes.FindAll<Pedigree>());

        var pilot = new Pilot(Stage);
        pilot.Mount();
        // Rides away before the restart, so the horse has to come back from the record and not
        // from its place at the stable.
        pilot.GoTo(new Vector3(500, 0, 360), near: 3);
        Restart();
        Assert.Equal("Patches", RiddenHorse);
        Assert.Equal([0, 1], Hub.PrefData.UnlockedHorses);
    }

    [Fact]
    public void Mucking_out_pays_once_across_visits_and_a_restart_and_again_after_ten_minutes_of_play()
    {
        Start(coins: 0, horse: 0);
        Stage.EnterStable();
        Stage.ClickThrough("Reward");
        Assert.Equal(200, Coins);
        Assert.True(Says("+200 coins") && Says("Ready in 10:00"));
        Stage.LeaveStable();
        Stage.Run(60);

        Restart();
        Stage.EnterStable();
        Assert.False(Stage.Control("Reward").Interactable);
        // 600 s less the 60 just played is 9:00, and leaving and entering take a little more, so
        // the clock reads eight minutes and some seconds.
        Assert.Contains(Stage.ShownTexts(), text => text.StartsWith("Ready in 8:"));
        Stage.ClickThrough("Reward");
        Assert.Equal(200, Coins);

        // With the 60 s before the restart this makes up the full wait.
        Stage.Run(FreeGift.WaitSeconds - 60);
        Assert.True(Says("Earns 200 coins, every ten minutes"));
        Stage.ClickThrough("Reward", "Reward");
        Assert.Equal((400, 400), (Coins, Preferences.GetInt(StaticStringManger.TotalEarnedMoney)));
    }

    [Fact]
    public void The_menus_keys_run_without_a_gap_before_and_after_a_horse_is_bought()
    {
        Start(coins: 640);
        Stage.EnterStable();
        // The tack entry is hidden without a horse, and the keys close up over it: Digit2 is the
        // chore here, which pays 200 on top of 640.
        Assert.Equal([Key.Digit1, Key.Digit2, Key.Escape], MenuKeys());
        Stage.Tap(Key.Digit2);
        Stage.Run(0.5f);
        Assert.Equal(840, Coins);

        Stage.ClickThrough("Menu/Horses", "Horses/Buy", "Horses/Equip");
        Assert.Equal([Key.Digit1, Key.Digit2, Key.Digit3, Key.Escape], MenuKeys());
        // With a horse the tack entry takes Digit2 and the chore moves on, so the same key now
        // opens the tack shop.
        Stage.Tap(Key.Digit2);
        Stage.Run(1);
        Assert.True(Stage.Shows("TackShop/Back"));
    }

    /// <summary>
    /// Takes the running buttons right under Menu, in the order the scene gives them, so a hidden
    /// entry adds no key.
    /// </summary>
    private Key[] MenuKeys() =>
        [.. Stage.World.Scenes.FindAll<Button>().Where(button => button.IsRunning && button.SceneObject.Parent?.Name == "Menu")
            .Select(button => button.HotKey)];

    // A horse that a mission handed over is listed in the economy record alone; either record makes it the player's.
    [Theory]
    [InlineData("new", 1499, "Free", "1500", true)]
    [InlineData("new", 1500, "Free", "1500", false)]
    [InlineData("handed over", 0, null, "1500", true)]
    [InlineData("riding the second", 0, "Free", null, false)]
    public void Each_horse_shows_its_price_only_while_it_is_not_yet_the_players(
        string player, int coins, string? first, string? second, bool secondIsShort)
    {
        // The horse handed over stands in the unlocked list; the one ridden is told by the
        // selected index alone, with no list. The remaining case owns nothing and tests the price
        // of 1500 from both sides, with 1499 and 1500 coins.
        var economy = player switch
        {
            "handed over" => new GamePrefData { Coins = coins, SelectedHorseIndex = 0, UnlockedHorses = [0] },
            "riding the second" => new GamePrefData { Coins = coins, SelectedHorseIndex = 1 },
            _ => new GamePrefData { Coins = coins },
        };
        Stage.StartPlaying(economy);
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Horses");
        LookAt("Biscuit");
        Assert.Equal(first, PriceOnShow());
        LookAt("Patches");
        Assert.Equal(second, PriceOnShow());
        Assert.Equal(secondIsShort, Says("Not enough coins"));
        Assert.Equal(player == "riding the second", Says("This is the horse you ride"));
    }

    [Fact]
    public void A_hidden_menu_comes_back_by_its_button_or_by_Esc_before_Esc_does_anything_else()
    {
        Start(coins: 0, horse: 0);
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Horses", "Admire");
        var screen = Stage.World.Input.ScreenSize.X;
        // Admire slides the menu out past the right edge of the screen, so its position is checked
        // as well as its visibility.
        Assert.True(Stage.Control("Horses/Back").Placement.Area.Position.X > screen);
        Assert.False(Stage.Shows("Admire"));

        // With the menu hidden, Esc brings it back and must not also leave the horses' page; the
        // Esc further down, with the menu in place, does that.
        Stage.Tap(Key.Escape);
        Stage.Run(0.7f);
        Assert.True(Stage.Control("Horses/Back").Placement.Area.End.X < screen);
        Assert.True(Stage.Shows("Horses/Back") && Stage.Shows("Admire") && !Stage.Shows("ShowMenu"));

        Stage.ClickThrough("Admire", "ShowMenu");
        Assert.True(Stage.Control("Horses/Back").Placement.Area.End.X < screen);
        Stage.Tap(Key.Escape);
        Stage.Run(0.7f);
        Assert.True(Stage.Shows("Menu/Leave") && !Stage.Shows("Horses/Back"));
    }

    private void LookAt(string horse)
    {
        // Presses Next until the horse's name is on screen. After five presses it has been round
        // the five stands, so it fails with the name instead of turning for ever.
        for (var step = 0; !Says(horse); step++)
        {
            Assert.True(step < 5, $"{horse} is in no stand");
            Stage.ClickThrough("Next");
        }
    }

    /// <summary>
    /// Gives null when there is no buy button, as for a horse already owned. It also checks that
    /// the padlock goes with a price above zero, so a free horse shows none.
    /// </summary>
    private string? PriceOnShow()
    {
        if (!Stage.Shows("Horses/Buy"))
            return null;
        var tag = Stage.Control("Horses/Buy").SceneObject.GetInChildren<PriceTag>()!;
        Assert.Equal(tag.Price > 0, tag.Padlock.IsActive);
        return tag.Amount.Text;
    }

    [Fact]
    public void A_locked_door_only_says_so()
    {
        Start(coins: 0, horse: 0);
        Stage.Find<StableDoor>().IsLocked = true;
        // The locked door does not let the player in, so the wait inside EnterStable runs out. The
        // player's own controls must still be on screen afterwards.
        Assert.Throws<TimeoutException>(Stage.EnterStable);
        Assert.True(Hub.MobileCanvas.IsActive);
        Stage.Tap(Key.E);
        Assert.True(Hub.NoticePanel.IsActive);
    }

    [Fact]
    public void The_ridden_horse_stands_once_on_the_centre_floor_and_its_stand_is_empty()
    {
        Start(coins: 1500, horse: 0);
        Stage.EnterStable();
        var camera = Stage.Find<CameraViewGamepLay>().Transform;
        string[] Shown() => [.. Stage.World.Scenes.FindAll<Pedigree>().Where(horse => horse.IsRunning).Select(horse => horse.Name)];
        // Asks for the ridden horse anew at each call, so after the purchase below it measures to
        // Patches.
        float FromRidden() => Vector3.Distance(camera.Position, Hub.CurHorse!.Transform.Position);

        Assert.Single(Shown(), "Biscuit");
        // Five horses in view and one Biscuit among them: the ridden one on the floor takes the
        // place of its double in the stand.
        Assert.Equal(5, Shown().Length);
        Stage.ClickThrough("Menu/Horses");
        Stage.Run(3);
        Assert.InRange(FromRidden(), 3, 6);

        Stage.ClickThrough("Next", "Buy", "Equip");
        Stage.Run(3);
        Assert.Equal(("Patches", 5), (RiddenHorse, Shown().Length));
        Assert.Single(Shown(), "Patches");
        // Biscuit is no longer ridden and must be back in its stand, once.
        Assert.Single(Shown(), "Biscuit");
        Stage.ClickThrough("Menu/Horses");
        Stage.Run(3);
        Assert.InRange(FromRidden(), 3, 6);
        Stage.ClickThrough("Previous");
        Stage.Run(3);
        // Another horse's stand is in view now, more than 6 away from the floor where the ridden
        // one waits; Next has to lead back to it.
        Assert.True(FromRidden() > 6);
        Stage.ClickThrough("Next");
        Stage.Run(3);
        Assert.InRange(FromRidden(), 3, 6);
        Assert.True(Says("Patches"));
    }

    [Fact]
    public void The_ridden_horse_says_so_and_offers_neither_a_ride_nor_a_price()
    {
        Start(coins: 1500, horse: 0);
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Horses");
        Assert.Equal((true, false, false), RiddenShows());

        // The next one is for sale; bought, it offers a ride; ridden, it says so instead.
        Stage.ClickThrough("Next");
        Assert.Equal((false, false, true), RiddenShows());
        Stage.ClickThrough("Buy");
        Assert.Equal((false, true, false), RiddenShows());
        // Equip closes the horses' page, so it is opened again before the texts are read.
        Stage.ClickThrough("Equip", "Menu/Horses");
        Assert.Equal((true, false, false), RiddenShows());

        (bool Ridden, bool Ride, bool Buy) RiddenShows()
        {
            // One frame lets the texts catch up with the last press.
            Stage.Step();
            return (Says("This is the horse you ride"), Says("RIDE THIS HORSE"), Says("BUY"));
        }
    }

    // The middle of the stable, a stand, and the close view of the mane.
    [Theory]
    [InlineData("")]
    [InlineData("Menu/Horses Next Next")]
    [InlineData("Menu/Tack Tabs/Mane")]
    public void A_drag_starts_from_the_view_in_place(string clicks)
    {
        Start(coins: 0, horse: 0);
        Stage.EnterStable();
        // The empty case presses nothing and stays in the middle of the stable, because empty
        // entries are dropped.
        Stage.ClickThrough(clicks.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Stage.Run(3);
        var (camera, input) = (Stage.Find<CameraViewGamepLay>().Transform, Stage.World.Input);
        var (place, facing) = (camera.Position, camera.Forward);

        input.Pointer = new Vector2(400, 300);
        input.Press(Key.MouseLeft);
        // The pointer moves by one unit a frame, so the camera may barely stir. Checking each
        // frame catches a jump at the press, even if the camera were to come back later.
        for (var frame = 0; frame < 10; frame++)
        {
            input.Pointer += new Vector2(1, 0);
            Stage.Step();
            Assert.InRange(Vector3.Distance(camera.Position, place), 0, 0.25f);
            Assert.InRange(Vector3.Angle(facing, camera.Forward), 0, 4);
        }

        input.Release(Key.MouseLeft);
    }

    [Fact]
    public void The_camera_glides_between_stands_and_orbits_the_horse_while_dragged()
    {
        Start(coins: 0);
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Horses", "Previous");
        Stage.Run(2);
        var (camera, input) = (Stage.Find<CameraViewGamepLay>(), Stage.World.Input);
        // Previous from the first horse goes round to the last, which is index 4 of five.
        var horse = GarageHandler.Instance.Horsees[4].Transform.Position;
        var rest = camera.Transform.Position;
        Assert.True(Says("Zephyr"));
        Assert.InRange(Vector3.Distance(rest, horse), 4, 6);

        Stage.ClickThrough("Admire");
        Assert.True(Stage.Control("Buy").Placement.Area.Position.X > input.ScreenSize.X);
        input.Pointer = new Vector2(500, 200);
        input.Press(Key.MouseLeft);
        // Sixty frames move the pointer by 180 and 360, enough to drive the tilt to its limit,
        // where it must stop exactly, while the scroll brings the camera from 4 to 6 away to
        // within 2 to 4.
        for (var frame = 0; frame < 60; frame++)
        {
            input.Pointer += new Vector2(3, 6);
            input.Scroll = 0.2f;
            Stage.Step();
        }

        Assert.Equal(camera.yMaxLimit, camera.rotationXAxis);
        Assert.InRange(Vector3.Distance(camera.Transform.Position, horse), 2, 4);
        input.Release(Key.MouseLeft);
        Stage.Run(3);
        // Letting go is enough to bring back both the resting view and the menu; ShowMenu is not
        // pressed.
        Assert.InRange(Vector3.Distance(camera.Transform.Position, rest), 0, 0.01f);
        Assert.True(Stage.Control("Buy").Placement.Area.End.X < input.ScreenSize.X);
    }
}
