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

    /// <summary>How near the line of fire the one whom a companion follows may stand before she steps out.</summary>
    private const float FriendClearance = 1.2f;

    private const float SideStep = 2.5f;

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
        RunTo(StepOutFromBehindFriend(pos), distanceFromEnemy);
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

    // Her friend holds her fire when he stands in the line, and a chase down that line would end at his back, between him
    // and the camera. So she steps out to the side instead, until the line is clear of him.
    private Vector3 StepOutFromBehindFriend(Vector3 target)
    {
        if (!vornix.companionMode || vornix.companionTo is not { IsAlive: true } friend)
            return target;

        var line = (target - Position).Flat;
        var (ahead, toFriend) = (line.Normalized, (friend.Position - Position).Flat);
        var along = Vector3.Dot(toFriend, ahead);
        var side = Vector3.Cross(Vector3.Up, ahead);
        var offLine = Vector3.Dot(toFriend, side);
        if (along <= 0 || along >= line.Length() || MathF.Abs(offLine) > FriendClearance)
            return target;

        return Position - MathF.CopySign(SideStep, offLine) * side;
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
