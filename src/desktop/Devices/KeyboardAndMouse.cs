using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>Carries the window's keys and mouse into the game's input, and captures the pointer when the game asks.</summary>
internal sealed class KeyboardAndMouse
{
    /// <summary>Capturing warps the pointer, which arrives as one great movement within this many frames.</summary>
    private const int FramesToSettle = 2;

    private static readonly Dictionary<KeyboardKey, Key> Keys = MapKeys();
    private static readonly ILookup<Key, KeyboardKey> Sources = Keys.ToLookup(pair => pair.Value, pair => pair.Key);

    private bool isCaptured;
    private int unsettledFrames = FramesToSettle;

    public void Feed(Input input)
    {
        FeedKeys(input);
        Set(input, Key.MouseLeft, Raylib.IsMouseButtonDown(MouseButton.Left));
        Set(input, Key.MouseRight, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.Pointer = Raylib.GetMousePosition();
        input.PointerDelta = unsettledFrames > 0 ? Vector2.Zero : Raylib.GetMouseDelta();
        input.Scroll = Raylib.GetMouseWheelMove();
        unsettledFrames = Math.Max(unsettledFrames - 1, 0);
        Capture(input.IsCaptured);
    }

    // The queue also holds taps that came and went between two frames.
    private static void FeedKeys(Input input)
    {
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (Keys.TryGetValue((KeyboardKey)code, out var key))
                input.Press(key);
        }

        foreach (var sources in Sources)
            Set(input, sources.Key, sources.Any(source => Raylib.IsKeyDown(source)));
    }

    private static void Set(Input input, Key key, bool isDown)
    {
        if (isDown)
            input.Press(key);
        else
            input.Release(key);
    }

    private void Capture(bool wanted)
    {
        if (wanted == isCaptured)
            return;
        (isCaptured, unsettledFrames) = (wanted, FramesToSettle);

        // A freed pointer is shown in the middle, but until it moves it is reported where it was captured. So capture it there.
        Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        if (wanted)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private static Dictionary<KeyboardKey, Key> MapKeys()
    {
        Dictionary<KeyboardKey, Key> keys = new()
        {
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Ctrl,
            [KeyboardKey.RightControl] = Key.Ctrl,
            [KeyboardKey.KpEnter] = Key.Enter,
        };
        for (var digit = Key.Digit0; digit <= Key.Digit9; digit++)
            keys[KeyboardKey.Zero + (digit - Key.Digit0)] = digit;

        // The letters, the arrows and the rest go by the same names on both sides.
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                keys[namesake] = key;
        }

        return keys;
    }
}
