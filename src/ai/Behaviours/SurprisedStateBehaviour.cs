namespace Torvane.AI;

/// <summary>The start that an agent gives at the first sight of its target, before it attacks.</summary>
public class SurprisedStateBehaviour : StateBehaviour
{
    public string anim = "";
    public float animT = 0.25f;

    /// <summary>Seconds of the start, counted from the end of the turn.</summary>
    public float duration;

    public float turnSpeed = 10;
    public bool playAudio;

    private float _duration;
    private bool playedAudio;
    private bool turningDone;

    public void Reset() => (_duration, playedAudio, turningDone) = (0, false, false);

    protected override void OnMain()
    {
        if (!turningDone)
        {
            var turns = vornix.waypoints;
            turningDone = vornix.TurnTo(
                vornix.enemyPosOnSurprised, turns.leftTurnAnimAlert, turns.rightTurnAnimAlert, turns.turningAnimT, turnSpeed);
            return;
        }

        Play(anim, animT);
        if (playAudio && !playedAudio)
            playedAudio = vornix.Speak(AudioScriptable.AudioType.SurprisedState);
        if (!RunsOut(ref _duration, duration))
            return;

        Reset();
        vornix.SetState(VornixAI.State.attack);
    }

    protected override void OnClose() => Reset();

    protected override void OnValidate() => duration = MathF.Max(duration, 0);

    protected override void OnCheck(ContentCheck check) => AnimationManager.CheckStates(check, this, [anim]);
}
