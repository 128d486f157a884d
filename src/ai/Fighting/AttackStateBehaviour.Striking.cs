/*
 * Launches attacks and times them to their end. Attack calls Launch when no blow is running and
 * the line to the target is clear, and otherwise falls back on IdlePosition. startAttackTimer
 * marks a blow in progress; RunAttackTimer counts it up to the drawn attack's duration and then
 * calls StopAttack, which also clears the agent's isAttacking. With an interval set,
 * RunIntervalTimer asks the agent to attack once that time has run out.
 */
namespace Torvane.AI;

// Launching an attack and seeing it through.
public partial class AttackStateBehaviour
{
    private const float AimingSeconds = 0.1f;

    /// <summary>The share of an attack within which it is broken off if the target steps away.</summary>
    private const float EvadableShare = 0.4f;

    /// <summary>One is drawn for each attack.</summary>
    public List<Attacks> attacks = [];

    public EventList attackEvent = new();
    public bool chaseOnEvade;

    /// <summary>Attacks by its own clock instead of waiting for the target's scheduler.</summary>
    public bool attackInIntervals;

    public Vector2 attackInIntervalsTime = new(1, 4);
    public float onAttackRotateSpeed = 10;
    public bool onAttackRotate;
    public bool playAudioOnMoveToAttack;
    public bool alwaysPlayOnMoveToAttack;

    private bool startAttackTimer;
    private float attackDuration;
    private float attackDurationTimer;
    private Vector3 targetPosOnAttack;
    /// <summary>
    /// Null means that no interval is set, and the interval clock then stands still. It is cleared
    /// before each attack, so another has to be set for the next.
    /// </summary>
    private float? intervalAttackTime;
    private float _intervalAttackTime;
    private bool moveToAttackAudioPlayed;

    /// <summary>An attack animation, the seconds that it lasts, and the line that goes with it.</summary>
    public record struct Attacks(string attackAnim, float attackDuration, float animT, bool useAudio, int audioIndex);

    public int chosenAttackIndex { get; private set; }

    public virtual void Attack()
    {
        // With nothing to launch, the agent gives up its turn at once.
        if (attacks.Count == 0)
            vornix.isAttacking = false;
        else if (startAttackTimer)
            return;
        else if (vornix.HasLineToTarget(layersCheckOnAttacking | vornix.vision.hostileAndAlertLayers))
            Launch();
        else
            IdlePosition();
    }

    public virtual void StopAttack()
    {
        vornix.isAttacking = moveToAttackAudioPlayed = false;
        BreakOffAttack();
    }

    private void Launch()
    {
        chosenAttackIndex = World.Random.Next(attacks.Count);
        var attack = attacks[chosenAttackIndex];
        targetPosOnAttack = Target.Position;
        attackDuration = attack.attackDuration;
        (startAttackTimer, idle) = (true, false);

        Play(attack.attackAnim, attack.animT);
        attackEvent.Invoke();
        if (attack.useAudio && !vornix.IsAudioScriptableEmpty())
            vornix.PlayAudio(vornix.audioScriptable.GetAudio(AudioScriptable.AudioType.Attacks, attack.audioIndex));
    }

    private void BreakOffAttack() => (startAttackTimer, attackDurationTimer) = (false, 0);

    /// <summary>
    /// A target that steps away from a 2 s attack breaks it off during the first 0.8 s; later the
    /// blow runs on. Breaking off leaves the agent's isAttacking set, so Attack can launch again.
    /// </summary>
    private bool MayChaseDuringAttack()
    {
        if (chaseOnEvade && attackDurationTimer <= EvadableShare * attackDuration)
            BreakOffAttack();
        return chaseOnEvade || !startAttackTimer;
    }

    private void RunAttackTimer()
    {
        if (!vornix.isAttacking)
            BreakOffAttack();

        // Nobody shoulders aside a fighter in the middle of a blow.
        Body.AvoidancePriority = startAttackTimer ? 0 : agentPriority;
        if (!startAttackTimer)
            return;

        // With onAttackRotate the agent follows the target throughout the blow. Without it, it
        // turns only for the first 0.1 s, towards where the target stood at launch.
        if (onAttackRotate || attackDurationTimer <= AimingSeconds)
            vornix.RotateTo(onAttackRotate ? vornix.enemyColPoint : targetPosOnAttack, onAttackRotateSpeed);
        if (RunsOut(ref attackDurationTimer, attackDuration))
            StopAttack();
    }

    private void RunIntervalTimer()
    {
        if (!vornix.HasTarget || intervalAttackTime is not { } interval || !RunsOut(ref _intervalAttackTime, interval))
            return;

        intervalAttackTime = null;
        vornix.Attack();
        PlayMoveToAttackAudio();
    }

    private void PlayMoveToAttackAudio()
    {
        // The flag is raised even when the coin toss says no, so there is one chance of a line
        // until StopAttack clears it.
        if (playAudioOnMoveToAttack && !moveToAttackAudioPlayed && (alwaysPlayOnMoveToAttack || TossCoin()))
            vornix.Speak(AudioScriptable.AudioType.MoveToAttack);
        moveToAttackAudioPlayed = true;
    }
}
