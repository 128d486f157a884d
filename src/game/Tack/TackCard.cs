namespace Torvane.Game;

/// <summary>The face of a tack button. Names and colours come from the horse, since each has its own natural ones.</summary>
public sealed class TackCard : ItemCard
{
    public TackFamily Family = null!;

    /// <summary>Takes the colour, in a family of colours.</summary>
    public Image? Swatch;

    protected override void OnLateFrame()
    {
        if (HorseCustomValues.Current is not { } horse)
            return;
        ShowState(Family.WornBy(horse) == Item.index, Family.ShownOn(horse) == Item.index);
        if (Family.IsColour)
            ShowColour(horse.materialChanger.Groups[Family.Group].Swatches[Item.index]);
        else
            Title.Text = horse.activeMeshes.Groups[Family.Group].Names[Item.index];
    }

    private void ShowColour(MaterialChanger.Swatch swatch)
    {
        Title.Text = swatch.Name;
        Swatch?.Color = swatch.Color;
    }
}
