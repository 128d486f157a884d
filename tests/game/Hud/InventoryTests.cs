/*
 * Plays the inventory through keys and button clicks, as a player would, and checks holsters,
 * ammunition, coins, captions and notices. A test starts with Roam, usually opens the inventory
 * with Tab through OpenInventory, and clicks controls by name in order. Results are read from the
 * hub, the preferences or the texts on screen. Tests of what is remembered call Restart and Roam
 * again, after which the hub and inventory have to be fetched anew.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly Stage stage = new();

    /// <summary>
    /// Looked up on each use, so that it finds the current inventory after a restart.
    /// </summary>
    private Inventory Inventory => stage.Find<Inventory>();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Chosen_and_emptied_holsters_are_the_same_at_the_next_start()
    {
        stage.Roam();
        stage.GiveWeapons("rifle-0", "bow-1", "axe-0");
        // The spear was not among the weapons given, so its Equip must leave bow-1 in the back
        // holster. Unequipping the axe is a choice too, and has to be remembered as an empty
        // holster.
        OpenInventory("BackTab", "bow-1", "Equip", "spear-2", "Equip", "LeftTab", "axe-0", "Unequip");
        Assert.Equal("bow-1", Inventory.InHolster(Holster.Back)?.Name);

        // The remembered choice wins over what the holster happens to hold.
        Inventory.Equip(Inventory.ItemsFor(Holster.Back)[0]);
        stage.Restart();
        stage.Roam();
        stage.Run(1);
        Assert.Null(Inventory.InHolster(Holster.Left));
        // An emptied holster is stored as -1, which keeps it empty at the next start although the
        // axe was there before.
        Assert.Equal(-1, stage.World.Preferences.GetInt("LeftHolster"));
        stage.Tap(Key.Digit3);
        Assert.Equal("bow-1", stage.Find<WeaponHandler>().InHand?.Name);
    }

    [Fact]
    public void A_saved_choice_outside_its_tab_is_no_choice()
    {
        // Index 40 lies past the end of the back tab's weapons; the holster stays empty and the
        // bad index is logged.
        stage.World.Preferences.SetInt("BackHolster", 40);
        stage.Roam();
        Assert.Null(Inventory.InHolster(Holster.Back));
        Assert.Contains(stage.Logged, line => line.Contains("no such weapon"));
    }

    [Fact]
    public void A_refill_is_paid_for_or_refused_and_the_free_one_is_not_given_again_at_the_next_opening()
    {
        var hub = stage.Roam(new GamePrefData { Coins = 350 });
        var (arrows, rifle) = (hub.Arrows.Value, hub.Rifle.Value);
        OpenInventory("AmmunitionTab", "RifleRounds/Restock", "Buy", "Arrows/Restock", "Buy");
        // The rifle rounds cost 300 of the 350 coins. The 50 left don't pay for arrows, so that
        // purchase changes neither coins nor arrows and brings up the refusal.
        Assert.Equal((50, rifle + 90, arrows), (hub.PrefData.Coins, hub.Rifle.Value, hub.Arrows.Value));
        Assert.True(hub.notenoughcoins.IsActive);

        // Free is clicked twice in one opening and once more after closing and reopening the box;
        // the 20 arrows must come a single time.
        Click("Arrows/Restock", "Free", "Free", "Refill/Close", "Arrows/Restock", "Free");
        Assert.Equal(arrows + 20, hub.Arrows.Value);
        Assert.Contains("+20 arrows", stage.ShownTexts());

        // Esc steps back one box at a time: the refusal if it is still up, the refill, then the inventory.
        Assert.True(hub.notenoughcoins.IsActive);
        stage.Tap(Key.Escape);
        Assert.False(hub.notenoughcoins.IsActive);
        Assert.True(stage.Shows("Refill/Close"));
        stage.Tap(Key.Escape);
        stage.Tap(Key.Escape);
        // With the last box gone, the game runs at full speed again and the cursor is held by the
        // game.
        Assert.Equal(1, stage.World.Clock.Scale);
        Assert.False(stage.World.Interface.CursorIsFree);
    }

    [Fact]
    public void Tab_shuts_the_inventory_with_the_refill_box_open_over_it_and_Esc_only_the_box()
    {
        var hub = stage.Roam(new GamePrefData { Coins = 350 });
        OpenInventory("AmmunitionTab", "Arrows/Restock");
        // Both panels are fetched while they are open, so that their state can still be read after
        // they shut.
        var (inventory, refill) = (stage.Find<InventoryScreen>().SceneObject.Find("Inventory")!, MainUIManager.Instance.RefilPanel);

        stage.Tap(Key.Escape);
        Assert.True(inventory.IsActive && !refill.IsActive);

        // Enter buys in the box and does not reach the inventory's Equip behind it.
        Click("Arrows/Restock");
        var coins = hub.PrefData.Coins;
        stage.Tap(Key.Enter);
        // Fewer coins show that Enter reached the box's Buy.
        Assert.True(hub.PrefData.Coins < coins);
        Click("Arrows/Restock");
        stage.Tap(Key.Tab);
        stage.Step();
        // One Tab has to shut both panels and also set the clock and cursor back.
        Assert.False(inventory.IsActive || refill.IsActive);
        Assert.False(stage.World.Interface.CursorIsFree);
        Assert.Equal(1, stage.World.Clock.Scale);
    }

    [Fact]
    public void The_free_refill_waits_ten_minutes_of_play_whatever_the_player_does_meanwhile()
    {
        var hub = stage.Roam();
        var pistol = hub.Pistol.Value;
        OpenInventory("AmmunitionTab", "PistolRounds/Restock", "Free");
        Assert.Equal(pistol + 40, hub.Pistol.Value);
        Assert.Contains("+40 pistol rounds", stage.ShownTexts());
        Assert.Equal("Ready in 10:00", FreeCaption());

        // Played time alone counts down: the open inventory holds the game still.
        Click("Refill/Close");
        // These five seconds pass with the inventory open, so the caption must not move from
        // 10:00.
        stage.Run(5);
        Click("PistolRounds/Restock");
        Assert.Equal("Ready in 10:00", FreeCaption());
        Click("Refill/Close");
        stage.Tap(Key.Tab);
        stage.Run(60);

        stage.Restart();
        hub = stage.Roam();
        pistol = hub.Pistol.Value;
        OpenInventory("AmmunitionTab", "PistolRounds/Restock");
        // The minute played before the restart leaves about 9:00; the pattern allows some seconds
        // less for play around it.
        Assert.Matches(@"^Ready in (8:5\d|9:00)$", FreeCaption());
        Assert.False(stage.Control("Free").Interactable);
        // A click on the disabled button must give nothing, which the unchanged pistol count
        // shows.
        stage.Click("Free");
        Assert.Equal(pistol, hub.Pistol.Value);

        Click("Refill/Close");
        stage.Tap(Key.Tab);
        // Together with the 60 seconds before the restart this fills the whole wait, so Free works
        // again and the countdown starts over from 10:00.
        stage.Run(FreeGift.WaitSeconds - 60);
        OpenInventory("AmmunitionTab", "RifleRounds/Restock", "Free");
        Assert.Contains("+90 rifle rounds", stage.ShownTexts());
        Assert.Equal("Ready in 10:00", FreeCaption());
    }

    [Fact]
    public void A_weapon_not_yet_owned_tells_its_price_and_where_to_buy_it()
    {
        stage.Roam(new GamePrefData { Coins = 1000 });
        stage.GiveWeapons("rifle-1");
        OpenInventory("BackTab", "rifle-2");
        Assert.EndsWith("For sale at the gunsmith's in Dry Fork, for 2500 coins.", stage.Find<InventoryScreen>().Description.Text);
        // Cards whose price label isn't running are left out. With 1000 coins, 2500, 1700 and 1300
        // are out of reach and must be in the shortfall colour; the list is compared in card
        // order.
        var prices = stage.Find<InventoryScreen>().Tabs.Single(tab => tab.Number == 7).Page.GetAllInChildren<WeaponCard>()
            .Select(card => card.Price!).Where(price => price.IsRunning)
            .Select(price => price.Color == Theme.Shortfall ? $"{price.Text} short" : price.Text);
        Assert.Equal(["600", "2500 short", "350", "800", "1700 short", "250", "600", "1300 short"], prices);
    }

    [Fact]
    public void A_blade_is_described_by_its_reach_and_a_gun_by_its_range()
    {
        stage.Roam();
        stage.GiveWeapons("rifle-0", "axe-0");
        var description = stage.Find<InventoryScreen>().Description;

        OpenInventory("LeftTab", "axe-0");
        Assert.StartsWith("Damage 38  ·  Reach 1.7 m", description.Text);
        Click("BackTab", "rifle-0");
        Assert.Contains("·  Range ", description.Text);
    }

    [Fact]
    public void A_notice_over_the_open_inventory_covers_none_of_its_tabs_or_buttons()
    {
        stage.Roam();
        stage.DrawPistolWithTwoRounds();
        // Holding the trigger for two seconds uses up the two rounds, which brings up the notice
        // that the inventory is then opened under.
        stage.Hold(Key.MouseLeft, 2);
        stage.Tap(Key.Tab);
        AssertNoticeCoversNoControl("out of rounds");

        Click("AmmunitionTab", "PistolRounds/Restock", "Free");
        Assert.Contains("+40 pistol rounds", stage.ShownTexts());
        AssertNoticeCoversNoControl("refilled");
    }

    private void AssertNoticeCoversNoControl(string when)
    {
        var notice = MainManager.Instance.NoticePanel;
        Assert.True(notice.IsActive, when);
        var area = notice.Require<Image>().Placement.Area;
        var controls = stage.World.Scenes.FindAll<Button>().Where(button => button.IsRunning).ToList();
        // An empty list would pass the check below without testing anything, so a known tab has to
        // be among the buttons.
        Assert.Contains(controls, button => button.SceneObject.Name == "LeftTab");
        Assert.All(controls, control => Assert.True(area.Overlap(control.Placement.Area).IsEmpty, $"{when}: over {control.SceneObject}"));
    }

    private string FreeCaption() => stage.Control("Free").SceneObject.Find("Caption")!.Require<Label>().Text;

    /// <summary>
    /// Tab also shuts an open inventory, so call this only while it is closed.
    /// </summary>
    private void OpenInventory(params string[] clicks)
    {
        stage.Tap(Key.Tab);
        Click(clicks);
    }

    private void Click(params string[] controls) => Array.ForEach(controls, stage.Click);
}
