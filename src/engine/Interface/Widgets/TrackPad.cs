namespace Torvane.Engine;

/// <summary>An unseen surface whose drag feeds the axes "Mouse X", "Mouse Y" and "Mouse ScrollWheel".</summary>
public sealed class TrackPad : Control
{
    private const float AxisPerUnit = 0.1f;
    private const float AxisPerNotch = 0.1f;

    private Vector2? lastPointer;

    public bool Pressed => lastPointer is not null;

    internal override void Drag(Vector2 pointer)
    {
        var moved = (pointer - (lastPointer ?? pointer)) / Scale * AxisPerUnit;
        lastPointer = pointer;
        World.Interface.SetAxis("Mouse X", moved.X);
        World.Interface.SetAxis("Mouse Y", -moved.Y);
        World.Interface.SetAxis("Mouse ScrollWheel", World.Input.Scroll * AxisPerNotch);
    }

    internal override void Release() => lastPointer = null;
}
