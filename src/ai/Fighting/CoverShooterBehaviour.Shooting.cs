namespace Torvane.AI;

// The wait before a burst, and the burst.
public partial class CoverShooterBehaviour
{
    /// <summary>Seconds of steadying the gun once it has been raised.</summary>
    private const float SteadySeconds = 0.15f;

    public string shootingAnim = "";
    public float shootingAnimT = 0.1f;

    /// <summary>Invoked once for each shot.</summary>
    public EventList shootEvent = new();

    /// <summary>The least and most seconds between two bursts.</summary>
    public Vector2 shootEvery = new(3, 5);

    public float singleShotDuration = 0.5f;
    public float delayBetweenEachShot = 0.2f;

    /// <summary>The least and most seconds of one burst.</summary>
    public Vector2 totalShootTime = new(2, 4);

    public bool playAudioDuringShooting;
    public bool alwaysPlayDuringShooting;
    public bool playAudioOnMoveToShoot;
    public bool alwaysPlayOnMoveToShoot;

    private float? _timeUntilAttack;

    /// <summary>The choices that go with an attack have been made for the one under way.</summary>
    private bool hasAnsweredCall;
    private float timeUntilAttackElapsed;

    /// <summary>A burst has begun. The agent's own flag of this name is set earlier, as soon as it has resolved on one.</summary>
    private bool isAttacking;

    /// <summary>A shot has gone off and the next must wait.</summary>
    private bool singleShotPass;

    private bool shootAnimTriggered;
    private bool duringShootingAudioPlayed;
    private float _totalShootTime;
    private float _totalShootTimer;
    private float _singleShotTimer;
    private float raisingTimer;

    /// <summary>Whether the target's scheduler calls this gunman, so that he keeps no clock of his own.</summary>
    private bool WaitsForTurn => vornix.enemyManager is { callShooters: true };

    /// <summary>One frame of the wait before the next burst. It runs in cover too.</summary>
    public void TimeUntilAttack()
    {
        if (!vornix.isAttacking)
            hasAnsweredCall = false;
        else if (!hasAnsweredCall)
            AnswerCall();

        if (!vornix.HasTarget || vornix.isAttacking || WaitsForTurn)
            (_timeUntilAttack, timeUntilAttackElapsed) = (null, 0);
        else if (MayAttack && RunsOut(ref timeUntilAttackElapsed, _timeUntilAttack ??= DrawSeconds(shootEvery)))
            TurnToAttack();
    }

    public void ResetTimeUntilAttack() => timeUntilAttackElapsed = 0;

    /// <summary>One frame of shooting.</summary>
    public virtual void Attack(bool movingBackwards, bool movingForwards)
    {
        isMoving = isFoundNoCoverFired = false;
        if (!IsGunRaised(movingForwards))
            return;
        if (strafe && !movingBackwards && !movingForwards)
            Strafe();

        var isStepping = isStrafing || movingForwards;
        if (!singleShotPass)
            Fire(playsRecoil: !isStepping);
        else if (!isStepping && !movingBackwards)
            ShootAnim();
    }

    private void TurnToAttack()
    {
        (_timeUntilAttack, timeUntilAttackElapsed) = (null, 0);
        AttackCoverDecision();
        vornix.Attack();
        hasAnsweredCall = true;
        PlayMoveToShootAudio();
    }

    /// <summary>The target's scheduler has given this gunman his turn.</summary>
    private void AnswerCall()
    {
        hasAnsweredCall = true;
        AttackCoverDecision();
        PlayMoveToShootAudio();
    }

    private void PlayMoveToShootAudio()
    {
        if (playAudioOnMoveToShoot && (alwaysPlayOnMoveToShoot || TossCoin()))
            vornix.Speak(AudioScriptable.AudioType.MoveToShoot);
    }

    private bool IsGunRaised(bool movingForwards)
    {
        if (movingForwards)
            MoveForwards(vornix.enemyColPoint);
        else if (isStrafing)
            return true;

        raisingTimer += Clock.Delta;
        if (raisingTimer >= (movingForwards ? forwardAndBackAnimT : shootingAnimT) + SteadySeconds)
            return true;
        if (!movingForwards)
            ShootAnim();
        return false;
    }

    private void Fire(bool playsRecoil)
    {
        if (!isAttacking)
            _totalShootTime = DrawSeconds(totalShootTime);

        isAttacking = singleShotPass = true;
        shootAnimTriggered = false;
        if (playsRecoil)
            ShootAnim();
        PlayDuringShootingAudio();
        shootEvent.Invoke();
    }

    private void ShootAnim()
    {
        vornix.RotateTo(Target.Position, FacingSpeed);
        if (!shootAnimTriggered)
            Play(shootingAnim, shootingAnimT, overplay: true);
        shootAnimTriggered = true;
    }

    private void AttackingTimers()
    {
        if (!vornix.isAttacking || !vornix.HasTarget)
            HoldFire();
        if (!isAttacking || isMoving)
            return;

        vornix.RotateTo(vornix.enemyColPoint, FacingSpeed);
        if (RunsOut(ref _totalShootTimer, _totalShootTime))
            EndBurst();
        else if (singleShotPass && RunsOut(ref _singleShotTimer, singleShotDuration))
            singleShotPass = false;
    }

    private void HoldFire()
    {
        isAttacking = singleShotPass = false;
        _totalShootTimer = _singleShotTimer = raisingTimer = 0;
    }

    private void EndBurst()
    {
        vornix.isAttacking = braveWait = duringShootingAudioPlayed = false;
        HoldFire();
        EndStrafe();
    }

    private void PlayDuringShootingAudio()
    {
        if (playAudioDuringShooting && !duringShootingAudioPlayed && (alwaysPlayDuringShooting || TossCoin()))
            vornix.Speak(AudioScriptable.AudioType.DuringShooting);
        duringShootingAudioPlayed = true;
    }
}
