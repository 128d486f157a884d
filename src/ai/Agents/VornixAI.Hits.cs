namespace Torvane.AI;

// Taking hits and knock-outs. They are only recorded here; the hit behaviour plays them out.
public partial class VornixAI
{
    public HitProps hitProps;

    private int hitCount;
    private float timeOfLastHit;

    /// <param name="hitRegister">A plain hit is waiting to be played.</param>
    /// <param name="knockOutRegister">The knock-outs taken since the state hit began.</param>
    public record struct HitProps(
        bool hitRegister, int knockOutRegister, SceneObject? hitEnemy, bool callOthers, bool hitWhileInCover);

    /// <summary>Makes the agent flinch.</summary>
    public virtual void Hit(SceneObject? enemy = null, bool callOthers = false)
    {
        if (!CanAct || (useHitCooldown && hitCount >= maxHitCount))
            return;

        if (useHitCooldown)
            (hitCount, timeOfLastHit) = (hitCount + 1, 0);

        hitProps.hitRegister = true;
        TurnToHitState(enemy, callOthers, forceSetInOffMesh: false);
    }

    /// <summary>Knocks the agent down as a ragdoll, from which it gets up again.</summary>
    public virtual void KnockOut(SceneObject? enemy = null, bool callOthers = false)
    {
        if (!CanAct)
            return;

        CollectRagdollIfNeeded();
        navmeshAgent.Enabled = false;
        hitProps.hitRegister = false;
        hitProps.knockOutRegister++;
        TurnToHitState(enemy, callOthers, forceSetInOffMesh: true);
    }

    private void TurnToHitState(SceneObject? enemy, bool callOthers, bool forceSetInOffMesh)
    {
        if (IsCompanion(enemy))
        {
            Log.Info("Hit() called on companion. It has been negated. This is just a warning.");
            enemy = null;
        }

        hitProps.hitEnemy = enemy;
        hitProps.callOthers = callOthers;
        hitProps.hitWhileInCover |= state == State.goingToCover && tookCover;
        SetState(State.hit, forceSetInOffMesh);
    }

    private void ManageHitsCooldown()
    {
        if (!useHitCooldown)
            return;

        timeOfLastHit += Clock.Delta;
        if (timeOfLastHit >= hitCooldown)
            (hitCount, timeOfLastHit) = (0, 0);
    }
}
