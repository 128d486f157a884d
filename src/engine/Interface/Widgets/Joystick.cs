namespace Torvane.Engine;

/// <summary>An unseen stick, tilted by W, A, S and D or by the captured mouse. Hidden or covered, it springs back.</summary>
public sealed class Joystick : Widget
{
    private const float TiltPerPixel = 0.4f;

    private bool wasTilted;

    /// <summary>The stick reports the mouse's travel instead of the keys' direction.</summary>
    public bool FollowsMouse;

    public float HorizontalSensitivity { get; set; } = 1;
    public float VerticalSensitivity { get; set; } = 1;

    /// <summary>x is right and y is forward or up. Runs in every frame of a press, and once with zero at its end.</summary>
    public EventList<Vector2> OnMove = new();

    /// <summary>Clearing it lets the stick go until the player pushes it anew.</summary>
    public bool Pressed
    {
        get;
        set
        {
            var released = field && !value;
            field = value;
            if (released)
                OnMove.Invoke(Vector2.Zero);
        }
    }

    internal void Read(Input input, bool mouseCaptured)
    {
        var tilt = FollowsMouse ? MouseTilt(input, mouseCaptured) : KeyTilt(input);
        var tilted = tilt != Vector2.Zero;
        Pressed = tilted && (Pressed || !wasTilted);
        wasTilted = tilted;
        if (Pressed)
            OnMove.Invoke(tilt * new Vector2(HorizontalSensitivity, VerticalSensitivity));
    }

    internal void SpringBack()
    {
        wasTilted = false;
        Pressed = false;
    }

    private static Vector2 MouseTilt(Input input, bool captured) =>
        captured ? input.PointerDelta * new Vector2(1, -1) * TiltPerPixel : Vector2.Zero;

    private static Vector2 KeyTilt(Input input)
    {
        var tilt = new Vector2(Push(Key.D) - Push(Key.A), Push(Key.W) - Push(Key.S));
        return tilt == Vector2.Zero ? tilt : Vector2.Normalize(tilt);

        float Push(Key key) => input.IsDown(key) ? 1 : 0;
    }
}
