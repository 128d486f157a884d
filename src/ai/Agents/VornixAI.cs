/*
 * Runs an agent as a state machine: BehaviourOfState maps the current state to a component, and
 * RunBehaviour either opens that component or gives the one already open its next turn. OnFrame
 * first deals with an off-mesh crossing, and only without one goes on to the state, the senses and
 * the hit cooldown. SetState goes through the same CheckState, and isChangeStateLooping keeps one
 * run of a behaviour from starting inside another. Where distanceCull is set, the agent joins the
 * culling manager while patrolling and leaves it in other states.
 */
namespace Torvane.AI;

/// <summary>
/// An enemy, a townsperson or a companion: it keeps a state, runs that state's behaviour, sees, moves and dies.
/// </summary>
public partial class VornixAI : Component
{
    public enum State
    {
        normal,
        alert,
        attack,
        goingToCover,
        sawAlertTag,
        returningToAlert,
        surprised,
        distracted,
        hit,
        death,
        spareState,
    }

    /// <summary>
    /// The behaviour that is open now; RunBehaviour compares the state's slot with it to decide
    /// between Open and Main.
    /// </summary>
    private Component? lastVornixBehaviour;
    private bool isChangeStateLooping;

    public Animator anim { get; private set; } = null!;
    public NavigationAgent navmeshAgent { get; private set; } = null!;
    public CapsuleCollider? capsuleCollider { get; private set; }
    public AnimationManager animManager { get; private set; } = null!;
    public VornixAISpareState? spareState { get; private set; }

    public State state { get; private set; }

    /// <summary>The state to come back to from a distraction or a spare state.</summary>
    public State previousState { get; private set; }

    /// <summary>In the state normal or alert: neither fighting nor reacting to anything.</summary>
    public bool IsPatrolling => state is State.normal or State.alert;

    /// <summary>
    /// Changes the state and runs its behaviour at once. Asked from inside a behaviour, or unforced on an off-mesh link, it only
    /// records the state, and the behaviour opens in a later frame.
    /// </summary>
    public virtual void SetState(State stateToTurnTo, bool forceSetInOffMesh = false)
    {
        if (!Enum.IsDefined(stateToTurnTo))
        {
            Log.Info("Trying to set state to a value that is not defined.");
            return;
        }

        state = stateToTurnTo;
        CheckState(forceSetInOffMesh);
        // Runs even when CheckState only recorded the state, so culling already follows the new
        // state before its behaviour opens.
        CheckDistanceCullingWithState();
    }

    public void CloseLastBehaviour()
    {
        var closing = lastVornixBehaviour as VornixBehaviour;
        // Cleared before Close runs, so that a call coming back here from within Close finds
        // nothing to close a second time.
        lastVornixBehaviour = null;
        closing?.Close();
    }

    public virtual void AddDistanceCulling() => VornixAIDistanceCulling.instance?.AddAgent(this);

    public virtual void RemoveDistanceCulling(bool enableObject = false)
    {
        if (!VornixAIDistanceCulling.instance.IsAlive)
            return;

        VornixAIDistanceCulling.instance.RemoveAgent(this);
        if (enableObject)
            SceneObject.SetActive(true);
    }

    public virtual bool CheckDistanceCulling() => VornixAIDistanceCulling.instance?.CheckAgent(this) ?? false;

    // Found this early so that a blow in the very frame of placing finds a whole agent.
    protected override void OnWake()
    {
        anim = Require<Animator>();
        navmeshAgent = Require<NavigationAgent>();
        capsuleCollider = Get<CapsuleCollider>();
        animManager = new AnimationManager(anim, this);
        visionT = Transform;
    }

    protected override void OnEnable()
    {
        navmeshAgent.Enabled = true;
        SetAgentAudio();
        // With nothing counted as open, the first CheckState after enabling calls Open and not
        // Main, even if the state is the same as before.
        lastVornixBehaviour = null;
    }

    protected override void OnFirstFrame()
    {
        // Repeated from OnEnable so that the agent also joins an audio manager that has come alive
        // since; an audio source already found is kept.
        SetAgentAudio();
        StartPosition = Transform.Position;
        ComponentsOnAwake();
        vision.CheckHostileAndAlertItemEqual();

        // Agents placed together take their looks in different frames.
        visionCheckElapsed = World.Random.Range(0, vision.pulseRate);
        // Comes last because it runs the first behaviour at once, which must find the start
        // position, ground layers and spare state already set.
        SetState(useNormalStateOnAwake ? State.normal : State.alert);
    }

    protected override void OnFrame()
    {
        visionT = vision.head.IsAlive ? vision.head : Transform;
        if (CheckDeathOnOffMesh())
            return;

        // During a crossing the last move is simply carried on, with its own speeds, and no
        // behaviour, vision or hit cooldown gets a turn in that frame.
        if (IsBusyWithLink || !isOffMeshJumpFinished)
        {
            MoveTo(lastMoveProperties.location, lastMoveProperties.moveSpeed, lastMoveProperties.turnSpeed);
            return;
        }

        TurningTimerAfterOffMesh();
        CheckState(forceChange: false);
        VisionCheck();
        SurroundingsCheck();
        if (!IsPatrolling)
            IgnoreMoveToLocation();

        if (state != State.hit)
            hitProps.knockOutRegister = 0;

        ManageHitsCooldown();
        if (state != State.goingToCover)
            ResetVisionPosition();
    }

    protected override void OnDisable()
    {
        CloseLastBehaviour();
        animManager.ResetLastState();
        ResetEnemyManager(shouldRemoveEnemy: true);
        if (audioManager.IsAlive)
            audioManager.RemoveFromManager(this);

        isChangeStateLooping = false;
        // Switching off this component alone leaves a crossing as it is; only an inactive object
        // gives it up.
        if (!SceneObject.IsActive)
            AbandonCrossing();
    }

    private void ComponentsOnAwake()
    {
        navmeshAgent.Enabled = true;
        if (coverShooterMode)
            capsuleCollider?.IsTrigger = true;

        CollectRagdollColliders();
        if (groundLayers == Layers.None)
            groundLayers = Layers.All;

        if (distanceCull)
            AddDistanceCulling();

        defaultVisionPos = vision.visionPosition;
        spareState = Get<VornixAISpareState>();
        spareState?.vornix = this;
    }

    private void CheckState(bool forceChange)
    {
        if (isChangeStateLooping || (IsBusyWithLink && !forceChange))
            return;

        isChangeStateLooping = true;
        try
        {
            // The spare state goes round RunBehaviour, so the behaviour before it stays open, and
            // a return to that same state continues it with Main.
            if (state == State.spareState)
                spareState?.StateTimer();
            else
                RunBehaviour(BehaviourOfState());
        }
        finally
        {
            // Reset even when a behaviour throws; left true, it would make later calls return at
            // once and the agent would stop acting.
            isChangeStateLooping = false;
        }
    }

    /// <summary>
    /// States that share a slot pass into each other without Close or Open: going from attack to
    /// returningToAlert just gives the same behaviour another Main. The states death and spareState
    /// fall through to null.
    /// </summary>
    private Component? BehaviourOfState() => state switch
    {
        State.normal or State.alert when companionMode => companionBehaviour,
        State.normal => normalStateBehaviour,
        State.alert => alertStateBehaviour,
        State.attack or State.returningToAlert => coverShooterMode ? coverShooterBehaviour : attackStateBehaviour,
        State.goingToCover => goingToCoverBehaviour,
        State.sawAlertTag => vision.alertTags.ElementAtOrDefault(vision.GetAlertTagIndex(sawAlertTagName)).behaviourScript,
        State.surprised => surprisedStateBehaviour,
        State.distracted => distractedStateBehaviour,
        State.hit => hitStateBehaviour,
        _ => null,
    };

    private void RunBehaviour(Component? slot)
    {
        // An empty slot returns before CloseLastBehaviour, so the earlier behaviour stays open but
        // gets no turns from here.
        if (!slot.IsAlive)
            return;

        var behaviour = slot as VornixBehaviour;
        if (slot == lastVornixBehaviour)
        {
            behaviour?.Main();
            return;
        }

        CloseLastBehaviour();
        // Set before Open, so that a CloseLastBehaviour called while it opens closes the new
        // behaviour.
        lastVornixBehaviour = behaviour;
        behaviour?.Open();
    }

    private void CheckDistanceCullingWithState()
    {
        if (!distanceCull)
            return;

        if (IsPatrolling)
            AddDistanceCulling();
        else
            RemoveDistanceCulling();
    }
}
