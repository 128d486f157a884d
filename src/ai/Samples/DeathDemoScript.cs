/*
 * Each frame, applies the pressed keys to the listed agents by index: E goes through Strike, R
 * through Revive. Start positions are captured once, at the first frame, and matched to agents by
 * index, so the list must not grow or change its order afterwards.
 */
namespace Torvane.AI;

/// <summary>Sample: E wounds a row of agents until they die in two different ways, and R stands them up again.</summary>
public sealed class DeathDemoScript : Component
{
    private const float Damage = 10;
    private const int PlainDeaths = 2;
    private const float SecondsToRagdoll = 0.5f;

    public List<VornixAI> vornixAI = [];

    private readonly List<Vector3> startPositions = [];

    protected override void OnFirstFrame() => startPositions.AddRange(vornixAI.Select(agent => agent.Transform.Position));

    protected override void OnFrame()
    {
        for (var index = 0; index < vornixAI.Count; index++)
        {
            if (World.Input.WasPressed(Key.E))
                Strike(vornixAI[index], diesAtOnce: index < PlainDeaths);
            if (World.Input.WasPressed(Key.R))
                Revive(vornixAI[index], startPositions[index]);
        }
    }

    private static void Strike(VornixAI agent, bool diesAtOnce)
    {
        var health = agent.Require<Health>();
        agent.Hit();
        // At 10 points a blow, an agent with 25 health goes to 15, 5 and -5, so the third blow
        // gets past the check below and kills.
        if (health.currentHealth > 0)
            health.currentHealth -= Damage;
        if (health.currentHealth > 0)
            return;

        if (diesAtOnce)
            agent.Death();
        else
            agent.DeathDoll(SecondsToRagdoll);
    }

    private static void Revive(VornixAI agent, Vector3 position)
    {
        var health = agent.Require<Health>();
        health.currentHealth = health.maxHealth;
        agent.ChangeState("normal");
        agent.Transform.Position = position;
    }
}
