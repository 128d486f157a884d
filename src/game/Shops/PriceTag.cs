namespace Torvane.Game;

/// <summary>
/// The padlock and the price on a buy button. Something free wears no padlock, and a price beyond the purse says so
/// before the player reaches for it.
/// </summary>
public sealed class PriceTag : Component
{
    public SceneObject Padlock = null!;
    public Label Amount = null!;

    /// <summary>The words shown while the purse is too light.</summary>
    public SceneObject Shortfall = null!;

    public int Price { get; private set; }

    public void Show(int price)
    {
        Price = price;
        Padlock.SetActive(price > 0);
        if (price > 0)
            Amount.ShowCoins(price);
        else
            Amount.Text = "Free";
    }

    protected override void OnLateFrame()
    {
        var isShort = Price > MainManager.Instance.PrefData.Coins;
        Amount.Color = isShort ? Theme.Danger : Theme.Parchment;
        Shortfall.SetActive(isShort);
    }
}
