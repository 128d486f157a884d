namespace Torvane.Engine;

/// <summary>While it is shown the cursor is free, and nothing behind it answers to the pointer or the keys.</summary>
public sealed class Panel : Widget
{
    private const float FadeInSeconds = 0.12f;

    private float age;

    /// <summary>Esc closes the panel, unless one of its own buttons stands for Esc.</summary>
    public bool ClosesOnEscape = true;

    /// <summary>
    /// The panel that this box is opened from. The keys of that panel's buttons that no button here takes reach
    /// them still, and the box goes when that panel does: the key that shut the panel shuts the box with it.
    /// </summary>
    public Panel? Over;

    public EventList OnOpen = new();

    /// <summary>Runs from <see cref="Close"/>, not when the object is merely deactivated.</summary>
    public EventList OnClose = new();

    public void Close()
    {
        SceneObject.SetActive(false);
        OnClose.Invoke();
    }

    internal override Placement Restyle(Placement at) => at.Faded(Math.Min(age / FadeInSeconds, 1));

    protected override void OnEnable()
    {
        age = 0;
        OnOpen.Invoke();
    }

    // Real time, because most panels freeze the game.
    protected override void OnFrame()
    {
        age += World.Clock.RealDelta;
        if (Over is not null && !Over.IsRunning)
            SceneObject.SetActive(false);
    }
}
