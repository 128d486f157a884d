namespace Torvane.Engine;

/// <summary>While it is shown the cursor is free, and nothing behind it answers to the pointer or the keys.</summary>
public sealed class Panel : Widget
{
    private const float FadeInSeconds = 0.12f;

    private float age;

    /// <summary>Esc closes the panel, unless one of its own buttons stands for Esc.</summary>
    public bool ClosesOnEscape = true;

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
    protected override void OnFrame() => age += World.Clock.RealDelta;
}
