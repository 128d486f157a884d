/*
 * Adds a way back to the normal state to the patrol. AfterMove counts the time on guard, and once
 * it is up starts ReturnToNormal, a sequence that holds the agent still for a moment and then
 * changes the state. Closing the behaviour stops that sequence and clears its flags and timer.
 */
namespace Torvane.AI;

/// <summary>The patrol of an agent on its guard, which may calm down again after a while.</summary>
public class AlertStateBehaviour : PatrolBehaviour
{
    public bool returnToNormal;
    public float timeToReturnNormal;
    public float returningDuration;
    public string returningAnim = "";
    public float returningAnimT = 0.25f;
    public bool playAudioOnReturn;

    private bool isReturningToNormal;
    private float returnToNormalTimer;
    private Sequence? returning;

    protected override bool MayWalk => base.MayWalk && !isReturningToNormal;

    public override void ForceMove()
    {
        base.ForceMove();
        isReturningToNormal = false;
    }

    public void ResetReturnToNormal()
    {
        isReturningToNormal = false;
        returnToNormalTimer = 0;
    }

    protected override void AfterMove()
    {
        // While stayAlertUntilPos is set the count stands still but keeps its value; OnPauseBegun
        // lets it go on.
        if (!returnToNormal || isReturningToNormal || vornix.stayAlertUntilPos)
            return;

        returnToNormalTimer += Clock.Delta;
        // With timeToReturnNormal at 10 and returningDuration at 2, the agent turns normal about
        // 12 counted seconds after opening.
        if (returnToNormalTimer >= timeToReturnNormal)
            returning = StartSequence(ReturnToNormal());
    }

    protected override void OnPauseBegun() => vornix.stayAlertUntilPos = false;

    protected override void OnClose()
    {
        base.OnClose();
        // Without this, a sequence still waiting could act after the behaviour has closed.
        returning?.Stop();
        ResetReturnToNormal();
        vornix.stayAlertUntilPos = false;
    }

    protected virtual IEnumerable<Wait> ReturnToNormal()
    {
        isIdle = true;
        isReturningToNormal = true;
        returnToNormalTimer = 0;
        Play(returningAnim, returningAnimT);
        if (playAudioOnReturn)
            vornix.Speak(AudioScriptable.AudioType.ReturningToNormalState);

        yield return Wait.Seconds(returningDuration);

        // Not every state closes this behaviour: a spare state and one without a behaviour leave it open.
        if (vornix.state == VornixAI.State.alert)
            vornix.SetState(VornixAI.State.normal);

        // Reached in another state too, so a behaviour left open can walk and count again.
        isIdle = false;
        isReturningToNormal = false;
    }

    protected override void OnCheck(ContentCheck check)
    {
        base.OnCheck(check);
        AnimationManager.CheckStates(check, this, returningAnim);
    }
}
