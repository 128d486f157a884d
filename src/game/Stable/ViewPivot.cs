namespace Torvane.Game;

/// <summary>Keeps the orbit's target on what the stable's camera is looking at: each view hangs under its subject.</summary>
public sealed class ViewPivot : Component
{
    public CameraViewGamepLay Camera = null!;

    protected override void OnFrame()
    {
        if (Camera.currentView?.Parent is { } subject)
            Transform.Position = subject.Position;
    }
}
