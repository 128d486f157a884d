namespace Torvane.AI;

// A gunman's stance and steps.
public partial class CoverShooterBehaviour
{
    public bool moveForwards;
    public float moveForwardsToDistance = 5;
    public float moveForwardsSpeed = 3;
    public string moveForwardsAnim = "";
    public bool moveBackwardsAttack = true;
    public float forwardAndBackAnimT = 0.25f;

    private bool abortStrafe;
    private bool changeStrafeDir;
    private bool isMoving;

    protected override Layers BackingLayers => base.BackingLayers | goingToCover.coverLayers;

    public virtual void IdleStance()
    {
        isMovingBackwards = false;
        if (strafe)
            Strafe();
        else
            IdleAnim();
    }

    public virtual void MoveToTarget(Vector3 pos)
    {
        RunTo(pos, distanceFromEnemy);
        (changeStrafeDir, isMoving) = (false, true);
        raisingTimer = 0;
        if (!vornix.isAttacking)
            PlayChaseAudio();
    }

    public virtual void MoveForwards(Vector3 location)
    {
        if (vornix.MoveTo(location, moveForwardsSpeed, turnSpeed, moveForwardsAnim, forwardAndBackAnimT))
            IdleStance();
        else
            isStrafing = isStrafeWait = false;
    }

    public virtual void MoveBackwards(Vector3 target) => StepBack(target, forwardAndBackAnimT);

    protected override void HoldGround() => IdleStance();

    protected override void OnStrafeBlocked()
    {
        changeStrafeDir = true;
        EndStrafe();
    }

    protected override bool SeesTargetFrom(Vector3 point) =>
        (shouldAttackCover && enemyCover.IsAlive && Sees(enemyCover, point)) || base.SeesTargetFrom(point);

    private void IdleAnim()
    {
        vornix.RotateTo(Target.Position, FacingSpeed);
        Play(idleAnim, idleMoveT);
    }

    private void Strafe()
    {
        if (abortStrafe || isStrafeWait)
        {
            // The recoil of a shot is left to play out.
            if (!singleShotPass)
                IdleAnim();
            if (!abortStrafe)
                WaitToStrafe();
        }
        else if (isStrafing)
        {
            StrafeMovement(strafeDir);
        }
        else
        {
            PlanStrafe(changeStrafeDir ? Left + Right - strafeDir : World.Random.Next(2));
            changeStrafeDir = false;
        }
    }

    private void BackAwayInSight()
    {
        if (CheckIfTargetSeenFromPoint(PointBehind, false, -1))
        {
            MoveBackwards(vornix.enemyColPoint);
            return;
        }

        isMovingBackwards = false;
        if (strafe && !vornix.isAttacking)
            Strafe();
    }
}
