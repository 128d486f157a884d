/*
 * Runs a fighter's frame-by-frame choice between chasing, striking, backing away and waiting.
 * OnMain calls the timers, then hands over to Fight when there is a target and otherwise to the
 * search for one. Fight leads to Engage, which picks the distances to keep and passes them to
 * ReachableBehaviour or UnreachableBehaviour, as isReachable says. Those two choose one movement
 * or Attack, and share idle, isMovingBackwards and vornix.isAttacking with the movement methods,
 * so a choice made in one frame shapes the next.
 */
namespace Torvane.AI;

/// <summary>A fighter in the open: it circles its target at a distance, and closes in to strike when its turn comes.</summary>
public partial class AttackStateBehaviour : FightingBehaviour
{
    private const float LeastBackingSeconds = 0.3f;

    /// <summary>Square metres of slack on the backing distance, so that the agent does not shuffle on the line.</summary>
    private const float BackingSlack = 0.3f;

    private const float FootingReach = 0.3f;
    private const float SightMargin = 3;

    private const string BackingTooFar =
        "Move Backwards Distance can't be bigger or equal to Sight Range in Vision During Attack State.";

    /// <summary>Attacks a target in range even where it could not walk to it.</summary>
    public bool ranged;

    public float moveBackwardsAnimT = 0.25f;

    /// <summary>
    /// The ground under the target can be walked to, but the target is at least a body height above
    /// it. ReachableBehaviour then calls off attacks.
    /// </summary>
    private bool isReachableCantHit;
    private float moveBackwardsTimer;

    public AttackStateBehaviour()
    {
        distanceFromEnemy = 5;
        attackDistance = 1;
        moveBackwardsDistance = 5;
        strafeSpeed = 3;
        strafeWaitTime = new Vector2(0.3f, 1);
    }

    protected override int checkPathFrames => 3;

    protected override string BeforeSearchAnim => searchPointAnim;

    protected override string MissingAgentWarning => base.MissingAgentWarning.Replace("No Vornix", "No vornix");

    protected override IEnumerable<string> Animations => base.Animations.Concat(attacks.Select(attack => attack.attackAnim));

    public override void OnStart()
    {
        base.OnStart();
        // The message is chosen after the cut, so it mentions the reset only when nothing was left
        // of the distance.
        if (KeepBackingWithinSight(vornix))
            Log.Warning(moveBackwardsDistance > 0 ? BackingTooFar : $"{BackingTooFar} Has been reset to 0.");
    }

    /// <summary>One frame of fighting a target that is in view.</summary>
    public virtual void Engage(Transform target)
    {
        KeepTrackOf(target, waitsForTurn: !attackInIntervals);
        // Drawn once and then kept, since a new draw in each frame would keep changing the length
        // of the wait.
        if (attackInIntervals && !vornix.isAttacking)
            intervalAttackTime ??= DrawSeconds(attackInIntervalsTime);
        // Must come before the distances are picked, because they depend on isAttacking.
        if (!MayAttack)
            vornix.StopAttack();

        // A backing distance of 0 keeps an attacker from retreating in ReachableBehaviour, since a
        // squared distance plus the slack can't be 0 or less.
        var (keep, backup) = vornix.isAttacking ? (attackDistance, 0) : (WaitingDistance, BackingDistance);
        if (StepOffForbiddenLink())
            return;
        if (isReachable)
            ReachableBehaviour(target, vornix.distanceToEnemySqrMag, keep, backup);
        else
            UnreachableBehaviour(target, vornix.distanceToEnemySqrMag, keep, backup);
    }

    /// <summary>
    /// Decides between backing away, closing in, striking and waiting. Of the distances only the first is squared.
    /// </summary>
    public virtual void ReachableBehaviour(Transform target, float distance, float minDistance, float backupDist)
    {
        if (FinishesBackStep())
            return;
        if (isReachableCantHit)
            vornix.StopAttack();

        // Both terms are squares, so this isn't metres. With minDistance 5, a target at a squared
        // distance of 30 gives 5.
        var beyond = distance - minDistance * minDistance;
        // An idle agent tolerates some drift before it follows. With minDistance 5 it stays put up
        // to a squared distance of 32, about 5.66 metres. MoveToTarget clears idle, so once
        // running it goes on until beyond is 0 or less.
        var letsTargetDrift = idle && !vornix.isAttacking && beyond <= minDistance + 2;
        if (distance + BackingSlack <= backupDist * backupDist)
            MoveBackwards(vornix.enemyColPoint);
        else if (beyond > 0 && !letsTargetDrift)
            MoveToTarget(vornix.enemyColPoint, false);
        else if (vornix.isAttacking)
            Attack();
        else
            IdlePosition();
    }

    public virtual void UnreachableBehaviour(Transform target, float distance, float minDistance, float backupDist)
    {
        if (FinishesBackStep() || startAttackTimer)
            return;
        if (!ranged)
            vornix.StopAttack();

        // There is no closing in here: a target beyond minDistance is only waited for, even during
        // an attack.
        if (distance + (ranged ? 0 : BackingSlack) <= backupDist * backupDist)
            MoveBackwards(vornix.enemyColPoint);
        else if (vornix.isAttacking && distance <= minDistance * minDistance)
            Attack();
        else
            IdlePosition();
    }

    public virtual void MoveToTarget(Vector3 pos, bool runIdle)
    {
        if (vornix.isAttacking && !MayChaseDuringAttack())
            return;
        // ReachableBehaviour passes false for runIdle, so its chase goes on to clear the flags
        // below whatever RunTo returns.
        if (RunTo(pos) && runIdle)
        {
            IdlePosition();
            return;
        }

        idle = isMovingBackwards = isStrafing = false;
        if (vornix.isAttacking)
            PlayMoveToAttackAudio();
        else
            PlayChaseAudio();
    }

    public virtual void MoveBackwards(Vector3 target)
    {
        if (StepBack(target, moveBackwardsAnimT))
            idle = false;
    }

    protected override void OnOpen()
    {
        IdlePosition();
        base.OnOpen();
    }

    protected override void OnMain()
    {
        if (IsKeptFromFighting())
            return;

        RunAttackTimer();
        RunIntervalTimer();
        if (!strafe || !vornix.HasTarget)
            EndStrafe();

        // Without a target the order matters: a running startAttackTimer holds everything else, an
        // unfinished turn is completed next, and only then does the search begin.
        if (vornix.HasTarget)
            Fight();
        else if (startAttackTimer)
            return;
        else if (turningToTarget)
            IdlePosition();
        else
            LookForTarget();
    }

    protected override void OnClose()
    {
        base.OnClose();
        moveBackwardsTimer = 0;
        moveToAttackAudioPlayed = false;
        ResetAttackIdleAudio();
        if (vornix.state != VornixAI.State.attack)
            vornix.ResetEnemyManager();
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        turnSensitivity = Maths.Clamp01(turnSensitivity);
        // Looks the agent up instead of relying on the vornix field, and skips the cut if there is
        // none. The distance is cut here without a warning.
        if (Get<VornixAI>() is { } agent)
            KeepBackingWithinSight(agent);
    }

    protected override void OnCheck(ContentCheck check)
    {
        base.OnCheck(check);
        CheckNotNegative(check, nameof(attackInIntervalsTime), nameof(onAttackRotateSpeed), nameof(attackIdleAudioTime));
        if (attacks.Exists(attack => attack.attackDuration < AimingSeconds))
            check.Fault(nameof(attacks), $"an attack must last at least {AimingSeconds} seconds");
    }

    protected override void OnRunningToLocation()
    {
        idle = false;
        ResetSearch();
        base.OnRunningToLocation();
    }

    protected override void OnStandingDown() => (idle, turningToTarget) = (true, false);

    protected override bool IsWorthChasing(Vector3 lastPosition) => vornix.IsPathReachable(lastPosition);

    /// <summary>
    /// Without a collider on the target, isReachable keeps its last value while isReachableCantHit
    /// is cleared.
    /// </summary>
    protected override void TestReachability()
    {
        isReachableCantHit = false;
        if (Target.SceneObject.Get<Collider>() is not { } collider)
            return;

        var lowest = collider.Bounds.Min;
        if (FindGroundBelow(lowest, out var ground))
        {
            isReachable = vornix.IsPathReachable(ground.Point);
            // With a body height of 2, ground 2.5 below the target sets this, unless the agent is
            // ranged and already within attackDistance.
            isReachableCantHit = ground.Distance >= Body.Height && !(ranged && vornix.distanceToEnemy <= attackDistance);
        }
        else
        {
            // With no ground under the collider's lowest point, the enemyColPoint is tried, and
            // failing that, a spot on the nav mesh within FootingReach of the lowest point.
            isReachable = FindGroundBelow(vornix.enemyColPoint, out _)
                ? vornix.IsPathReachable(vornix.enemyColPoint)
                : vornix.IsPointOnNavMesh(lowest, FootingReach);
        }
    }

    private void Fight()
    {
        RememberTarget();
        CallOthers();
        // Until the turn is done Engage is skipped, so no distance is acted on. An attack under
        // way overrides the turn.
        if (turningToTarget && !vornix.isAttacking)
        {
            IdlePosition();
            return;
        }

        Engage(Target);
        if (strafe)
            RunStrafe();
    }

    // A step back that has begun lasts a moment, whatever the target does.
    private bool FinishesBackStep()
    {
        // An attack cuts the step short.
        if (!isMovingBackwards || vornix.isAttacking)
            return false;

        moveBackwardsTimer += Clock.Delta;
        // From here on the caller weighs the distances again, and may still choose to back away.
        if (moveBackwardsTimer >= LeastBackingSeconds)
            return false;
        MoveBackwards(vornix.enemyColPoint);
        return true;
    }

    /// <summary>An agent must not back out of its own sight of the target. Tells whether the distance had to be cut.</summary>
    private bool KeepBackingWithinSight(VornixAI agent)
    {
        var sightRange = agent.vision.visionDuringAttackState.sightRange;
        if (!moveBackwards || moveBackwardsDistance < sightRange)
            return false;
        // A sight range of 10 turns a distance of 12 into 7, and a sight range of 2 gives 0 rather
        // than a negative distance.
        moveBackwardsDistance = MathF.Max(sightRange - SightMargin, 0);
        return true;
    }
}
