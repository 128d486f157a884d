namespace Torvane.Game;

/// <summary>
/// Keeps the orbit's target on what the stable's camera is looking at: each view hangs under its subject, and the target
/// is the point of the view's line of sight abreast of that subject, so that a drag begins from the view as it is.
/// </summary>
public sealed class ViewPivot : Component
{
    public CameraViewGamepLay Camera = null!;

    protected override void OnFrame()
    {
        if (Camera.currentView is not { Parent: { } subject } view)
            return;
        var sight = view.Forward;
        Transform.Position = view.Position + sight * MathF.Max(Vector3.Dot(subject.Position - view.Position, sight), 0);
    }
}
