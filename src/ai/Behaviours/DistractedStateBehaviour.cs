/*
 * Takes the agent through a chain of stages, one frame at a time. OnMain joins them with a
 * short-circuit: PreparePoint settles the place, TurnToNoise faces it, a pause runs out, and only
 * then does Investigate walk, look around or search. Each stage returns false until it is done,
 * which holds back the later ones. Finish and TurnAway hand the agent back to its previous state.
 * The timers and flags carry progress between frames, and ResetDistraction clears them for the
 * next noise.
 */
namespace Torvane.AI;

/// <summary>Attends to a noise: stop, turn toward it, walk there, look around, perhaps search nearby, and go back.</summary>
public partial class DistractedStateBehaviour : StateBehaviour
{
    public float timeToReact = 0.2f;

    /// <summary>Walks to the noise; otherwise the agent only turns to it.</summary>
    public bool checkLocation = true;

    /// <summary>
    /// Seconds, counted only after the turn is complete.
    /// </summary>
    public float timeBeforeMovingToLocation = 1;
    public string checkAnim = "";
    public float checkAnimT = 0.25f;
    public float timeToCheck = 5;

    /// <summary>Goes to a random point near the noise, so that several agents do not crowd one spot.</summary>
    public bool randomizePoint;

    public float randomizeRadius = 5;
    public bool playAudioOnCheckLocation;

    private NormalStateBehaviour? normalStateBehaviour;
    private AlertStateBehaviour? alertStateBehaviour;

    /// <summary>The patrol whose speeds and animations are borrowed.</summary>
    private PatrolBehaviour? gait;

    private float _timeToReact;
    private float _timeBeforeMovingToLocation;
    /// <summary>
    /// Shared by looking around and by the waits at search points; NextSearchPoint sets it back to
    /// zero for each point.
    /// </summary>
    private float _timeToCheck;
    private bool turnedToLocation;
    private bool playedLocationAudio;
    private bool isIdle;
    private Vector3 distractionPoint;
    /// <summary>
    /// The noise that distractionPoint was settled for. ResetDistraction leaves it alone, so a
    /// noise at the very same position keeps the point already drawn.
    /// </summary>
    private Vector3 lastPoint;

    private bool LacksAlertBehaviour => alertStateBehaviour is null && vornix.turnAlertOnDistract;

    public override void OnStart()
    {
        normalStateBehaviour = Get<NormalStateBehaviour>();
        alertStateBehaviour = Get<AlertStateBehaviour>();
        if (normalStateBehaviour is null)
        {
            Log.Info("Distracted State Behaviour tried to get Normal State Behaviour component but found nothing. " +
                     "It's important to set it manually to get the movement and turning animations and speeds.");
        }

        if (LacksAlertBehaviour)
            vornix.SetState(VornixAI.State.normal);
    }

    /// <summary>One frame of looking around at the place of the noise.</summary>
    public virtual void ReachedDistractionLocation()
    {
        // The flag takes the result of Speak, so a line that reports false is tried again in the
        // next frame.
        if (playAudioOnCheckLocation && !playedLocationAudio)
            playedLocationAudio = vornix.Speak(AudioScriptable.AudioType.DistractionCheckLocation);

        Play(checkAnim, checkAnimT);
        _timeToCheck += Clock.Delta;
        // Being idle lets TurnToNoise pass without another turn while the agent looks around. If a
        // new noise comes meanwhile, Investigate clears isIdle on setting off, and as
        // turnedToLocation is already false, the agent then turns to the new place.
        if (_timeToCheck < timeToCheck)
            (isIdle, turnedToLocation) = (true, false);
        else if (searchLocationRadius && !vornix.stayIdle)
            StartSearch();
        else
            Finish();
    }

    public void ResetDistraction()
    {
        _timeToReact = _timeBeforeMovingToLocation = _timeToCheck = 0;
        turnedToLocation = playedLocationAudio = isIdle = isSearching = false;
        searchIndex = 0;
    }

    public void ResetStayIdle() => Get<VornixAI>()?.stayIdle = false;

    public void SetIdleState() => Get<VornixAI>()?.isIdle = isIdle;

    protected override void OnMain()
    {
        // Checked in each frame as well as at the start, since turnAlertOnDistract belongs to the
        // agent and can change while it runs.
        if (LacksAlertBehaviour)
            vornix.SetState(VornixAI.State.normal);
        else if (vornix.stayIdle)
            ReachedDistractionLocation();
        else if (vornix.IfShouldIgnoreOffMesh())
            StopAtLink();
        else if (PreparePoint() && TurnToNoise() && (_timeBeforeMovingToLocation += Clock.Delta) >= timeBeforeMovingToLocation)
            Investigate();
    }

    /// <summary>
    /// Borrows from the state the agent came from, so it moves as it did before the noise. It may
    /// be null; WalkTo then passes zero speeds and an empty animation.
    /// </summary>
    protected override void OnOpen() =>
        gait = vornix.previousState == VornixAI.State.normal ? normalStateBehaviour : alertStateBehaviour;

    protected override void OnClose()
    {
        ResetDistraction();
        vornix.ChooseNextPatrolPoint();
    }

    protected override void OnValidate()
    {
        randomizeRadius = MathF.Max(randomizeRadius, 0);
        pointWaitTime = MathF.Max(pointWaitTime, 0);
        endSearchAnimTime = MathF.Max(endSearchAnimTime, 0);
        // At least one point, because StartSearch goes to a first point without looking at the
        // count.
        searchPoints = Math.Clamp(searchPoints, 1, MostSearchPoints);
    }

    protected override void OnCheck(ContentCheck check) =>
        AnimationManager.CheckStates(check, this, checkAnim, searchPointAnim, endSearchAnim);

    private void StopAtLink()
    {
        if (!checkLocation)
        {
            TurnAway();
            return;
        }

        // The link cuts the walk short, so the agent looks around from where it stands.
        WarpInPlace();
        ReachedDistractionLocation();
    }

    /// <summary>
    /// Settles where to go for a new noise. False when the drawn point will not do; the next frame draws again.
    /// </summary>
    private bool PreparePoint()
    {
        var noise = vornix.endDestination;
        if (noise == lastPoint)
            return true;

        distractionPoint = randomizePoint ? vornix.RandomSpherePoint(noise, randomizeRadius, divideRange: false) : noise;
        // A zero vector means that no point was drawn, and the noise itself serves instead.
        if (distractionPoint == Vector3.Zero)
            distractionPoint = noise;

        // Measures the path, not the straight line. With a radius of 5, a point 4 away behind a
        // wall that takes 9 to walk round is refused. Zero in lastPoint then keeps the next frame
        // from taking the noise for a settled one.
        var isNear = !randomizePoint || vornix.CalculateCornersDistanceFrom(noise, distractionPoint) <= randomizeRadius;
        lastPoint = isNear ? noise : Vector3.Zero;
        return isNear;
    }

    /// <summary>Stands a moment and then turns; true once that is over.</summary>
    private bool TurnToNoise()
    {
        // An agent that is looking around is not turned again, unless it only turns to noises and
        // never walks to them.
        if (turnedToLocation || (isIdle && checkLocation))
            return true;

        _timeToReact += Clock.Delta;
        if (_timeToReact < timeToReact)
        {
            if (normalStateBehaviour?.idleAnim is [var standing, ..])
                Play(standing, checkAnimT);

            return false;
        }

        var turning = vornix.waypoints;
        // Null when turn animations are in use, so each side falls back to its own clip. Otherwise
        // the first idle animation serves both sides; with no gait or an empty list, the turn
        // clips are used after all.
        var instead = turning.useTurnAnims ? null : gait?.idleAnim.FirstOrDefault();
        var (leftTurn, rightTurn) = (instead ?? turning.leftTurnAnimNormal, instead ?? turning.rightTurnAnimNormal);
        turnedToLocation = vornix.TurnTo(distractionPoint, leftTurn, rightTurn);
        if (turnedToLocation)
        {
            // The next turn gets its own reaction time.
            _timeToReact = 0;
            if (gait?.idleAnim is [var waiting, ..])
                Play(waiting, checkAnimT);
        }

        return turnedToLocation;
    }

    private void Investigate()
    {
        // Once a search has begun it owns the walking; going on to distractionPoint would pull the
        // agent back from each search point.
        if (isSearching)
        {
            Search();
            return;
        }

        if (!checkLocation)
            TurnAway();
        else if (WalkTo(distractionPoint))
            ReachedDistractionLocation();
        else
            isIdle = false;

        vornix.isIdle = isIdle;
    }

    /// <summary>True once there is no farther to go: a place out of reach is looked at from where the agent stands.</summary>
    private bool WalkTo(Vector3 point) =>
        vornix.MoveTo(point, gait?.moveSpeed ?? 0, gait?.turnSpeed ?? 0, gait?.moveAnim ?? "") || !vornix.isPathReachable;

    /// <summary>
    /// Ends the visit without a walk, for an agent that only turns to noises.
    /// </summary>
    private void TurnAway()
    {
        (turnedToLocation, isIdle, _timeBeforeMovingToLocation) = (false, true, 0);
        vornix.SetState(vornix.previousState);
    }

    private void Finish()
    {
        ResetDistraction();
        // Left set, it would send the next distraction straight to looking around, with no turn or
        // walk.
        vornix.stayIdle = false;
        vornix.SetState(vornix.previousState);
    }
}
