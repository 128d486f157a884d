/*
 * Buys one weapon of each family and a horse with new tack, restarts, and checks that the
 * purchases and the sums were kept. The two helpers do the buying through the screens; after the
 * restart the test compares the coins, the tack on the horse, the carried weapons and the marks in
 * the profile.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class SpendingSpreeTests : ShopTest
{
    /// <summary>
    /// Tab is the button that opens the rack, Family the part of the control names, and Model the
    /// start of the weapon's own name.
    /// </summary>
    private static readonly (string Tab, string Family, string Model)[] Racks =
    [
        ("Pistols", "Pistol", "pistol"), ("Rifles", "Guns", "rifle"), ("Bows", "Bow", "bow"),
        ("Axes", "Axes", "axe"), ("Spears", "Speer", "spear"), ("Swords", "Sword", "sword"),
    ];

    [Fact]
    public void One_of_every_family_is_still_owned_after_a_restart_and_the_coins_add_up()
    {
        // The prices add up to 14800, which leaves 5200 of the purse.
        const int Purse = 20000, HorsePrice = 3000, TackPrices = 1350 + 650, WeaponPrices = 9800;
        Start(Purse);
        BuyWeapons();
        BuyAndDressAHorse();
        Restart();

        Assert.Equal(HorsePrice + TackPrices + WeaponPrices, Spent);
        Assert.Equal(Purse, Coins + Spent);
        // Four kinds of tack, with a shape and a colour bought for each.
        Assert.Equal(8, Preferences.GetInt(StaticStringManger.HorseCustomization));
        // Choice 0 belongs to the horse from the start; the purchase adds shape 2 or colour 3.
        Assert.All(TackFamily.All, family => Assert.Equal([0, family.IsColour ? 3 : 2], family.BoughtFor(Horse)));
        Assert.All(Horse.activeMeshes.Groups, group => Assert.True(group.Holder.Children[2].IsActive));
        Assert.All(Horse.materialChanger.Groups, group =>
            Assert.Equal(group.Swatches[3].Color, group.Holder.Children[2].Require<Renderer>().Material.Tint));

        var carried = Enum.GetValues<Holster>().SelectMany(Hub.Player.Require<Inventory>().ItemsFor)
            .Select(weapon => weapon.Name).ToList();
        Stage.Tap(Key.P);
        Stage.Click("Belongings");
        var profile = Stage.Find<AchievementAndProfileManager>().SceneObject;
        Assert.All(Racks, rack => Assert.Contains($"{rack.Model}-2", carried));
        Assert.All(Racks, rack => Assert.Equal((false, true), (IsMarked($"{rack.Model}1"), IsMarked($"{rack.Model}2"))));
        Assert.True(IsMarked("horse2"));

        bool IsMarked(string item) => profile.Find(item)!.IsActive;
    }

    private void BuyWeapons()
    {
        Stage.EnterGunShop();
        foreach (var (tab, family, _) in Racks)
        {
            // The tabs are not shown together; Other brings up those that are missing.
            if (!Stage.Shows(tab))
                Stage.Click("Other");
            Stage.ClickThrough(tab, $"{family}2", $"Buy{family}");
        }

        Stage.Click("Leave");
    }

    private void BuyAndDressAHorse()
    {
        Stage.EnterStable();
        // The tack menu needs a ridden horse, so Equip has to come before it.
        Stage.ClickThrough("Menu/Horses", "Next", "Next", "Buy", "Equip", "Menu/Tack");
        foreach (var kind in (string[])["Saddle", "Armour", "Mane", "Reins"])
            Stage.ClickThrough($"Tabs/{kind}", $"{kind}Shape2", $"Buy{kind}Shape", $"{kind}Colour3", $"Buy{kind}Colour");
    }
}
