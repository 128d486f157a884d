/*
 * Checks the gun shop from display to purse, and that paid weapons outlast damaged files. Most
 * tests start with a set purse, enter the shop and press its controls by name, then compare coins,
 * captions and the carried weapons. Two records matter here: the unlocked lists of
 * PlayerCustomWeaponValues, which say what was paid for, and the inventory file, which can be
 * rebuilt from them.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class GunShopTests : ShopTest
{
    private static Inventory Inventory => Hub.Player.Require<Inventory>();

    /// <summary>
    /// Gathers the weapons of the holsters and sorts the names, so the comparisons do not depend on
    /// which holster comes first.
    /// </summary>
    private static string[] Carried =>
        [.. Enum.GetValues<Holster>().SelectMany(Inventory.ItemsFor).Select(weapon => weapon.Name).Order()];

    [Fact]
    public void A_bought_weapon_is_paid_for_once_stays_on_display_and_can_be_drawn()
    {
        Start(coins: 3000);
        Stage.EnterGunShop();
        Assert.Equal("ADDED", Caption("BuyPistol"));
        Assert.False(Stage.Control("BuyPistol").Interactable);
        Stage.ClickThrough("Rifles", "Guns1");
        Assert.True(Stage.Control("BuyGuns").Interactable);
        Assert.False(Says("Not enough coins"));
        // The rifle costs 1400, so 3000 becomes 1600. The second press, and the one after choosing
        // the rifle again, must not charge for it twice.
        Stage.ClickThrough("BuyGuns", "BuyGuns", "Guns1", "BuyGuns");
        Assert.Equal((1600, "ADDED", false), (Coins, Caption("BuyGuns"), Stage.Control("BuyGuns").Interactable));
        Assert.Equal("rifle-1", Stage.Find<Showpiece>().Require<InventoryItem>().Item.Name);
        Assert.True(Says("42") && Says("120 m") && Says("1.7 s"));

        // The purse is too light for the last rifle, which the buy button tells before it is pressed.
        Stage.ClickThrough("Guns2");
        Assert.True(Says("Not enough coins"));
        Stage.ClickThrough("BuyGuns");
        // The warning does not disable the button: the press is refused, with the purse and the
        // caption as they were.
        Assert.Equal((1600, "BUY"), (Coins, Caption("BuyGuns")));
        Stage.Click("NotEnoughCoins/Dismiss");
        Stage.Step();
        Stage.Tap(Key.Escape);
        Stage.Step();
        Stage.Tap(Key.Digit3);
        Stage.Run(1);
        Assert.Equal("rifle-1", Hub.Player.Require<WeaponHandler>().InHand?.Name);
        Assert.True(Stage.Find<CameraDirector>().Enabled);
    }

    [Fact]
    public void Esc_on_the_refusal_closes_the_box_alone_and_then_the_shop()
    {
        Start(coins: 100);
        Stage.EnterGunShop();
        Stage.ClickThrough("Pistol2", "BuyPistol");
        Assert.True(Stage.Shows("NotEnoughCoins/Dismiss"));
        // The refusal box lies over the shop and takes the first Esc for itself; the shop gets the
        // second.
        Stage.Tap(Key.Escape);
        Stage.Run(0.5f);
        Assert.False(Stage.Shows("NotEnoughCoins/Dismiss"));
        Assert.True(Stage.Shows("Ranged/Leave"));

        Stage.Tap(Key.Escape);
        Stage.Run(0.5f);
        Assert.False(Stage.Shows("Ranged/Leave"));
        Assert.Equal(100, Coins);
    }

    [Fact]
    public void The_weapon_stands_still_from_a_press_on_its_display_to_the_release()
    {
        Start(coins: 0);
        Stage.EnterGunShop();
        var (weapon, input) = (Stage.Find<Showpiece>().Transform, Stage.World.Input);
        Stage.Step();
        input.Pointer = GunShopManager.Instance.GunShopPanel.Find("Baize")!.Require<Image>().Placement.Area.Center;
        input.Press(Key.MouseLeft);
        Stage.Run(0.1f);
        var held = weapon.Rotation;
        // The pointer leaves the display with the button still down. The weapon must keep still
        // because of where the press began, not where the pointer is now.
        input.Pointer = Vector2.One;
        Stage.Run(0.5f);
        Assert.Equal(held, weapon.Rotation);

        input.Release(Key.MouseLeft);
        Stage.Run(0.5f);
        // Left alone the weapon turns by itself, so half a second is enough to change its
        // rotation.
        Assert.NotEqual(held, weapon.Rotation);
    }

    [Fact]
    public void A_purchase_with_nothing_on_display_or_outside_the_rack_costs_nothing()
    {
        Start(coins: 5000);
        var shop = GunShopManager.Instance;
        var buyBow = shop.BuyBtns[(int)WeaponFamily.Bow];
        buyBow.BowBuyBtnFun();
        shop.ChangeBow();
        shop.ChangeBow(3);
        // Sets the button up as an affordable, locked bow at place 3, so that neither the price
        // nor an earlier purchase can be what stops the sale.
        buyBow.SetBtnState(price: 100, isUnlocked: false, isSelected: false, index: 3);
        buyBow.BowBuyBtnFun();

        Assert.Null(shop.CurrentWeapon);
        Assert.Equal((5000, 0), (Coins, Spent));
        Assert.Empty(PlayerCustomWeaponValues.instance.PrefDataInstance.unlockedBow);
    }

    [Fact]
    public void Weapons_that_do_not_exist_are_skipped_on_screen_and_kept_in_the_file()
    {
        Start(coins: 800);
        var stem = PlayerCustomWeaponValues.instance.JasonName;
        PlayerCustomWeaponValues.instance.PrefDataInstance.unlockedBow = [-1, 7];
        // The closing game writes the two odd numbers to the weapon record; with the inventory
        // file gone, the next start has to hand the weapons out from that record.
        Restart(() => File.Delete(Path.Combine(Stage.DataFolder, Inventory.FileName)));
        Stage.EnterGunShop();
        Stage.ClickThrough("Bows", "Bow1", "BuyBow");

        // The new purchase is added behind -1 and 7, which stay in the list although they put no
        // weapon in a holster.
        Assert.Equal([-1, 7, 1], GameSaver.Load<WeaponPrefData>(stem)!.unlockedBow);
        Assert.Equal(["bow-1", "pistol-0"], Carried);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"Items\": ")]
    public void Paid_weapons_come_back_when_the_inventory_is_missing_or_unreadable(string? damage)
    {
        Start(coins: 800);
        Stage.EnterGunShop();
        Stage.ClickThrough("Bows", "Bow1", "BuyBow");
        var file = Path.Combine(Stage.DataFolder, Inventory.FileName);
        Restart(() =>
        {
            // A null damage leaves the file missing; otherwise JSON that breaks off takes its
            // place.
            File.Delete(file);
            if (damage is not null)
                File.WriteAllText(file, damage);
        });
        Assert.Equal(["bow-1", "pistol-0"], Carried);
    }

    [Fact]
    public void The_first_pistol_is_not_handed_out_before_its_grant()
    {
        Stage.Load("Splash");
        Stage.Load("Main");
        Assert.Empty(Carried);
    }
}
