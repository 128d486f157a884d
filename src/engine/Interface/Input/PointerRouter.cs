/*
 * Follows one press at a time, from the left button going down on a usable widget until it ends.
 * Update finds the hovered widget first, because both starting a press and deciding on a click
 * depend on it. ContinuePress then runs each frame, the first included.
 */
namespace Torvane.Engine;

/// <summary>Turns the free pointer into hovering, presses, drags, clicks and scrolling.</summary>
internal sealed class PointerRouter(UserInterface owner, Input input)
{
    private Widget? pressed;

    public Widget? Hovered { get; private set; }

    public void Update(List<Widget> reach)
    {
        Hovered = owner.CursorIsFree ? Topmost<Widget>(reach) : null;
        if (Hovered is not null && input.Scroll != 0)
            Topmost<ScrollView>(reach)?.Roll(input.Scroll);

        if (Hovered is { Placement.Usable: true } && pressed is null && input.WasPressed(Key.MouseLeft))
        {
            pressed = Hovered;
            owner.Press(pressed);
        }

        if (pressed is not null)
            ContinuePress(pressed, reach.Contains(pressed) && pressed.Placement.Usable);
    }

    private void ContinuePress(Widget widget, bool inReach)
    {
        if (inReach)
            (widget as Control)?.Drag(input.Pointer);

        if (inReach && input.IsDown(Key.MouseLeft))
            return;

        // Coming up, leaving reach and becoming unusable all end the press with a release, but a
        // click also needs the pointer still over the widget.
        pressed = null;
        UserInterface.Release(widget);
        if (inReach && Hovered == widget)
            (widget as Control)?.Click();
    }

    private T? Topmost<T>(List<Widget> reach)
        where T : Widget
    {
        // The list runs from back to front, so the search starts at its end.
        for (var i = reach.Count - 1; i >= 0; i--)
        {
            if (reach[i] is T { CatchesPointer: true, Placement: var at } widget
                && at.Area.Overlap(at.Clip).Contains(input.Pointer))
                return widget;
        }

        return null;
    }
}
