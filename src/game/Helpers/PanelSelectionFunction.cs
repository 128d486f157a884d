namespace Torvane.Game;

/// <summary>Marks the chosen one of a row of tabs by swapping sprites.</summary>
public class PanelSelectionFunction : Component
{
    public List<Image> SelectedButtons = [];

    [ParallelTo(nameof(SelectedButtons))]
    public List<Sprite> UnselectedSprite = [];

    [ParallelTo(nameof(SelectedButtons))]
    public List<Sprite> SelectedSprite = [];

    public void SelectButton(int Index)
    {
        foreach (var (place, image) in SelectedButtons.Index())
            image.Sprite = place == Index ? SelectedSprite[place] : UnselectedSprite[place];
    }
}
