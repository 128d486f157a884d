namespace Torvane.AI;

/// <summary>Sample: shows an agent's health in a label.</summary>
public sealed class HealthUI : Component
{
    public Label healthText = null!;
    public Health vornixHealth = null!;

    protected override void OnFrame() => healthText.Text = $"Health: {vornixHealth.currentHealth}";
}
