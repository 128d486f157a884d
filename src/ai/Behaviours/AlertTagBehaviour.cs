/*
 * Handles the sight of an alarming object in stages spread over many frames. Each OnMain tries the
 * cry and the call for help, which their flags keep from repeating, then waits out the sight
 * animation, walks to the spot if checkLocation is set, and waits there before changing to alert.
 * The flags and timers carry this progress between frames, and OnClose clears them so that the
 * next sighting starts afresh. Walking borrows its pace from the AlertStateBehaviour on the same
 * object.
 */
namespace Torvane.AI;

/// <summary>On seeing something alarming, such as a body, an agent cries out, fetches others and has a look.</summary>
public class AlertTagBehaviour : StateBehaviour
{
    public bool checkLocation;
    public string onSightAnim = "";
    public float onSightDuration = 3;
    public string reachedLocationAnim = "";
    public float reachedLocationDuration = 2;
    public float animT = 0.25f;
    public bool playAudio;
    public int audioIndex;

    public bool callOtherAgents;
    public float callRange = 10;
    public bool showCallRange;
    public Layers otherAgentsLayers;
    public bool callPassesColliders;
    public bool randomizeCallPosition;

    private readonly Earshot earshot = new();
    private AlertStateBehaviour? alertStateBehaviour;
    private bool audioPlayed;
    private bool calledAgents;
    private bool onSightDone;
    private float _durationTimer;
    private float onSightTimer;

    public override void OnStart() => alertStateBehaviour = Get<AlertStateBehaviour>();

    protected virtual void PlayAudio()
    {
        // The flag takes PlayAudio's result, so when there is no clip to play the cry is tried
        // again on the next frame.
        if (playAudio && !audioPlayed && !vornix.IsAudioScriptableEmpty())
            audioPlayed = vornix.PlayAudio(vornix.audioScriptable.GetAudio(AudioScriptable.AudioType.AlertTags, audioIndex));
    }

    protected virtual void CallAgents()
    {
        if (!callOtherAgents || calledAgents)
            return;

        calledAgents = true;
        foreach (var collider in earshot.Around(vornix, callRange, otherAgentsLayers))
        {
            // The body itself may be in earshot, and a change to alert would raise it from the dead.
            // It would also stand a knocked-out man straight up, and take a fighter off his target.
            if (collider.Get<VornixAI>()
                is not { state: not (VornixAI.State.death or VornixAI.State.hit), HasTarget: false } other)
                continue;
            // Kin are not called, and the line of sight is tested only when callPassesColliders is
            // off.
            if (VornixAI.AreKin(other.SceneObject, SceneObject)
                || !(callPassesColliders || Earshot.HasFreeLine(vornix, collider)))
                continue;

            // The state changes before the move is given, because outside normal and alert the
            // agent's OnFrame calls IgnoreMoveToLocation.
            other.ChangeState("alert");
            other.MoveToLocation(CallPosition());
        }
    }

    protected virtual void PlayOnSightAnim()
    {
        if (onSightAnim != "")
            Play(onSightAnim, animT);
        // Without an animation the stage is over at once, whatever onSightDuration says.
        onSightDone = onSightAnim == "" || RunsOut(ref onSightTimer, onSightDuration);
    }

    protected override void OnMain()
    {
        if (alertStateBehaviour is null)
        {
            Log.Info(
                "Alert State Behaviour must be added for Alert Tag behaviour to function. Please add the alert state behaviour.");
            return;
        }

        if (vornix.IfShouldIgnoreOffMesh())
        {
            // An agent in this off-mesh case skips the cry, the call and the look, and goes
            // straight to alert.
            WarpInPlace();
            vornix.ChangeState("alert");
            return;
        }

        PlayAudio();
        CallAgents();
        if (!onSightDone)
            PlayOnSightAnim();
        // Tested in the same frame in which the sight stage ends. With checkLocation off and the
        // default durations, alert follows after about 3 + 2 = 5 seconds.
        if (onSightDone && HasComeClose(alertStateBehaviour))
            HaveALook();
    }

    protected override void OnClose()
    {
        _durationTimer = onSightTimer = 0;
        audioPlayed = calledAgents = onSightDone = false;
    }

    protected override void OnValidate()
    {
        onSightDuration = MathF.Max(onSightDuration, 0);
        reachedLocationDuration = MathF.Max(reachedLocationDuration, 0);
        animT = MathF.Max(animT, 0);
        callRange = MathF.Max(callRange, 0);
    }

    protected override void OnCheck(ContentCheck check) =>
        AnimationManager.CheckStates(check, this, [onSightAnim, reachedLocationAnim]);

    // What cannot be walked to is looked at from here.
    private bool HasComeClose(AlertStateBehaviour pace) =>
        !checkLocation
        || vornix.MoveTo(vornix.sawAlertTagPos, pace.moveSpeed, pace.turnSpeed, pace.moveAnim, animT)
        || !vornix.isPathReachable;

    private void HaveALook()
    {
        Play(reachedLocationAnim, animT);
        if (RunsOut(ref _durationTimer, reachedLocationDuration))
            vornix.ChangeState("alert");
    }

    /// <summary>
    /// Evaluated anew for each agent called, so that randomized agents do not all get one point.
    /// Bounds 1 wide and 2 deep pass 1 + 2 = 3 to RandomSpherePoint; without an object or a
    /// collider the exact spot is used.
    /// </summary>
    private Vector3 CallPosition() =>
        randomizeCallPosition && vornix.sawAlertTagObject?.SceneObject.Get<Collider>()?.Bounds.Size is { } size
            ? vornix.RandomSpherePoint(vornix.sawAlertTagPos, size.X + size.Z)
            : vornix.sawAlertTagPos;
}
