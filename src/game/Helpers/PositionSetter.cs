namespace Torvane.Game;

/// <summary>Lets an event list move or scale its object.</summary>
public sealed class PositionSetter : Component
{
    public void SetPosition(Vector3 Position) => Transform.Position = Position;

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);
}
