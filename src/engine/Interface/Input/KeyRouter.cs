namespace Torvane.Engine;

/// <summary>Lets keys press the buttons and tilt the sticks that they stand for.</summary>
internal sealed class KeyRouter(UserInterface owner, Input input)
{
    private readonly List<Button> held = [];
    private readonly List<Joystick> sticks = [];

    private readonly List<Key> taken = [];

    /// <summary><paramref name="behind"/> holds the panel that the foremost box was opened from, if it was.</summary>
    public void Update(List<Widget> reach, List<Widget> behind)
    {
        LetGo(reach, behind);
        taken.Clear();
        Button? back = null;
        foreach (var widget in reach)
            back = widget is Button { HotKey: Key.Escape } button && Listens(button) ? button : back;
        foreach (var widget in reach)
        {
            // Esc goes back one step: to the foremost of the buttons that stand for it, as a box shown over a panel.
            if (widget is Button button && Listens(button) && (button.HotKey != Key.Escape || button == back))
            {
                taken.Add(button.HotKey);
                Work(button);
            }
            else if (widget is Joystick { Placement.Usable: true } stick)
            {
                sticks.Add(stick);
                stick.Read(input, mouseCaptured: !owner.CursorIsFree);
            }
        }

        // Esc belongs to the box in front alone, and a key that the box uses is the box's.
        foreach (var widget in behind)
        {
            if (widget is Button button && button.HotKey != Key.Escape && !taken.Contains(button.HotKey) && Listens(button))
                Work(button);
        }

        if (!taken.Contains(Key.Escape) && input.WasPressed(Key.Escape) && reach is [Panel { ClosesOnEscape: true } panel, ..])
            panel.Close();
    }

    // A free pointer clicks what it points at, so the mouse's buttons are hot keys only while it is captured.
    private bool Listens(Button button) =>
        button.HotKey != Key.None && button.Placement.Usable && !(owner.CursorIsFree && IsMouseButton(button.HotKey));

    private static bool IsMouseButton(Key key) => key is Key.MouseLeft or Key.MouseRight;

    private void Work(Button button)
    {
        // A key that was already down holds the button as soon as it comes into reach, but does not click it.
        var struck = input.WasPressed(button.HotKey);
        if ((struck || input.IsDown(button.HotKey)) && !held.Contains(button))
        {
            held.Add(button);
            owner.Press(button);
        }

        if (struck)
            button.Click();
    }

    private void LetGo(List<Widget> reach, List<Widget> behind)
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var button = held[i];
            if (!input.IsDown(button.HotKey) || !(reach.Contains(button) || behind.Contains(button)) || !Listens(button))
            {
                held.RemoveAt(i);
                UserInterface.Release(button);
            }
        }

        foreach (var stick in sticks)
        {
            if (stick.IsAlive && !(reach.Contains(stick) && stick.Placement.Usable))
                stick.SpringBack();
        }

        sticks.Clear();
    }
}
