namespace Torvane.Engine;

/// <summary>Runs its lists when it is clicked or its hot key is pressed. It lights up the image on its object.</summary>
public sealed class Button : Control
{
    public EventList OnClick = new();

    /// <summary>True when the button goes down, false when it comes up.</summary>
    public EventList<bool> OnHold = new();

    public Key HotKey { get; set; }

    /// <summary>Where in the button the hot key's cap is shown.</summary>
    public Anchor KeyAt { get; set; } = Anchor.Right;

    public bool IsHeld { get; private set; }

    /// <summary>Where the hot key's cap was drawn last, in window pixels; empty for a button without a key.</summary>
    public Rect KeyCapArea { get; private set; }

    internal float Brightness => (IsHeld, IsHovered) switch
    {
        (true, _) => 0.8f,
        (_, true) => 1.16f,
        _ => 1,
    };

    /// <summary>Tells the hold list again how the button stands, for a listener that may have lost track.</summary>
    public void RepeatHold() => OnHold.Invoke(IsHeld);

    /// <summary>Selects and clicks the button as the pointer would, so that a page can open on one of its own choices.</summary>
    public void Push()
    {
        World.Interface.Selected = SceneObject;
        Click();
    }

    internal override void Press() => Hold(true);

    internal override void Release() => Hold(false);

    internal override void Click() => OnClick.Invoke();

    internal override void Paint(DrawList list)
    {
        KeyCapArea = HotKey == Key.None ? default : KeyCap.Paint(list, HotKey, KeyAt, Placement, World.Interface.TextMetrics);
    }

    private void Hold(bool held)
    {
        IsHeld = held;
        RepeatHold();
    }
}
