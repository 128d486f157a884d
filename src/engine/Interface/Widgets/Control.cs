namespace Torvane.Engine;

/// <summary>A widget that the player works with the pointer.</summary>
public abstract class Control : Widget
{
    private const float UnusableOpacity = 0.42f;

    public bool Interactable { get; set; } = true;

    internal override bool CatchesPointer => true;

    private protected bool IsHovered => World.Interface.Hovered == this;

    internal override Placement Restyle(Placement at) => Interactable ? at : at.Faded(UnusableOpacity) with { Usable = false };

    internal virtual void Press()
    {
    }

    /// <summary>Runs in every frame of a press, the first included.</summary>
    internal virtual void Drag(Vector2 pointer)
    {
    }

    internal virtual void Release()
    {
    }

    /// <summary>The press ended where it began.</summary>
    internal virtual void Click()
    {
    }
}
