/*
 * Drives the tack shop through its buttons and checks card order, prices, captions and what ends
 * up in the save. Each test starts with OpenShop, which sets the coins, enters the stable and
 * opens the shop page, and then presses buttons by their path on the Stage. The static helpers
 * read live scene state through singletons, so they are of use only after OpenShop. Prices follow
 * from the sums: shape 1 takes 1000 coins down to 750, so it costs 250, and shape 3 takes the rest
 * of 850, which is 600.
 */
namespace Torvane.Game.Tests;

public sealed class TackShopTests : ShopTest
{
    /// <summary>
    /// Index of the first active saddle mesh under the horse, or -1 when none is active.
    /// </summary>
    private static int VisibleSaddle => Horse.activeMeshes.Groups[0].Holder.Children.ToList().FindIndex(shape => shape.IsActive);

    private static SceneObject SaddleRack => CustomizatoinManager.Instance.SeddleBtn[0].Parent!.Parent!;

    /// <summary>
    /// Reads the cards in hierarchy order, which changes with wear and purchase; CardPlaces below
    /// reads where they are drawn, which must not change.
    /// </summary>
    private static int[] SaddleOrder => [.. SaddleRack.GetAllInChildren<BtnReference>().Select(item => item.index)];

    private int Customisations => Preferences.GetInt(StaticStringManger.HorseCustomization);

    [Fact]
    public void The_worn_shape_comes_first_then_the_latest_bought_and_equipping_is_free()
    {
        OpenShop(coins: 850);
        Stage.ClickThrough("SaddleShape1", "BuySaddleShape", "SaddleShape3", "BuySaddleShape", "Tabs/Saddle");
        // Shape 3 is worn, 1 was bought before it, and 0 comes ahead of the unbought 2.
        Assert.Equal([3, 1, 0, 2], SaddleOrder);

        Stage.Click("SaddleShape0");
        Assert.Equal("EQUIPE", Caption("BuySaddleShape"));
        Stage.Click("BuySaddleShape");
        Assert.Equal("EQUIPED", Caption("BuySaddleShape"));
        Stage.Click("Tabs/Saddle");
        Assert.Equal([0, 3, 1, 2], SaddleOrder);
        // Both purchases use up 850 exactly. Equipping shape 0 adds nothing to Spent or to the
        // count of customisations, which stays at 2.
        Assert.Equal((0, 850, 2), (Coins, Spent, Customisations));
    }

    [Fact]
    public void Each_card_keeps_its_place_on_the_screen_as_pieces_are_bought_and_worn_and_across_visits()
    {
        OpenShop(coins: 850);
        var shapes = CardPlaces(CustomizatoinManager.Instance.SeddleBtn);
        Stage.ClickThrough("SaddleShape1", "BuySaddleShape", "SaddleShape3", "BuySaddleShape", "Tabs/Saddle");
        var colours = CardPlaces(CustomizatoinManager.Instance.SeddleMatBtn);
        Assert.Equal(shapes, CardPlaces(CustomizatoinManager.Instance.SeddleBtn));
        // The list runs along each row and then down, so index order and reading order agree.
        Assert.Equal(shapes.OrderBy(place => (place.Y, place.X)), shapes);

        Stage.ClickThrough("SaddleShape0", "BuySaddleShape", "SaddleColour2", "BuySaddleColour", "TackShop/Back");
        Stage.LeaveStable();
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Tack", "SaddleShape1", "BuySaddleShape", "Tabs/Saddle");
        Assert.Equal(shapes, CardPlaces(CustomizatoinManager.Instance.SeddleBtn));
        Assert.Equal(colours, CardPlaces(CustomizatoinManager.Instance.SeddleMatBtn));
    }

    private Rect[] CardPlaces(List<SceneObject> cards)
    {
        Stage.Step();
        return [.. cards.Select(card => card.Require<Button>().Placement.Area)];
    }

    [Fact]
    public void A_refused_piece_counts_for_nothing_and_its_preview_is_gone_on_leaving()
    {
        // One coin short of shape 3's price of 600.
        OpenShop(coins: 599);
        Stage.ClickThrough("SaddleShape3", "BuySaddleShape");
        Assert.Equal((3, "BUY"), (VisibleSaddle, Caption("BuySaddleShape")));
        Assert.False(Stage.Shows("SaddleColour1"));

        Stage.ClickThrough("TackShop/Back");
        Assert.Equal((0, 599, 0, 0), (VisibleSaddle, Coins, Spent, Customisations));
    }

    [Fact]
    public void Pieces_that_do_not_exist_are_skipped_on_screen_and_kept_in_the_file()
    {
        // Shapes run from 0 to 3, so -1 and 9 match no card, and the selected 9 leaves nothing
        // worn to put first.
        GameSaver.Save("Horse0", new CarPrefData { SelectedSeddle = 9, unlockedSeddle = [-1, 2, 9] });
        OpenShop(coins: 1000);
        Assert.Equal([2, 0, 1, 3], SaddleOrder);

        // No item is on display yet, and the last press was on the menu.
        UIManager.Instance.SeddleBuyBtn.Require<BuybtnValueRef>().seddleBuyBtnFun();
        CustomizatoinManager.Instance.ChangeSeddleByIndex();
        CustomizatoinManager.Instance.ChangeSeddleMatByIndex(7);
        Assert.False(Stage.Shows("BuySaddleShape") || Stage.Shows("BuySaddleColour"));

        Stage.ClickThrough("SaddleShape1", "BuySaddleShape");
        // The purchase is appended, and the unknown entries stay where they were.
        Assert.Equal([-1, 2, 9, 1], GameSaver.Load<CarPrefData>("Horse0")!.unlockedSeddle);
        Assert.Equal(750, Coins);
    }

    private void OpenShop(int coins)
    {
        Start(coins, horse: 0);
        Stage.EnterStable();
        Stage.ClickThrough("Menu/Tack");
    }
}
