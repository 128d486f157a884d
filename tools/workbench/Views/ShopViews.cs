/*
 * Opens the game's shop screens with a prepared purse and set of horses, then replays button
 * clicks to reach the state to be pictured. The views go through Playing, which calls Open to
 * write the saved figures and start the game, and then clicks through the given buttons in order.
 * Only the ridden horse has a routine of its own, because it takes several pictures and drags the
 * pointer.
 */
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>Every screen on which coins are spent, reached on foot and by clicks.</summary>
internal sealed class ShopViews : IViews
{
    /// <summary>
    /// The view of horse 2 clicks Next twice, and that of horse 0 not at all, so the numbering
    /// holds only if browsing starts at the first horse.
    /// </summary>
    private const int Horses = 5;

    /// <summary>
    /// Clicks depend on the ones before them, and each view starts again from its own economy. That
    /// is why the winged views repeat the reward, the purchase and the equipping before they open
    /// the tack.
    /// </summary>
    public IEnumerable<View> Views =>
    [
        InStable("shop-stable"),
        new("stable-ridden-horse", ShowRiddenHorse),
        .. Enumerable.Range(0, Horses)
            .Select(horse => InStable($"shop-horse-{horse}", ["Menu/Horses", .. Enumerable.Repeat("Next", horse)])),
        InStable("shop-stable-hidden", "Menu/Horses", "Admire"),
        InStable("shop-stable-chore-done", "Reward"),
        Playing("shop-stable-newcomer", Newcomer, stage => stage.EnterStable()),
        Playing("shop-horse-free", Newcomer, stage => stage.EnterStable(), "Menu/Horses"),
        Playing("shop-horse-short", Newcomer, stage => stage.EnterStable(), "Menu/Horses", "Next"),
        Playing("shop-pistols-short", Newcomer, stage => stage.EnterGunShop(), "Pistol2"),
        Playing("shop-saddles-short", new GamePrefData { Coins = 300, SelectedHorseIndex = 0, UnlockedHorses = [0] },
            stage => stage.EnterStable(), "Menu/Tack", "SaddleShape3"),
        InStable("shop-saddles", "Menu/Tack", "SaddleShape1", "BuySaddleShape", "SaddleColour3"),
        InStable("shop-armour", "Menu/Tack", "Tabs/Armour", "ArmourShape3"),
        InStable("shop-manes", "Menu/Tack", "Tabs/Mane", "ManeShape1", "BuyManeShape", "ManeColour1", "BuyManeColour"),
        InStable("shop-reins", "Menu/Tack", "Tabs/Reins", "ReinsShape3"),
        InStable("shop-winged-saddle", "Reward", "Menu/Horses", "Previous", "Buy", "Equip", "Menu/Tack", "SaddleShape3"),
        InStable("shop-winged-armour", "Reward", "Menu/Horses", "Previous", "Buy", "Equip", "Menu/Tack", "Tabs/Armour", "ArmourShape3"),
        InStable("shop-winged-mane", "Reward", "Menu/Horses", "Previous", "Buy", "Equip", "Menu/Tack", "Tabs/Mane", "ManeShape1"),
        AtCounter("shop-pistols", "Pistol2"),
        AtCounter("shop-pistol-owned", "Pistol0"),
        Playing("shop-refused", Newcomer, stage => stage.EnterGunShop(), "Pistol2", "BuyPistol"),
        AtCounter("shop-rifles", "Rifles", "Guns1", "BuyGuns"),
        AtCounter("shop-bows", "Bows", "Bow2"),
        AtCounter("shop-swords", "Other", "Swords", "Sword1"),
        Playing("shop-achievements", stage => stage.Tap(Key.P), "Achievement0/Claim"),
        Playing("shop-belongings", stage => stage.Tap(Key.P), "Belongings"),
        Playing("shop-belongings-winged", new GamePrefData { Coins = 9450, SelectedHorseIndex = 4, UnlockedHorses = [0, 4] },
            stage => stage.Tap(Key.P), "Belongings"),
        Playing("shop-skills", stage => stage.Tap(Key.K), "Upgrade", "Upgrade"),
        Playing("shop-skills-short", stage => stage.Tap(Key.K), "Upgrade", "Upgrade", "Luck", "Upgrade", "Upgrade", "Upgrade"),
    ];

    private static View InStable(string name, params string[] clicks) => Playing(name, stage => stage.EnterStable(), clicks);

    private static View AtCounter(string name, params string[] clicks) => Playing(name, stage => stage.EnterGunShop(), clicks);

    /// <summary>A player with a few coins and no horse yet.</summary>
    private static GamePrefData Newcomer => new() { Coins = 640 };

    /// <summary>A player well along, riding the first horse.</summary>
    private static GamePrefData Regular => new() { Coins = 9450, SelectedHorseIndex = 0, UnlockedHorses = [0] };

    /// <summary>
    /// Fills in the well-off player for views that name no economy of their own.
    /// </summary>
    private static View Playing(string name, Action<Stage> open, params string[] clicks) =>
        Playing(name, Regular, open, clicks);

    /// <summary>
    /// The last run gives the screen time to answer the final click. No picture is snapped here;
    /// the view just leaves the stage on the wanted screen.
    /// </summary>
    private static View Playing(string name, GamePrefData economy, Action<Stage> open, params string[] clicks) => new(name, studio =>
    {
        Open(studio, economy, open);
        studio.Stage.ClickThrough(clicks);
        studio.Stage.Run(0.6f);
    });

    /// <summary>
    /// The ridden horse on the centre floor as the stable opens, as browsed to, and looked round at, with its own stand
    /// standing empty beyond it.
    /// </summary>
    private static void ShowRiddenHorse(Studio studio)
    {
        var stage = studio.Stage;
        Open(studio, Regular, stage => stage.EnterStable());
        stage.Run(2);
        studio.Snap();
        stage.ClickThrough("Menu/Horses");
        stage.Run(3);
        studio.Snap();

        var input = stage.World.Input;
        // Goes back out of the horse menu first, as Admire is clicked on the stable's opening
        // screen.
        stage.ClickThrough("Back", "Admire");
        input.Pointer = new Vector2(300, 400);
        input.Press(Key.MouseLeft);
        // Drags the pointer in small moves with a step after each, so that the view turns as under
        // a real hand: 20 frames of -3 take it from x = 300 to 240.
        for (var frame = 0; frame < 20; frame++)
        {
            input.Pointer += new Vector2(-3, 0);
            stage.Step();
        }

        stage.Run(1);
        studio.Snap();
        // The button is released only after the picture, so the view is still being held when it
        // is taken.
        input.Release(Key.MouseLeft);
    }

    /// <summary>
    /// Prepares the saved figures, starts the game with the given economy and then opens the
    /// screen. The figures and the horse's record are written before StartPlaying, so that they are
    /// in place when the game starts.
    /// </summary>
    private static void Open(Studio studio, GamePrefData economy, Action<Stage> open)
    {
        var statistics = studio.World.Preferences;
        statistics.SetInt(StaticStringManger.KillPeople, 31);
        statistics.SetInt(StaticStringManger.HorseDistance, 6480);
        statistics.SetInt(StaticStringManger.LevelNumber, 2);
        statistics.SetInt("Coins", 600);
        // A negative index means that no horse is selected, and then no record is saved. Otherwise
        // the record is that of horse 0 even when horse 4 is ridden, as the economies here that
        // select a horse also list 0 as unlocked.
        if (economy.SelectedHorseIndex >= 0)
            GameSaver.Save("Horse0", FirstHorseBought(studio.World));
        studio.Stage.StartPlaying(economy);
        open(studio.Stage);
    }

    /// <summary>
    /// Takes the record from the horse's template, so that its values match the horse, and changes
    /// only whether it is unlocked.
    /// </summary>
    private static CarPrefData FirstHorseBought(World world)
    {
        var record = world.Assets.Get<Template>("horse-0").Root.Require<HorseCustomValues>().PrefDataInstance;
        record.IsUnlocked = true;
        return record;
    }
}
