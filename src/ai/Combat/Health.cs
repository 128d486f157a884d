namespace Torvane.AI;

/// <summary>The health of an agent, which missions list and test.</summary>
public sealed class Health : Component
{
    public float maxHealth = 50;

    /// <summary>Switched off at death.</summary>
    public Collider? colider;

    /// <summary>False until the first frame, unless it is stored true.</summary>
    public bool alive;

    public float currentHealth { get; set; }

    /// <summary>Makes the agent beside it flinch, takes the damage, and kills the agent once nothing is left.</summary>
    public void Suffer(float damage)
    {
        var agent = Get<VornixAI>();
        agent?.Hit();
        if (currentHealth > 0)
            currentHealth -= damage;

        if (currentHealth > 0)
            return;

        colider?.Enabled = false;
        alive = false;
        agent?.Death();
    }

    protected override void OnFirstFrame()
    {
        alive = true;
        currentHealth = maxHealth;
    }
}
