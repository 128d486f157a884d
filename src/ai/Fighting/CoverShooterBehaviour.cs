namespace Torvane.AI;

/// <summary>
/// A gunman: it waits, comes out to where it can see its target, fires a burst, and then either stands its ground or hands over
/// to the <see cref="GoingToCoverBehaviour"/> beside it.
/// </summary>
public partial class CoverShooterBehaviour : FightingBehaviour
{
    /// <summary>Frames in which the target must have been in the sights before the first shot.</summary>
    private const int FramesToAim = 6;

    public FirstSightDecision firstSightDecision = FirstSightDecision.Randomize;
    public CoverBlownDecision coverBlownDecision = CoverBlownDecision.Randomize;

    /// <summary>Chances in ten of staying in the open after a burst.</summary>
    public int braveMeter;

    /// <summary>Chances in ten of passing over the last cover for another.</summary>
    public int changeCoverFrequency;

    /// <summary>Chances in ten of attacking at once when there is no cover.</summary>
    public int noCoverShootChance = 5;

    private GoingToCoverBehaviour goingToCover = null!;
    private bool sawEnemyOnce;
    private bool braveWait;
    private bool isFoundNoCoverFired;
    private int enemySeenFrames;

    public CoverShooterBehaviour()
    {
        distanceFromEnemy = attackDistance = 20;
        moveBackwardsDistance = 3;
        strafeSpeed = 5;
        strafeWaitTime = new Vector2(0.2f, 1);
    }

    public enum FirstSightDecision
    {
        AlwaysAttack,
        TakeCover,
        Randomize,
    }

    public enum CoverBlownDecision
    {
        AlwaysAttack,
        TakeCover,
        Randomize,
    }

    protected override int checkPathFrames => 5;

    protected override string BeforeSearchAnim => idleAnim;

    protected override IEnumerable<string> Animations => [.. base.Animations, shootingAnim, moveForwardsAnim];

    public override void OnStart()
    {
        base.OnStart();
        goingToCover = Require<GoingToCoverBehaviour>();
    }

    /// <summary>One frame of fighting a target. With the pass, a waiting agent does not think of cover.</summary>
    public virtual void Engage(Transform target, bool foundNoCoverPass)
    {
        KeepTrackOf(target, waitsForTurn: false);
        var (keep, backup) = SetDistances();
        if (StepOffForbiddenLink())
            return;
        if (isReachable)
            ReachableBehaviour(keep, backup, foundNoCoverPass);
        else
            UnreachableBehaviour(keep);
    }

    public virtual void ReachableBehaviour(float minDistance, float backupDistTemp, bool foundNoCoverPass)
    {
        var squared = vornix.distanceToEnemySqrMag;
        var spare = squared - backupDistTemp * backupDistTemp;
        abortStrafe = false;
        if (spare <= 0)
        {
            GiveGround();
            return;
        }

        isMovingBackwards = false;
        if (squared > minDistance * minDistance)
            MoveToTarget(vornix.enemyColPoint);
        else if (vornix.isAttacking)
            PressAttack(advance: moveForwards && spare > moveForwardsToDistance * moveForwardsToDistance);
        else if (foundNoCoverPass)
            IdleStance();
        else
            ReachDistance();
    }

    public virtual void UnreachableBehaviour(float minDistance)
    {
        if (vornix.distanceToEnemySqrMag > minDistance * minDistance)
        {
            (vornix.isAttacking, abortStrafe) = (false, true);
            IdleStance();
        }
        else if (!vornix.isAttacking)
        {
            ReachDistance();
        }
        else
        {
            abortStrafe = false;
            if (CanSeeTarget(onAttacking: true))
                Attack(false, false);
            else
                MoveToTarget(vornix.enemyColPoint);
        }
    }

    /// <summary>The choice of a waiting agent that is in range: to attack, to take cover or to stay in the open.</summary>
    public virtual void ReachDistance()
    {
        if (!sawEnemyOnce)
        {
            DecideOnFirstSight();
            return;
        }

        braveWait = ChancesInTen(braveMeter);
        if (!braveWait)
            vornix.SetState(VornixAI.State.goingToCover);
    }

    /// <summary>Called in every frame in which the search for cover finds none.</summary>
    public virtual void FoundNoCover()
    {
        var isFirstFailure = !isFoundNoCoverFired;
        isFoundNoCoverFired = true;
        if (noCoverShootChance >= Certain || (isFirstFailure && ChancesInTen(noCoverShootChance)))
        {
            vornix.ResetVisionPosition();
            vornix.Attack();
        }
        else if (!isAttacking)
        {
            IdleFoundNoCover();
        }
    }

    public virtual void IdleFoundNoCover()
    {
        Engage(Target, foundNoCoverPass: true);
        CallOthers();
        if (goingToCover.onlyAttackAfterCover)
            TimeUntilAttack();
        vornix.ResetVisionPosition();
    }

    public override void GoToLocation(Vector3 location)
    {
        sawEnemyOnce = true;
        base.GoToLocation(location);
    }

    protected override void OnMain()
    {
        goingToCover.RemoveCoverOccupation();
        if (IsKeptFromFighting())
            return;

        TimeUntilAttack();
        AttackingTimers();
        if (!strafe)
            EndStrafe();
        isMovingBackwards &= moveBackwards;
        shootAnimTriggered &= singleShotPass;

        if (vornix.HasTarget)
        {
            RememberTarget();
            CallOthers();
            Engage(Target, braveWait);
        }
        else
        {
            EndBurst();
            sawEnemyOnce = false;
            LookForTarget();
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        isReachable = isFoundNoCoverFired = duringShootingAudioPlayed = false;
        enemySeenFrames = 0;
        HoldFire();
        EndStrafe();
        if (vornix.state != VornixAI.State.goingToCover)
            vornix.ResetEnemyManager();
    }

    protected override void OnValidate()
    {
        base.OnValidate();
        if (moveForwards && moveBackwards && moveBackwardsDistance >= moveForwardsToDistance)
            moveBackwardsDistance = MathF.Max(moveForwardsToDistance - 1, 0);
        braveMeter = Math.Clamp(braveMeter, 0, Certain);
        changeCoverFrequency = Math.Clamp(changeCoverFrequency, 0, Certain);
        noCoverShootChance = Math.Clamp(noCoverShootChance, 0, Certain);
    }

    protected override void OnStandingDown()
    {
        RestartCallTimer();
        ResetTimeUntilAttack();
    }

    // The run towards the place renews this test in every frame, so a gunman plans no second path.
    protected override bool IsWorthChasing(Vector3 lastPosition) => vornix.isPathReachable;

    protected override void TestReachability()
    {
        var reach = 2 * Body.Radius;
        if (FindGroundBelow(vornix.enemyColPoint, out var ground))
            isReachable = vornix.ClosestNavMeshPoint(ground.Point, reach, out _);
        else if (Target.SceneObject.Get<Collider>() is { } collider)
            isReachable = vornix.IsPointOnNavMesh(collider.Bounds.Min, reach);
    }

    private (float Keep, float Backup) SetDistances()
    {
        if (!MayAttack)
        {
            vornix.isAttacking = false;
            HoldFire();
            EndStrafe();
        }

        return vornix.isAttacking ? (attackDistance, moveBackwardsAttack ? BackingDistance : 0) : (WaitingDistance, BackingDistance);
    }

    private void DecideOnFirstSight()
    {
        sawEnemyOnce = true;
        Play(idleAnim, idleMoveT);
        if (firstSightDecision == FirstSightDecision.TakeCover || (firstSightDecision == FirstSightDecision.Randomize && TossCoin()))
            vornix.SetState(VornixAI.State.goingToCover);
        else
            TurnToAttack();
    }

    // The count of frames rises in sight and falls out of it, so a glimpse starts no shooting and a blink stops none.
    private void PressAttack(bool advance)
    {
        if (CanSeeTarget(onAttacking: true))
        {
            enemySeenFrames = Math.Min(enemySeenFrames + 1, FramesToAim);
            if (enemySeenFrames == FramesToAim)
                Attack(false, advance);
            else if (advance)
                MoveForwards(vornix.enemyColPoint);
            else
                IdleStance();
        }
        else if (enemySeenFrames < 1)
        {
            MoveToTarget(vornix.enemyColPoint);
        }
        else
        {
            enemySeenFrames--;
            if (moveForwards)
                MoveForwards(vornix.enemyColPoint);
            else
                Attack(false, false);
        }
    }

    /// <summary>The target is too close.</summary>
    private void GiveGround()
    {
        var isSeen = CanSeeTarget(vornix.isAttacking);
        if (isSeen && enemySeenFrames < FramesToAim)
        {
            enemySeenFrames++;
            IdleStance();
            return;
        }

        if (isSeen)
            BackAwayInSight();

        if (!vornix.isAttacking)
            ReachDistance();
        else if (isSeen)
            Attack(isMovingBackwards, false);
        else if (enemySeenFrames < 1)
            MoveToTarget(vornix.enemyColPoint);
        else
            enemySeenFrames -= 2;
    }
}
