namespace Torvane.Game;

/// <summary>The item that a shop button stands for.</summary>
public sealed class BtnReference : Component
{
    public int index;
    public bool isUnlocked;
    public int price;

    /// <summary>The colours that can be chosen once this shape is owned.</summary>
    public SceneObject? AvailableColorPanel;

    // A scene may store these; nothing reads them.
    public Image? Icon;
    public SceneObject? LockBtn;

    public void isUnlockedFun()
    {
        if (isUnlocked)
            AvailableColorPanel?.SetActive(true);
    }

    /// <summary>The item button that was pressed last, if the last press was on one.</summary>
    internal static BtnReference? Pressed(World world) => world.Interface.Selected?.Get<BtnReference>();

    /// <summary>Gives a row of buttons their prices and owned marks. Owned items without a button are passed over.</summary>
    internal static void Stock(IEnumerable<BtnReference> buttons, List<int> prices, List<int> bought)
    {
        foreach (var (place, button) in buttons.Index())
            (button.price, button.isUnlocked) = (prices.ElementAtOrDefault(place), bought.Contains(place));
    }
}
