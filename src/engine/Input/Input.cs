namespace Torvane.Engine;

/// <summary>Keyboard and mouse. The window or a test feeds it between frames; the game reads it during them.</summary>
public sealed class Input
{
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressed = [];

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The pointer in window pixels, from the top left.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>How far the mouse moved in this frame, in pixels, right and down. It moves even while captured.</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>Wheel notches in this frame; away from the player is positive.</summary>
    public float Scroll { get; set; }

    /// <summary>Set by the game: whether the window should hide the pointer and keep it.</summary>
    public bool IsCaptured { get; set; }

    public bool IsDown(Key key) => down.Contains(key);

    /// <summary>True for one frame, even if the key came up again before that frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    public void Press(Key key)
    {
        if (down.Add(key))
            pressed.Add(key);
    }

    public void Release(Key key) => down.Remove(key);

    internal void EndFrame()
    {
        pressed.Clear();
        PointerDelta = Vector2.Zero;
        Scroll = 0;
    }
}
