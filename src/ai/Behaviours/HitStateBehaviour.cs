namespace Torvane.AI;

/// <summary>Plays out a hit or a knock-out, and then sends the agent back into the fight or onto its guard.</summary>
public partial class HitStateBehaviour : StateBehaviour
{
    /// <summary>One is picked for each hit.</summary>
    public List<HitData> hitAnims = [];

    public float hitAnimT = 0.2f;

    /// <summary>
    /// The least seconds between two replays, so that rapid fire does not restart the animation in every frame.
    /// </summary>
    public float hitAnimGap = 0.3f;

    public bool cancelAttackOnHit;
    public bool playAudio;

    /// <summary>Without it, each hit has an even chance of a cry.</summary>
    public bool alwaysPlayAudio = true;

    public float callOthersRadius = 5;
    public Layers agentLayersToCall;
    public bool showCallRadius;

    private readonly Collider[] callOthersHitArr = new Collider[20];
    private bool playedAudio;
    private float _duration;
    private float _gapTimer;
    private float hitDuration;

    /// <summary>A hit animation, and the seconds that the state lasts with it.</summary>
    public record struct HitData(string animName, float duration);

    protected override void OnOpen()
    {
        if (vornix.hitProps.callOthers)
            CallOthers();

        if (IsNewlyKnockedOut)
            TriggerRagdoll();
    }

    protected override void OnMain()
    {
        if (cancelAttackOnHit)
            vornix.StopAttack();

        if (IsNewlyKnockedOut)
            Open();
        else if (ragdollState == RagdollState.Ragdoll)
            RagdollBehaviour();
        else if (ragdollState == RagdollState.ResettingBones)
            ResetBones();
        else if (ragdollState == RagdollState.StandingUp)
            StandUp();
        else
            HitBehaviour();
    }

    protected override void OnClose()
    {
        ResetReaction();
        lastRegisteredKnockOuts = 0;
        if (vornix.state != VornixAI.State.death)
            vornix.navmeshAgent.Enabled = true;

        vornix.hitProps.hitEnemy = null;
    }

    protected virtual void HitBehaviour()
    {
        if (vornix.hitProps.hitRegister)
            Flinch();

        _gapTimer += Clock.Delta;
        _duration += Clock.Delta;
        if (_duration >= hitDuration)
            FinishHitState();
    }

    protected virtual void FinishHitState()
    {
        ResetReaction();

        // Both counts together, or a hit that lands before the state has closed would pass for another knock-out.
        vornix.hitProps.knockOutRegister = lastRegisteredKnockOuts = 0;
        var hitter = vornix.hitProps.hitEnemy;
        if (vornix.hitProps.hitWhileInCover && vornix.coverShooterMode)
            vornix.SetState(VornixAI.State.goingToCover);
        else if (vornix.isFleeing)
            vornix.SetState(VornixAI.State.attack);
        else if (hitter.IsAlive && hitter.IsUnder(SceneObject))
            vornix.ChangeState("alert");
        else if (hitter.IsAlive && !vornix.HoldsTargetOtherThan(hitter))
            vornix.SetEnemy(hitter);
        else if (vornix.HasTarget)
            vornix.SetState(VornixAI.State.attack);
        else
            vornix.ChangeState("alert");
    }

    protected virtual void CallOthers()
    {
        foreach (var collider in vornix.Within(vornix.EyePoint, callOthersRadius, agentLayersToCall, callOthersHitArr))
        {
            var found = collider.SceneObject;
            var isTarget = vornix.HasTarget && vornix.enemyToAttack.IsUnder(found);

            // A call must not raise the dead or the knocked-out, as a change of state would.
            if (found.Get<VornixAI>() is not { state: not (VornixAI.State.death or VornixAI.State.hit) } other)
                continue;
            if (!SceneObject.IsUnder(found) && !isTarget)
                Call(other);
        }
    }

    protected override void OnValidate() => knockOutDuration = MathF.Max(knockOutDuration, ShortestKnockOut);

    protected override void OnCheck(ContentCheck check) =>
        AnimationManager.CheckStates(check, this,
            [faceUpStandClipName, faceDownStandClipName, .. hitAnims.Select(hit => hit.animName)]);

    private void Call(VornixAI other)
    {
        if (vornix.hitProps.hitEnemy.IsAlive)
        {
            other.SetEnemy(vornix.hitProps.hitEnemy, turnStateToAttack: true, randomizePoint: true);
            return;
        }

        var nearby = other.RandomSpherePoint(Transform.Position);
        other.ChangeState("alert");
        other.MoveToLocation(nearby == Vector3.Zero ? Transform.Position : nearby);
    }

    private void Flinch()
    {
        vornix.hitProps.hitRegister = false;
        if (hitAnims.Count == 0)
        {
            Log.Warning("No hit animations added.");
        }
        else
        {
            (var animName, hitDuration) = World.Random.Pick(hitAnims);
            if (_duration == 0 || _gapTimer >= hitAnimGap)
            {
                Play(animName, hitAnimT, overplay: true);
                _gapTimer = 0;
            }
        }

        _duration = 0;
        CryOut();
    }

    private void CryOut()
    {
        if (playAudio && !playedAudio && (alwaysPlayAudio || TossCoin()))
            playedAudio = vornix.Speak(AudioScriptable.AudioType.Hit);
    }

    private void ResetReaction()
    {
        _duration = _gapTimer = 0;
        playedAudio = false;
        ragdollState = RagdollState.None;
    }
}
