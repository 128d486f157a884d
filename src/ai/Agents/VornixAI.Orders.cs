namespace Torvane.AI;

// The operations by which behaviours, services and missions steer an agent. Each refuses silently what does not suit the state.
public partial class VornixAI
{
    /// <summary>Told to attack now.</summary>
    public bool isAttacking { get; set; }

    /// <summary>On its way to a point given by <see cref="MoveToLocation"/>.</summary>
    public bool movedToLocation { get; set; }

    /// <summary>Such a point was given up, so the patrol must choose another.</summary>
    public bool ignoreMoveToLocation { get; set; }

    public bool stayAlertUntilPos { get; set; }
    public bool stayIdle { get; set; }
    public bool isIdle { get; set; }
    public bool tookCover { get; set; }
    public bool isFleeing { get; set; }

    /// <summary>Alive and switched on.</summary>
    private bool CanAct => Enabled && state != State.death;

    /// <summary>Revives the agent if it is dead, and switches to the state "normal" or "alert".</summary>
    public virtual void ChangeState(string stateStr)
    {
        Enabled = true;
        navmeshAgent.Enabled = true;
        capsuleCollider?.Enabled = true;
        EndCrossing();
        offMeshDeathProps.isCalled = false;
        deathDollCallProps.isCalled = false;
        offMeshDoneTimePassed = timeToAllowTurning;
        var wasDead = state == State.death;
        if (wasDead && useRagdoll && hipBone.IsAlive)
            navmeshAgent.Warp(hipBone.Position);

        State? wanted = stateStr switch { "normal" => State.normal, "alert" => State.alert, _ => null };
        if (wanted == state)
            return;

        CancelDestroy();
        CancelDeathDoll();
        if (wasDead && hipBone.IsAlive)
            hipBone.Position = Transform.Position;

        DisableRagdoll(reset: wasDead);
        if (wanted is { } next)
            SetState(next);
    }

    public virtual void Attack()
    {
        if (!CanAct || !HasTarget || state == State.spareState)
            return;

        isAttacking = true;
        if (state != State.hit)
            SetState(State.attack);
    }

    public virtual void StopAttack() => isAttacking = false;

    public virtual void Surprised()
    {
        if (state == State.hit)
            return;

        if (!useSurprisedState)
        {
            TurnToAttackState();
            return;
        }

        if (HasTarget)
            enemyPosOnSurprised = enemyToAttack.Transform.Position;

        SetState(State.surprised);
    }

    public virtual void TurnToAttackState()
    {
        if (!IsFighting && state is not (State.surprised or State.hit or State.death))
            SetState(State.attack);
    }

    /// <summary>Sends a patrolling agent or a companion to a point, or to somewhere near it.</summary>
    public virtual void MoveToLocation(Vector3 location, bool randomize = false)
    {
        if (!IsPatrolling)
            return;

        stayAlertUntilPos = true;
        endDestination = randomize ? RandomSpherePoint(location) : ValidateYPoint(location);

        // Afterwards the patrol takes up the waypoint that it was heading for.
        if (!randomize && !movedToLocation && waypointIndex >= 0)
            waypointIndex--;

        movedToLocation = true;
        stayIdle = false;
    }

    public virtual void IgnoreMoveToLocation()
    {
        if (!movedToLocation)
            return;

        movedToLocation = false;
        ignoreMoveToLocation = true;
        stayAlertUntilPos = false;
    }

    public virtual void StayIdle()
    {
        if (IsPatrolling || state == State.distracted)
            stayIdle = true;
        else
            Log.Info("StayIdle() only works when the AI is in normal, alert and distracted states.");
    }

    public virtual void IgnoreStayIdle()
    {
        PatrolBehaviour? patrol = state == State.normal ? Get<NormalStateBehaviour>() : Get<AlertStateBehaviour>();
        patrol?.ForceMove();
        stayIdle = false;
    }

    public virtual bool IsIdle() => isIdle && (IsPatrolling || state == State.distracted);

    /// <summary>Sets the agent on an enemy that it has not seen.</summary>
    public virtual void SetTarget(SceneObject? enemy, bool randomizePoint = false, bool applyAttackVisionForFrame = false)
    {
        if (!CanAct)
            return;

        if (!enemy.IsAlive)
        {
            Log.Info("There is no passed enemy.");
        }
        else if (IsCompanion(enemy))
        {
            Log.Info("You can't SetTarget() on the companion. Companion Mode needs to be turned off first.");
        }
        else if (HoldsTargetOtherThan(enemy))
        {
            Log.Info("Can't call SetTarget() when there's already a target chosen by the AI.");
        }
        else
        {
            if (applyAttackVisionForFrame)
                enemyToAttack = enemy;

            checkEnemyPosition = enemy.Transform.Position;
            SetEnemy(enemy, turnStateToAttack: true, randomizePoint);
        }
    }

    /// <summary>Makes the agent attend to a noise.</summary>
    public virtual void Distract(Vector3 location, bool playAudio = true)
    {
        if (!canDistract || !CanAct || companionMode || state is State.attack or State.hit)
            return;

        var point = GetSamplePosition(ValidateYPoint(location), 2 * navmeshAgent.Height);
        if (point == Vector3.Zero || AreSame(point, endDestination))
            return;

        if (turnAlertOnDistract)
            SetState(State.alert);

        if (state != State.distracted)
        {
            previousState = state == State.returningToAlert ? State.alert : state;
            if (playAudio && playDistractedAudios)
                Speak(AudioScriptable.AudioType.Distracted);
        }
        else if (turnOnEveryDistraction && distractedStateBehaviour.IsAlive)
        {
            distractedStateBehaviour.Enabled = false;
            distractedStateBehaviour.Enabled = true;
        }

        endDestination = point;
        SetState(State.distracted);
    }

    /// <summary>Enters one of the extra named states; an index below 0 picks the animation or the clip at random.</summary>
    public virtual void SetSpareState(string stateName, int animIndex = -1, int audioIndex = -1)
    {
        if (!spareState.IsAlive || !CanAct || state == State.spareState)
            return;

        // A distraction is not worth coming back to, so what it interrupted stays on record.
        if (state != State.distracted)
            previousState = state;

        spareState.SetState(stateName, animIndex, audioIndex);
    }

    public virtual void ExitSpareState()
    {
        if (Enabled && state == State.spareState)
            spareState?.ExitState();
    }

    public virtual SpareState? CurrentSpareState() => state == State.spareState ? spareState?.chosenState : null;

    private bool IsCompanion(SceneObject? enemy) =>
        companionMode && companionTo.IsAlive && enemy.IsAlive && enemy.IsUnder(companionTo.SceneObject);
}
