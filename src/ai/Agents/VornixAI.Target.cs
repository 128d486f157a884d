using System.Diagnostics.CodeAnalysis;

namespace Torvane.AI;

// Taking, holding and ignoring a target, and queueing at its attacker scheduler.
public partial class VornixAI
{
    private Collider? ignoredEnemy;

    public SceneObject? enemyToAttack { get; private set; }

    [MemberNotNullWhen(true, nameof(enemyToAttack))]
    public bool HasTarget => enemyToAttack.IsAlive;

    /// <summary>The point of the target that was nearest to the eye when last seen.</summary>
    public Vector3 enemyColPoint { get; private set; }

    public float distanceToEnemySqrMag { get; private set; }
    public float distanceToEnemy { get; private set; }

    /// <summary>A place to engage or to search, while no target is in sight; zero for none.</summary>
    public Vector3 checkEnemyPosition { get; set; }

    /// <summary>The game time of the last sighting.</summary>
    public float captureEnemyTimeStamp { get; private set; }

    public Vector3 enemyPosOnSurprised { get; private set; }

    /// <summary>The last target was dropped because it stopped being hostile or was switched off.</summary>
    public bool isTargetTagChanged { get; set; }

    /// <summary>The attacker scheduler that the agent has joined, and the target that it sits on.</summary>
    public VornixAIEnemyManager? enemyManager { get; private set; }

    public Transform? previousEnemy { get; private set; }

    private bool IsFighting => state is State.attack or State.goingToCover;

    private bool IsEngaged => IsFighting || state == State.surprised;

    private bool IsOffGuard => state == State.normal || (state == State.distracted && previousState == State.normal);

    /// <summary>Gives the agent a place to engage an enemy. It takes the enemy as its target only when it sees it.</summary>
    public void SetEnemy(SceneObject? enemy, bool turnStateToAttack = true, bool randomizePoint = false)
    {
        if (!CanAct || !enemy.IsAlive)
            return;

        friendly = false;
        if (HoldsTargetOtherThan(enemy))
            return;

        var place = enemy.Transform.Position;
        checkEnemyPosition = randomizePoint ? RandomSpherePoint(place) : place;
        if (!IsPathReachable(checkEnemyPosition))
        {
            if (!ClosestNavMeshPoint(place, 2 * navmeshAgent.Height, out var nearby))
            {
                ChangeState("alert");
                return;
            }

            checkEnemyPosition = nearby;
        }

        enemyColPoint = place;
        if (turnStateToAttack)
            SetState(State.attack);
    }

    public void AddEnemyManager(Transform? currentEnemy, bool addAsScheduled = true, bool potentialEnemy = false)
    {
        if (!currentEnemy.IsAlive || currentEnemy == previousEnemy)
            return;

        var target = currentEnemy.SceneObject;
        enemyManager = target.Get<VornixAIEnemyManager>() ?? target.Add(new VornixAIEnemyManager());
        if (potentialEnemy)
            enemyManager.AddPotentialEnemy(this);
        else if (addAsScheduled)
            enemyManager.AddScheduledEnemy(this);
        else
            enemyManager.AddTarget(this);

        previousEnemy = currentEnemy;
    }

    public void ResetEnemyManager(bool shouldRemoveEnemy = true)
    {
        if (shouldRemoveEnemy && enemyManager.IsAlive)
            enemyManager.RemoveEnemy(this);

        previousEnemy = null;
        enemyManager = null;
    }

    internal bool HoldsTargetOtherThan(SceneObject enemy) => HasTarget && !enemyToAttack.IsUnder(enemy);

    private bool IsHostile(SceneObject other) => vision.hostileTags.Contains(other.Tag);

    /// <summary>The agent itself, whom it follows, and whatever carries either.</summary>
    private bool IsOwnSide(SceneObject other) =>
        AreKin(SceneObject, other) || (companionMode && companionTo.IsAlive && companionTo.SceneObject.IsUnder(other));

    private bool IsToBeIgnored(SceneObject enemy) => ignoreUnreachableEnemy && !IsPathReachable(enemy.Transform.Position);

    private void ConsiderTarget(Collider seen, float sightRange)
    {
        enemyColPoint = seen.ClosestPoint(EyePoint);
        MeasureDistanceToEnemy();
        if (previousEnemy != seen.Transform)
            ResetEnemyManager(shouldRemoveEnemy: true);

        if (!vision.useVisionMeter || HasTarget || CheckVisionMeter(seen.SceneObject, sightRange))
            TakeTarget(seen.SceneObject);
    }

    private void TakeTarget(SceneObject enemy)
    {
        var hadTarget = HasTarget;
        enemyToAttack = enemy;
        checkEnemyPosition = Vector3.Zero;
        captureEnemyTimeStamp = Clock.Time;
        visionMeter = 1;
        if (!hadTarget)
            vision.enemyEnterEvent.Invoke();

        if (IsOffGuard)
            Surprised();
        else if (state != State.spareState)
            TurnToAttackState();
    }

    private void MeasureDistanceToEnemy()
    {
        distanceToEnemySqrMag = Vector3.DistanceSquared(Transform.Position, ValidateYPoint(enemyColPoint));
        distanceToEnemy = MathF.Sqrt(distanceToEnemySqrMag);
    }

    private void MovePotentialToTargetEnemyManager()
    {
        enemyManager?.AddTarget(this);
        enemyManager?.potentialEnemies.Remove(this);
        ResetEnemyManager(shouldRemoveEnemy: false);
    }

    private void IgnoreEnemy(Collider enemyColl)
    {
        ignoredEnemy = null;
        enemyToAttack = null;
        isAttacking = false;
        if (state is State.surprised or State.hit or State.death)
            return;

        if (state == State.normal)
            ChangeState("alert");
        else if (state != State.alert)
            SetState(State.alert);

        ignoredEnemy = enemyColl;
        if (fallBackPoints.Count > 0 && World.Random.Pick(fallBackPoints) is var point && point != Vector3.Zero)
            MoveToLocation(point);
    }
}
