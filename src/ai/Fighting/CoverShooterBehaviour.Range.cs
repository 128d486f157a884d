namespace Torvane.AI;

// Getting to the right distance from the target, and holding it in the sights.
public partial class CoverShooterBehaviour
{
    /// <summary>Frames in which the target must have been in the sights before the first shot.</summary>
    private const int FramesToAim = 6;

    private int enemySeenFrames;

    /// <summary>One frame of fighting a target. With the pass, a waiting agent does not think of cover.</summary>
    public virtual void Engage(Transform target, bool foundNoCoverPass)
    {
        KeepTrackOf(target, waitsForTurn: target.SceneObject.Get<VornixAIEnemyManager>() is { callShooters: true });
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

    private (float Keep, float Backup) SetDistances()
    {
        if (!MayAttack)
        {
            vornix.isAttacking = false;
            HoldFire();
            EndStrafe();
        }

        return vornix.isAttacking
            ? (attackDistance, moveBackwardsAttack ? BackingDistance : 0)
            : (WaitingDistance, BackingDistance);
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
