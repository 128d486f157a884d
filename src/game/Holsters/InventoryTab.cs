namespace Torvane.Game;

/// <summary>A tab header of the inventory, and the page that it opens.</summary>
public sealed class InventoryTab : Component
{
    public int Number;
    public SceneObject Page = null!;

    /// <summary>None for a page that holds no weapons.</summary>
    public Holster? Holster;

    internal void Show(bool isShown)
    {
        Page.SetActive(isShown);
        Require<Image>().Color = isShown ? Theme.Brass : Theme.Shade;
        SceneObject.Children[0].Require<Label>().Color = isShown ? Theme.Shade : Theme.Parchment;
    }
}
