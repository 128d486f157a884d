namespace Torvane.Game;

/// <summary>The player's health bar, and the red edge that flares at a wound and stays while health is low.</summary>
public sealed class HealthGauge : Component
{
    private const float LowHealth = 0.4f;
    private const float FlareSeconds = 0.7f;
    private const float DrainPerSecond = 0.35f;

    private float lastHealth;
    private float flare;

    public Creature Player = null!;
    public Image Bar = null!;

    /// <summary>Lags behind the bar, to show how much a wound took.</summary>
    public Image Loss = null!;

    public Group RedEdge = null!;

    protected override void OnLateFrame()
    {
        flare = Player.Health < lastHealth ? 1 : flare - Clock.RealDelta / FlareSeconds;
        lastHealth = Player.Health;
        Bar.Fill = Player.Health / Player.MaxHealth;
        Loss.Fill = MathF.Max(Bar.Fill, Loss.Fill - DrainPerSecond * Clock.RealDelta);
        RedEdge.Opacity = Math.Clamp(MathF.Max(flare, 1 - Bar.Fill / LowHealth), 0, 1);
    }
}
