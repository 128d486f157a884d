namespace Torvane.Engine;

/// <summary>
/// Shows a preview camera's subject over whatever lies behind: a weapon on its stand, a character striking a pose.
/// </summary>
public sealed class CameraView : Widget
{
    public Camera Camera { get; set; } = null!;

    internal override void Paint(DrawList list)
    {
        if (Camera.IsAlive && Camera.Subject.IsAlive && !Area.IsEmpty)
            list.Show(Area, Camera);
    }
}
