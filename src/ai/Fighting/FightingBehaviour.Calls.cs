/*
 * Lets an agent with a target pull nearby agents into its fight: each time its timer runs out,
 * CallOthers goes through the colliders in range, and those whose agents pass WouldAnswer get the
 * caller's aim point and are turned to attack.
 */
namespace Torvane.AI;

// Calling the agents round about into the fight.
public abstract partial class FightingBehaviour
{
    public bool callOthers;
    public float callRadius;
    public bool showCallRadius;
    public Layers agentLayersToCall;
    public bool callPassesColliders = true;
    public float callOthersTime;
    public bool receiveCallFromOthers;

    private readonly Earshot earshot = new();
    private float _callOthers;

    public virtual void CallOthers()
    {
        if (!callOthers || !vornix.HasTarget || !RunsOut(ref _callOthers, callOthersTime))
            return;

        foreach (var collider in earshot.Around(vornix, callRadius, agentLayersToCall))
        {
            if (collider.Get<VornixAI>() is not { } other || !WouldAnswer(other))
                continue;
            if (!callPassesColliders && !Earshot.HasFreeLine(vornix, collider))
                continue;

            // The called agent has no target yet, so this point is what LookForTarget sends it to.
            other.checkEnemyPosition = other.ValidateYPoint(vornix.enemyColPoint);
            other.TurnToAttackState();
        }
    }

    protected void RestartCallTimer() => _callOthers = 0;

    // One who has seen the target since the caller did knows better.
    private bool WouldAnswer(VornixAI other)
    {
        if (other.HasTarget || other.friendly || !other.IsRunning || other.captureEnemyTimeStamp > vornix.captureEnemyTimeStamp)
            return false;

        // An agent with neither behaviour leaves this null, and the pattern below then answers
        // false.
        FightingBehaviour? fighter = other.Get<AttackStateBehaviour>();
        fighter ??= other.Get<CoverShooterBehaviour>();
        return fighter is { receiveCallFromOthers: true }
            && !other.SceneObject.IsUnder(SceneObject)
            && !other.SceneObject.IsUnder(Target.SceneObject);
    }
}
