namespace Torvane.Game;

/// <summary>Runs an event list when its object is destroyed.</summary>
public sealed class OnDestroyScript : Component
{
    public EventList DestroyEvents = new();

    protected override void OnDestroy() => DestroyEvents.Invoke();
}
