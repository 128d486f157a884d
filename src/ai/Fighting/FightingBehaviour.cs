namespace Torvane.AI;

/// <summary>
/// What a knife fighter and a gunman have in common: drawing the weapon, footwork, calling for help, and looking for a target
/// that they have lost. It runs in the attack state and while returning from it.
/// </summary>
public abstract partial class FightingBehaviour : StateBehaviour
{
    /// <summary>How fast a waiting fighter turns to keep the target in front.</summary>
    protected const float FacingSpeed = 7;

    public float moveSpeed = 5;
    public float turnSpeed = 5;
    public string idleAnim = "";
    public string moveAnim = "";
    public float idleMoveT = 0.25f;

    /// <summary>The distance kept while waiting for a turn to attack.</summary>
    public float distanceFromEnemy;

    public float attackDistance;

    /// <summary>Whatever is on these layers and in the line to the target holds an attack back.</summary>
    public Layers layersCheckOnAttacking;

    public bool playAudioOnChase;
    public bool alwaysPlayOnChase;

    private readonly LinkBypass bypass = new();
    private int checkPathElapsed;
    private bool chaseLineIsDrawn;
    private bool chaseLineIsDue;

    /// <summary>Whether the target could be walked to when that was last tested.</summary>
    protected bool isReachable { get; set; }

    protected abstract int checkPathFrames { get; }

    protected int agentPriority { get; private set; }

    protected Vector3 Position => Transform.Position;

    protected NavigationAgent Body => vornix.navmeshAgent;

    protected Transform Target => vornix.enemyToAttack!.Transform;

    /// <summary>The target's scheduler can forbid all attacks on it.</summary>
    protected bool MayAttack => vornix.enemyManager is not { callEnemies: false };

    /// <summary>An agent that was called from afar has not seen the target yet, and knows only where it was called to.</summary>
    protected Vector3 ThreatPoint => vornix.enemyColPoint != Vector3.Zero ? vornix.enemyColPoint : vornix.checkEnemyPosition;

    protected virtual IEnumerable<string> Animations =>
    [
        idleAnim, moveAnim, equipAnim, unEquipAnim, moveBackwardsAnim, leftStrafeAnim, rightStrafeAnim, searchPointAnim,
        endSearchAnim, returnPatrolAnim,
    ];

    public override void OnStart()
    {
        alertBehaviour = Get<AlertStateBehaviour>();
        agentPriority = Body.AvoidancePriority;
    }

    /// <summary>One frame of standing ready.</summary>
    protected abstract void HoldGround();

    protected abstract void TestReachability();

    protected override void OnOpen()
    {
        checkPathElapsed = checkPathFrames;
        ReadyChaseAudio();
        if (equipWeapon && !hasEquipped)
            EquipWeapon();
    }

    protected override void OnClose()
    {
        vornix.isTargetTagChanged = false;
        returnPatrolAudioPlayed = false;
        bypass.Reset();
        ResetSearch();
        ResetChase();
        ForgetChaseAudio();
        if (vornix.state is VornixAI.State.alert or VornixAI.State.death)
            ResetEquipment();
        Body.AvoidancePriority = agentPriority;
    }

    protected override void OnValidate()
    {
        if (moveBackwards && moveBackwardsDistance >= distanceFromEnemy)
            moveBackwardsDistance = MathF.Max(distanceFromEnemy - 0.5f, 0);
        strafeTime = Vector2.Max(strafeTime, new Vector2(-1));
        searchPoints = Math.Clamp(searchPoints, 1, MostSearchPoints);
    }

    protected override void OnCheck(ContentCheck check)
    {
        AnimationManager.CheckStates(check, this, Animations);
        CheckNotNegative(check, nameof(moveSpeed), nameof(turnSpeed), nameof(idleMoveT), nameof(targetLocationUpdateTime),
            nameof(equipDuration), nameof(equipAnimT), nameof(distanceFromEnemy), nameof(attackDistance), nameof(callRadius),
            nameof(callOthersTime), nameof(moveBackwardsDistance), nameof(moveBackwardsSpeed), nameof(strafeSpeed),
            nameof(strafeWaitTime), nameof(endSearchAnimTime), nameof(returnPatrolTime));
    }

    /// <summary>Joins the target's scheduler, and tests every few frames whether the target can be walked to.</summary>
    protected void KeepTrackOf(Transform target, bool waitsForTurn)
    {
        _timeToReturnAlert = 0;
        vornix.AddEnemyManager(target, waitsForTurn);
        if (checkPathElapsed >= checkPathFrames)
        {
            checkPathElapsed = 0;
            TestReachability();
        }

        checkPathElapsed++;
    }

    /// <summary>Holds the fight while the agent stands on a link that it may not cross, and tells whether it did.</summary>
    protected bool StepOffForbiddenLink()
    {
        if (!vornix.IfShouldIgnoreOffMesh())
            return false;
        bypass.Run(Body, Clock.Delta);
        HoldGround();
        return true;
    }

    protected bool RunTo(Vector3 point, float closestPointDistance = 0) =>
        vornix.MoveTo(point, moveSpeed, turnSpeed, moveAnim, idleMoveT, "front", closestPointDistance);

    protected bool FindGroundBelow(Vector3 point, out RayHit hit) =>
        World.Physics.Raycast(point, Vector3.Down, out hit, layers: vornix.groundLayers);

    /// <summary>Gives the next chase its one chance of a shout.</summary>
    protected void ReadyChaseAudio()
    {
        if (chaseLineIsDrawn || !playAudioOnChase)
            return;
        chaseLineIsDrawn = true;
        chaseLineIsDue = alwaysPlayOnChase || TossCoin();
    }

    protected void PlayChaseAudio()
    {
        chaseLineIsDrawn = false;
        if (chaseLineIsDue)
            chaseLineIsDue = !vornix.Speak(AudioScriptable.AudioType.Chase);
    }

    private void ForgetChaseAudio() => chaseLineIsDrawn = chaseLineIsDue = false;
}
