/*
 * Takes an agent without a target through chase, search and return to alert, one step a frame.
 * Outside companion mode, LookForTarget tries a place in checkEnemyPosition first, then a search
 * under way, then the last known position, and falls back on NoTarget. A finished run also ends in
 * NoTarget, which counts down to a search or stands down. RememberTarget must run while there is a
 * target, or the chase has nothing to go by.
 */
namespace Torvane.AI;

// Without a target: run to where it was, search there, give up.
public abstract partial class FightingBehaviour
{
    private const float SearchWalkFade = 0.25f;
    private const float GuessSpread = 1.5f;

    /// <summary>Seconds for which the chase still knows where a lost target really is.</summary>
    public float targetLocationUpdateTime = 1;

    public bool searchLocationRadius;
    public float timeToStartSearch = 2;
    public int searchPoints = 3;
    public string searchPointAnim = "";
    public float pointWaitTime = 3;
    public string endSearchAnim = "";
    public float endSearchAnimTime = 3;
    public float searchAnimsT = 0.25f;
    public bool playAudioOnSearchStart;
    public bool playAudioOnSearchEnd;

    public string returnPatrolAnim = "";
    public float returnPatrolAnimT = 0.25f;
    public float returnPatrolTime = 3;
    public bool playAudioOnReturnPatrol;

    private AlertStateBehaviour? alertBehaviour;
    private Transform? lastEnemy;
    private Vector3 lastEnemyPos;
    /// <summary>
    /// Once true, lastEnemyPos stays as it is until ResetChase.
    /// </summary>
    private bool finishedGetLocationChase;
    private float getLocationChaseTimer;
    private bool isSearching;
    private bool isEndingSearch;
    private int searchIndex;
    private Vector3 searchPointLocation;
    /// <summary>
    /// Shared by the wait before a search, the wait at each point and the closing animation.
    /// </summary>
    private float searchTimeElapsed;
    private bool returnPatrolAudioPlayed;
    private float _timeToReturnAlert;

    /// <summary>What the agent plays while it makes up its mind to search.</summary>
    protected abstract string BeforeSearchAnim { get; }

    /// <summary>One frame of running to a place that the agent was called to or remembers.</summary>
    public virtual void GoToLocation(Vector3 location)
    {
        // A place that cannot be reached counts as reached, or the agent would stand waiting for a path for ever.
        if (RunTo(location) || !vornix.isPathReachable)
            NoTarget();
        else
            OnRunningToLocation();
    }

    /// <summary>One frame without a target, once there is nowhere left to run to.</summary>
    public virtual void NoTarget()
    {
        if (vornix.companionMode)
            ReturnToAlert();

        ForgetChaseAudio();
        if (searchLocationRadius)
            PrepareSearch();
        else
            StandDown();
    }

    protected virtual void OnRunningToLocation() => PlayChaseAudio();

    protected abstract void OnStandingDown();

    protected abstract bool IsWorthChasing(Vector3 lastPosition);

    /// <summary>
    /// Starts the chase and the search afresh, so that the next loss of the target counts from
    /// zero.
    /// </summary>
    protected void RememberTarget()
    {
        lastEnemy = Target;
        ResetChase();
        ResetSearch();
    }

    protected void LookForTarget()
    {
        if (vornix.companionMode)
            vornix.SetState(VornixAI.State.normal);
        else if (vornix.checkEnemyPosition != Vector3.Zero)
            GoToLocation(vornix.checkEnemyPosition);
        else if (isSearching)
            Search();
        else if (!vornix.isTargetTagChanged && GuessLastPosition() && IsWorthChasing(lastEnemyPos))
            GoToLocation(lastEnemyPos);
        else
            NoTarget();
    }

    protected void ResetSearch()
    {
        isSearching = isEndingSearch = false;
        searchIndex = 0;
        searchTimeElapsed = 0;
    }

    private void ResetChase() => (finishedGetLocationChase, getLocationChaseTimer) = (false, 0);

    /// <summary>False when there is nothing to go by: the target was destroyed, or there never was one.</summary>
    private bool GuessLastPosition()
    {
        if (finishedGetLocationChase)
            return true;
        if (!lastEnemy.IsAlive)
            return false;

        lastEnemyPos = vornix.ValidateYPoint(lastEnemy.Position);
        finishedGetLocationChase = RunsOut(ref getLocationChaseTimer, targetLocationUpdateTime);
        // Scattered only on the frame the time runs out, since later calls return early;
        // scattering on each frame would keep moving the goal. A body radius of 0.5 gives a spread
        // of 2.
        if (finishedGetLocationChase)
            lastEnemyPos = vornix.RandomizePosition(lastEnemyPos, Body.Radius + GuessSpread);
        return true;
    }

    private void PrepareSearch()
    {
        Play(BeforeSearchAnim, returnPatrolAnimT);
        if (!RunsOut(ref searchTimeElapsed, timeToStartSearch))
            return;

        if (playAudioOnSearchStart)
            vornix.Speak(AudioScriptable.AudioType.SearchStart);
        SetSearchPoint();
        // LookForTarget tests this position before isSearching, so leaving it set would send the
        // agent back there and Search would not run.
        vornix.checkEnemyPosition = Vector3.Zero;
    }

    /// <summary>
    /// A point that cannot be reached ends the whole search, not just the visit to that point.
    /// </summary>
    private void Search()
    {
        if (isEndingSearch)
            EndSearchExit();
        else if (WalkToSearchPoint())
            LookRoundSearchPoint();
        else
            isEndingSearch = !vornix.isPathReachable;
    }

    /// <summary>
    /// Goes at the alert state's pace, or runs when the agent has no alert behaviour.
    /// </summary>
    private bool WalkToSearchPoint() => alertBehaviour is { } pace
        ? vornix.MoveTo(searchPointLocation, pace.moveSpeed, pace.turnSpeed, pace.moveAnim, SearchWalkFade)
        : RunTo(searchPointLocation);

    private void LookRoundSearchPoint()
    {
        Play(searchPointAnim, searchAnimsT);
        if (!RunsOut(ref searchTimeElapsed, pointWaitTime))
            return;

        // searchIndex already counts the point being looked round: with searchPoints at 3 it is 1
        // at the first, and the wait at the third finds 3 >= 3 and ends the search.
        isEndingSearch = searchIndex >= searchPoints;
        if (!isEndingSearch)
            SetSearchPoint();
    }

    private void SetSearchPoint()
    {
        searchPointLocation = DrawSearchPoint(vornix.enemyColPoint) ?? vornix.ValidateYPoint(vornix.enemyColPoint);
        isSearching = true;
        searchIndex++;
    }

    private void EndSearchExit()
    {
        Play(endSearchAnim, searchAnimsT);
        if (playAudioOnSearchEnd)
            vornix.Speak(AudioScriptable.AudioType.SearchEnd);

        searchTimeElapsed += Clock.Delta;
        if (searchTimeElapsed >= endSearchAnimTime)
            ReturnToAlert();
    }

    private void StandDown()
    {
        // Asked only in the attack state, so that later frames of standing down do not request the
        // change again.
        if (vornix.state == VornixAI.State.attack)
            vornix.SetState(VornixAI.State.returningToAlert);
        if (playAudioOnReturnPatrol && !returnPatrolAudioPlayed)
            vornix.Speak(AudioScriptable.AudioType.ReturnPatrol);

        returnPatrolAudioPlayed = true;
        Play(returnPatrolAnim == "" ? idleAnim : returnPatrolAnim, returnPatrolAnimT);
        OnStandingDown();
        // KeepTrackOf sets this back to zero, so tracking a target again restarts the countdown.
        _timeToReturnAlert += Clock.Delta;
        if (_timeToReturnAlert >= returnPatrolTime)
            ReturnToAlert();
    }

    /// <summary>
    /// With equipWeapon set, the state changes only once UnEquipWeapon has finished, which can take
    /// many calls. The timers in StandDown and EndSearchExit stay past their limits meanwhile, so
    /// both keep coming back here.
    /// </summary>
    private void ReturnToAlert()
    {
        UnEquipWeapon();
        if (equipWeapon && !isUnEquipDone)
            return;

        _timeToReturnAlert = 0;
        vornix.SetState(VornixAI.State.alert);
    }
}
