namespace Torvane.Game;

/// <summary>A hook for a shot's camera effect. It is bound in stored data and has no effect.</summary>
public sealed class bulletEffect : Component
{
    public void CamEffect()
    {
    }
}
