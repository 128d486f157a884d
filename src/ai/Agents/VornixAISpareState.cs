namespace Torvane.AI;

/// <summary>Gives the agent beside it extra named states, from which it returns to the state that it came from.</summary>
public class VornixAISpareState : Component
{
    public List<SpareState> spareStates = [];

    private bool isExitOnTimer;
    private float stateTimer;
    private VornixAI.State previousVornixState;

    /// <summary>Set by the agent when it starts.</summary>
    public VornixAI vornix { get; internal set; } = null!;

    /// <summary>The state entered last.</summary>
    public SpareState? chosenState { get; private set; }

    /// <summary>
    /// Enters the state of a name, if there is one. An index below 0 picks the animation or the clip at random.
    /// </summary>
    public void SetState(string stateName, int animIndex = -1, int audioIndex = -1)
    {
        if (spareStates.Find(state => state.stateName == stateName) is { } found)
            TriggerState(found, animIndex, audioIndex);
    }

    public virtual void TriggerState(SpareState state, int passedAnimIndex = -1, int passedAudioIndex = -1)
    {
        previousVornixState = vornix.state switch
        {
            VornixAI.State.spareState => previousVornixState,
            VornixAI.State.hit => vornix.HasTarget ? VornixAI.State.attack : VornixAI.State.alert,
            VornixAI.State.distracted => vornix.previousState,
            var present => present,
        };

        // Changing the state runs the timer at once, and an earlier state's time must not end this one.
        isExitOnTimer = false;
        vornix.SetState(VornixAI.State.spareState);
        state.enterEvent.Invoke();
        if (Choose(state.animsToPlay, passedAnimIndex)?.Trim() is { Length: > 0 } animation)
            vornix.animManager.Play(animation, state.animT);

        if (state.playAudio && Choose(state.audiosToPlay, passedAudioIndex) is { } clip)
        {
            vornix.StopAudio();
            vornix.PlayAudio(clip);
        }

        chosenState = state;
        stateTimer = 0;
        isExitOnTimer = state.exitMethod == SpareState.ExitMethod.ExitAfterTime;
    }

    public virtual void ExitState()
    {
        isExitOnTimer = false;
        stateTimer = 0;
        vornix.SetState(previousVornixState);
        chosenState?.exitEvent.Invoke();
    }

    /// <summary>One frame of the running state.</summary>
    public void StateTimer()
    {
        if (isExitOnTimer && (stateTimer += Clock.Delta) >= chosenState?.exitTimer)
            ExitState();
    }

    protected override void OnCheck(ContentCheck check)
    {
        foreach (var state in spareStates)
        {
            if (state.stateName != state.stateName.Trim() || state.animT < 0 || state.exitTimer < 0)
                check.Fault(nameof(spareStates), $"'{state.stateName}' has blanks around its name, or a time below 0");

            AnimationManager.CheckStates(check, this, state.animsToPlay.Select(name => name.Trim()));
        }
    }

    private T? Choose<T>(List<T> choices, int index) =>
        choices.ElementAtOrDefault(index < 0 ? World.Random.Range(0, choices.Count) : index);
}
