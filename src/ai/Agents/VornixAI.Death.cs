namespace Torvane.AI;

// Dying, at once or after an animation, and what comes of it.
public partial class VornixAI
{
    private const int MostCalledOnDeath = 5;

    private DeathDollCallProps deathDollCallProps;
    private OffMeshDeath offMeshDeathProps;

    /// <summary>A death whose ragdoll is still to come.</summary>
    public record struct DeathDollCallProps(bool isCalled, bool callOthers, SceneObject? enemy);

    /// <summary>A death that waits for the end of a link.</summary>
    public record struct OffMeshDeath(bool isCalled, bool callOthers, SceneObject? enemy, bool comingFromDeathDoll);

    /// <param name="callOthers">Sends idle agents nearby against the killer, or to this place when there is none.</param>
    public virtual void Death(bool callOthers = false, SceneObject? enemy = null, bool comingFromDeathDoll = false)
    {
        if (!comingFromDeathDoll && !CanAct)
            return;

        if (IsBusyWithLink && !useRagdoll)
        {
            offMeshDeathProps = new OffMeshDeath(true, callOthers, enemy, comingFromDeathDoll);
            return;
        }

        offMeshDeathProps.isCalled = false;
        deathDollCallProps.isCalled = false;
        DeathReset();
        if (callOthers)
            CallOthersOnDeath(enemy.IsAlive ? enemy : SceneObject);

        deathEvent.Invoke();
        RagdollOrDeathAnim();
        hitProps.knockOutRegister = 0;
        if (playDeathAudio)
            Speak(AudioScriptable.AudioType.Death);

        if (disableCapsuleColliderOnDeath)
            capsuleCollider?.Enabled = false;

        if (destroyOnDeath)
            CallLater(DestroyMe, timeBeforeDestroy);
        else
            Enabled = false;
    }

    /// <summary>Plays the death animation now, and carries out the rest of the death some seconds later.</summary>
    public virtual void DeathDoll(float timeToRagdoll, bool callOthers = false, SceneObject? enemy = null)
    {
        if (!CanAct)
            return;

        DeathReset();
        animManager.Play(deathAnim, deathAnimT);
        deathDollCallProps = new DeathDollCallProps(true, callOthers, enemy);
        CallLater(DeathDollCall, timeToRagdoll);
    }

    public void CancelDestroy() => CancelCall(DestroyMe);

    private void CancelDeathDoll() => CancelCall(DeathDollCall);

    private void DestroyMe() => Destroy(SceneObject);

    private void DeathDollCall() => Death(deathDollCallProps.callOthers, deathDollCallProps.enemy, comingFromDeathDoll: true);

    private void DeathReset()
    {
        SetState(State.death);
        enemyToAttack = null;
        navmeshAgent.Enabled = false;
        ResetEnemyManager(shouldRemoveEnemy: true);
        CloseLastBehaviour();
    }

    private void CallOthersOnDeath(SceneObject target)
    {
        var found = new Collider[MostCalledOnDeath];
        foreach (var collider in Within(Transform.Position, deathCallRadius, agentLayersToDeathCall, found))
        {
            if (collider.Get<VornixAI>() is { IsFighting: false, HasTarget: false } other
                && !other.SceneObject.IsUnder(SceneObject))
                other.SetEnemy(target, turnStateToAttack: true, randomizePoint: true);
        }
    }

    private void RagdollOrDeathAnim()
    {
        if (useRagdoll)
        {
            CollectRagdollIfNeeded();
            EnableRagdoll();
            if (!useNaturalVelocity)
                PushRagdoll(hipBone, deathRagdollForce);
        }
        else if (SceneObject.IsActive && hitProps.knockOutRegister <= 0)
        {
            animManager.Play(deathAnim, deathAnimT);
        }
    }

    /// <summary>Carries out a death that a link has held back, and tells whether it did.</summary>
    private bool CheckDeathOnOffMesh()
    {
        if (!offMeshDeathProps.isCalled || IsBusyWithLink || !isOffMeshJumpFinished)
            return false;

        offMeshDeathProps.isCalled = false;
        if (state == State.death)
            return false;

        Death(offMeshDeathProps.callOthers, offMeshDeathProps.enemy, offMeshDeathProps.comingFromDeathDoll);
        return true;
    }
}
