/*
 * Holds an on/off state that a click or other code can change, tells listeners when it really
 * changes, and paints it as a knob at the right or left end of a rounded groove.
 */
namespace Torvane.Engine;

/// <summary>A switch that a click turns on or off.</summary>
public sealed class Toggle : Control
{
    private bool isOn;

    public EventList<bool> OnChange = new();

    /// <summary>Setting the other state runs <see cref="OnChange"/>, whoever sets it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            var changed = SceneObject is { IsPlaced: true } && value != isOn;
            // Stored before the listeners run, so one that reads the state sees the new value, and
            // one that sets that same value again triggers no second call.
            isOn = value;
            if (changed)
                OnChange.Invoke(value);
        }
    }

    public void Flip() => IsOn = !IsOn;

    internal override void Click() => Flip();

    internal override void Paint(DrawList list)
    {
        var knob = (IsOn ? Anchor.Right : Anchor.Left).Place(new Vector2(Area.Height), Area).Grown(-4 * Scale);
        list.Fill(Area, Area.Height, IsOn ? Theme.Brass : Theme.Shade);
        list.Stroke(Area, Area.Height, 2 * Scale, IsHovered ? Theme.Parchment : Theme.Tarnish);
        list.Fill(knob, Area.Height, IsOn ? Theme.Leather : Theme.Parchment);
    }
}
