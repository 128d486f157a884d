namespace Torvane.Game;

/// <summary>Runs event lists when its object is shown and when it is hidden again.</summary>
public sealed class ShowEvents : Component
{
    public EventList Shown { get; } = new();
    public EventList Hidden { get; } = new();

    protected override void OnEnable() => Shown.Invoke();

    protected override void OnDisable() => Hidden.Invoke();
}
