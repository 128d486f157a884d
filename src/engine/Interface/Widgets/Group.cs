namespace Torvane.Engine;

/// <summary>Fades or disarms everything on and below its object.</summary>
public sealed class Group : Widget
{
    public float Opacity { get; set; } = 1;
    public bool Interactable { get; set; } = true;

    internal override Placement Restyle(Placement at) => at.Faded(Opacity) with { Usable = at.Usable && Interactable };
}
