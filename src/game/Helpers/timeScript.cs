namespace Torvane.Game;

/// <summary>Lets an event list switch slow motion on and off.</summary>
public sealed class timeScript : Component
{
    private const float SlowMotion = 0.3f;

    public void SlowTime() => Clock.Scale = SlowMotion;

    public void NormlizeTime() => Clock.Scale = 1;
}
