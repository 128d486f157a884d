/*
 * Chooses one course for each frame from the leader's distance and a few flags. OnMain does
 * nothing without a living leader; otherwise a link comes first, then a called location, then
 * Accompany, which ranks stepping aside over staying put, and that over following, wandering and
 * idling. FollowTarget and Idle share the move timers and the gait: the one builds them up, the
 * other clears them, so each move starts afresh. Stepping aside and strolling share one wander
 * point and its timer.
 */
namespace Torvane.AI;

/// <summary>Keeps a companion near whom it accompanies: it follows, waits or wanders, and steps out of the way.</summary>
public partial class CompanionBehaviour : StateBehaviour
{
    public bool follow = true;
    public float followIfDistance = 5;

    /// <summary>Farther away than this, the companion runs.</summary>
    public float walkIfDistance = 8;

    /// <summary>The least seconds that a move lasts, and between a change from walking to running or back.</summary>
    public float movingWindow = 0.3f;

    public string idleAnim = "";
    public string runAnim = "";
    public float runSpeed = 8;
    public string walkAnim = "";
    public float walkSpeed = 3;
    public float turnSpeed = 7;
    public string stayPutAnim = "";
    public float animsT = 0.25f;
    public float fireEventDistance = 30;

    /// <summary>Runs in every frame in which the companion is at least <see cref="fireEventDistance"/> behind.</summary>
    public EventList exceededDistanceEvent = new();

    private readonly LinkBypass bypass = new();
    /// <summary>
    /// True from the first frame of a move until Idle or OnClose clears it; CheckIfGoodToStop reads
    /// it together with the timer.
    /// </summary>
    private bool isMoving;
    private float isMovingTimer;
    private float changeMoveAnimTimer;

    /// <summary>None before the first step of a move.</summary>
    private bool? wasWalking;

    public override void OnStart()
    {
        if (!vornix.companionMode)
            Enabled = false;

        // The first follow of a run goes without a word.
        followAudioPlayed = follow;
        // Following starts at followIfDistance, so a walking limit at or below it would leave no
        // band in which to approach at a walk. With 5 and 4, the limit becomes 6.
        if (walkIfDistance <= followIfDistance)
            walkIfDistance = followIfDistance + 1;
    }

    protected override void OnOpen() => SetToAudioManager(false);

    protected override void OnMain()
    {
        if (!vornix.companionTo.IsAlive)
            return;

        if (vornix.IfShouldIgnoreOffMesh())
            OffMeshBehaviour();
        else if (vornix.movedToLocation)
            MoveToCalledLocation();
        else
            Accompany(Vector3.DistanceSquared(vornix.companionTo.Position, Transform.Position));
    }

    protected override void OnClose()
    {
        // Clears what a later run could mistake for a move, gait or wander point still in
        // progress.
        _wanderPointTimer = isMovingTimer = changeMoveAnimTimer = 0;
        choseAudioTime = wanderPointGenerated = moveToAvoidContact = isMoving = false;
        bypass.Reset();
        wasWalking = null;
        SetToAudioManager(true);
    }

    /// <summary>
    /// With a window of 0.3, a companion that comes within followIfDistance after 0.1 seconds keeps
    /// following for another 0.2, which prevents stop-and-go at the border.
    /// </summary>
    protected bool CheckIfGoodToStop() => !isMoving || isMovingTimer >= movingWindow;

    protected virtual void Idle()
    {
        isMovingTimer = changeMoveAnimTimer = 0;
        // Dropping the wander point makes the next stroll draw a new one, near where the leader is
        // by then.
        isMoving = wanderPointGenerated = false;
        wasWalking = null;
        Play(idleAnim, animsT);
        IdleAudio();
    }

    /// <param name="distanceToTarget">Squared.</param>
    protected virtual void FollowTarget(float distanceToTarget)
    {
        wanderPointGenerated = false;
        if (!vornix.companionTo.IsAlive)
        {
            Idle();
            Log.Info("There is no Target To Follow set in the Companion Behaviour.");
            return;
        }

        // Both sides are squared, which saves a root: a limit of 8 is compared as 64.
        var walks = ChooseGait(shouldWalk: distanceToTarget <= walkIfDistance * walkIfDistance);
        // Arrival and a missing path both end the move, and Idle clears isMoving, so the minimum
        // duration cannot hold the companion in a move that leads nowhere.
        if (GoTo(vornix.companionTo.Position, walks) || !vornix.isPathReachable)
        {
            Idle();
            return;
        }

        isMoving = true;
        isMovingTimer += Clock.Delta;
    }

    protected virtual void StayPut()
    {
        Play(stayPutAnim, animsT);
        // Lets the follow line be heard again once follow is switched back on.
        followAudioPlayed = false;
        SpeakOnce(AudioScriptable.AudioType.CompanionOnStop, ref stayPutAudioPlayed);
    }

    protected virtual void MoveToCalledLocation()
    {
        bypass.Reset();
        if (GoTo(vornix.endDestination, walks: false))
            Idle();
        else if (vornix.isPathReachable)
            (isMoving, isMovingTimer) = (true, Clock.Delta);
        else
            vornix.IgnoreMoveToLocation();
    }

    protected override void OnValidate()
    {
        followIfDistance = MathF.Max(followIfDistance, 0);
        walkIfDistance = MathF.Max(walkIfDistance, 0);
        movingWindow = Maths.Clamp01(movingWindow);
    }

    protected override void OnCheck(ContentCheck check) =>
        AnimationManager.CheckStates(check, this, [idleAnim, runAnim, walkAnim, stayPutAnim, wanderMoveAnim, .. wanderIdleAnims]);

    private void Accompany(float squaredDistance)
    {
        if (squaredDistance >= fireEventDistance * fireEventDistance)
            exceededDistanceEvent.Invoke();

        // Runs before the test of follow, so that a companion told to stay still makes room. A
        // bump found here is acted on in the same frame.
        CheckSkin();
        if (moveToAvoidContact)
        {
            MoveToAvoidContact();
            return;
        }

        if (!follow)
        {
            StayPut();
            return;
        }

        PlayFollowAudio();
        if (squaredDistance >= followIfDistance * followIfDistance || !CheckIfGoodToStop())
            FollowTarget(squaredDistance);
        else if (wanderAround)
            Wander();
        else
            Idle();
    }

    /// <summary>
    /// Tells whether to walk. A gait is kept for a moment at least, or it would flicker at the border between the two.
    /// </summary>
    private bool ChooseGait(bool shouldWalk)
    {
        // Before the first step wasWalking is null, which equals neither value, so nothing
        // switches and the wanted gait is taken at once. Later the timer also grows while the gait
        // suits: after a second of walking a change to running is immediate, but changing back
        // must wait out movingWindow.
        var switches = wasWalking == !shouldWalk && changeMoveAnimTimer >= movingWindow;
        changeMoveAnimTimer = switches ? 0 : changeMoveAnimTimer + Clock.Delta;
        wasWalking = switches ? shouldWalk : wasWalking ?? shouldWalk;
        return wasWalking.Value;
    }

    private bool GoTo(Vector3 point, bool walks) =>
        vornix.MoveTo(point, walks ? walkSpeed : runSpeed, turnSpeed, walks ? walkAnim : runAnim, animsT);

    private void OffMeshBehaviour()
    {
        // Idle follows in each frame on the link, so the companion leaves it with no gait or move
        // timer carried over.
        bypass.Run(vornix.navmeshAgent, Clock.Delta);
        Idle();
    }
}
