/*
 * Fills the time in which the agent is near its target but not striking. IdlePosition raises idle,
 * runs the taunt clock, turns the agent if needed and only then stands or plans a strafe.
 * RunStrafe carries a planned strafe on from frame to frame and ends it as soon as idle is false,
 * as Launch makes it.
 */
namespace Torvane.AI;

// Waiting for a turn: facing the target, circling it and taunting it.
public partial class AttackStateBehaviour
{
    public bool turnToTarget = true;

    /// <summary>The agent turns once the cosine of the angle to the target has fallen to this.</summary>
    public float turnSensitivity = 0.7f;

    public bool useTurnAnims;
    public StrafeDirection strafeDirection = StrafeDirection.LeftAndRight;
    public bool playAttackIdleAudio;
    public Vector2 attackIdleAudioTime = new(3, 10);

    private bool idle;
    private bool turningToTarget;
    private bool attackIdleAudioPlayed;
    private float attackIdleAudTimer;
    private float? chosenAttackIdleAudTime;

    /// <summary>
    /// Left and Right are cast to 0 and 1, the same numbers that the draw for LeftAndRight gives,
    /// so their order matters.
    /// </summary>
    public enum StrafeDirection
    {
        Left,
        Right,
        LeftAndRight,
    }

    public virtual void IdlePosition()
    {
        idle = true;
        isMovingBackwards = false;
        moveBackwardsTimer = 0;
        RunAttackIdleAudio();
        ReadyChaseAudio();

        if (turnToTarget && !FacesTarget())
            return;
        if (!strafe)
            Play(idleAnim, idleMoveT);
        else if (!isStrafeWait && !isStrafing)
            PlanStrafe(strafeDirection == StrafeDirection.LeftAndRight ? World.Random.Next(2) : (int)strafeDirection);
    }

    protected override void HoldGround() => IdlePosition();

    protected override void OnStrafeBlocked()
    {
        // An agent bound to one side gives up the strafe; one free to use both turns back the
        // other way.
        if (strafeDirection != StrafeDirection.LeftAndRight)
        {
            EndStrafe();
            return;
        }

        strafeDir = strafeDir == Left ? Right : Left;
        Play(idleAnim, idleMoveT);
    }

    /// <summary>Turns on the spot for as long as the answer is false.</summary>
    private bool FacesTarget()
    {
        var (left, right) = (vornix.waypoints.leftTurnAnimAlert, vornix.waypoints.rightTurnAnimAlert);
        // Two tests keep the agent from wavering at the threshold: a turn starts when the cosine
        // falls to turnSensitivity, but then lasts until TurnTo reports it done. At 0.7, a target
        // 60 degrees off (0.5) starts a turn, and one 30 degrees off (0.87) does not.
        turningToTarget = turningToTarget
            ? !vornix.TurnTo(ThreatPoint, left, right, vornix.waypoints.turningAnimT, FacingSpeed, useTurnAnims)
            : Vector3.Dot(Transform.Forward, (ThreatPoint - Position).Flat.Normalized) <= turnSensitivity;
        return !turningToTarget;
    }

    private void RunStrafe()
    {
        if (!idle)
        {
            EndStrafe();
        }
        else if (isStrafing)
        {
            StrafeMovement(strafeDir);
        }
        else if (isStrafeWait)
        {
            Play(idleAnim, idleMoveT);
            WaitToStrafe();
        }
    }

    private void RunAttackIdleAudio()
    {
        if (!playAttackIdleAudio || (attackIdleAudioPlayed && vornix.agentAudio is { IsPlaying: true }))
            return;

        // Drawn once and kept from frame to frame until the reset, so the limit does not change
        // while the timer runs.
        chosenAttackIdleAudTime ??= DrawSeconds(attackIdleAudioTime);
        attackIdleAudioPlayed = false;
        if (!RunsOut(ref attackIdleAudTimer, chosenAttackIdleAudTime.Value))
            return;

        ResetAttackIdleAudio();
        // Has to follow the reset, which clears this flag. While the line plays, the flag holds
        // back the next wait.
        attackIdleAudioPlayed = vornix.Speak(AudioScriptable.AudioType.AttackIdle);
    }

    private void ResetAttackIdleAudio() =>
        (attackIdleAudioPlayed, attackIdleAudTimer, chosenAttackIdleAudTime) = (false, 0, null);
}
