namespace Torvane.Game;

/// <summary>Runs an event list on every frame from a press on its widget to the release, wherever the pointer goes.</summary>
public sealed class PointerStayHandler : Component, IPointerHandler
{
    public bool isPointerOver;
    public EventList OnPointerStay = new();

    public void OnPointerDown() => isPointerOver = true;

    public void OnPointerUp() => isPointerOver = false;

    protected override void OnFrame()
    {
        if (!isPointerOver)
            return;

        OnPointerStay.Invoke();
        Log.Info("Pointer is staying over the UI element!");
    }
}
