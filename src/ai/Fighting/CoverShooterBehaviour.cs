namespace Torvane.AI;

/// <summary>
/// A gunman: it waits, comes out to where it can see its target, fires a burst, and then either stands its ground or hands over
/// to the <see cref="GoingToCoverBehaviour"/> beside it.
/// </summary>
public partial class CoverShooterBehaviour : FightingBehaviour
{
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
        if (!WaitsForTurn && (noCoverShootChance >= Certain || (isFirstFailure && ChancesInTen(noCoverShootChance))))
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

    protected override void OnCheck(ContentCheck check)
    {
        base.OnCheck(check);
        CheckNotNegative(check, nameof(shootEvery), nameof(singleShotDuration), nameof(delayBetweenEachShot),
            nameof(totalShootTime), nameof(moveForwardsToDistance), nameof(moveForwardsSpeed), nameof(forwardAndBackAnimT));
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

    private void DecideOnFirstSight()
    {
        sawEnemyOnce = true;
        Play(idleAnim, idleMoveT);
        if (firstSightDecision == FirstSightDecision.TakeCover
            || (firstSightDecision == FirstSightDecision.Randomize && TossCoin()))
            vornix.SetState(VornixAI.State.goingToCover);
        else if (WaitsForTurn)
            braveWait = true;
        else
            TurnToAttack();
    }
}
