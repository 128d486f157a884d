/*
 * Checks how an agent hands control from one state to another: when behaviours are closed, opened
 * and run, how spare states interrupt them, and how animations and voice lines are picked. The
 * constructor swaps the outlaw's normal and alert behaviours for recorders that write to one
 * shared list, so the order of its entries is the order of calls across both. Tests then change
 * the state, step the stage where time matters, and compare the list, the state or the animator.
 */
using static Torvane.AI.VornixAI;

namespace Torvane.AI.Tests;

/// <summary>
/// xUnit builds a new instance for every test case, so no test sees the calls or the agent of
/// another.
/// </summary>
public sealed class DispatchTests : AgentTest
{
    private readonly List<string> calls = [];
    private readonly VornixAI agent;
    private readonly RecordingBehaviour alert;

    public DispatchTests()
    {
        agent = PlaceAgent("outlaw", At(0, 0));
        agent.normalStateBehaviour = agent.SceneObject.Add(new RecordingBehaviour("normal", calls));
        agent.alertStateBehaviour = alert = agent.SceneObject.Add(new RecordingBehaviour("alert", calls));
        agent.SceneObject.Add(new VornixAISpareState
        {
            spareStates =
            [
                new SpareState { stateName = "Wave", animsToPlay = [" Wave "], exitTimer = 1 },
                new SpareState { stateName = "Cards", animsToPlay = ["SitCards"], exitMethod = SpareState.ExitMethod.ManualExit },
            ],
        });
        // The first frame starts the agent. What it records is dropped, so that tests count from
        // an agent already in its normal state.
        Stage.Step();
        calls.Clear();
    }

    [Fact]
    public void A_change_asked_for_by_a_behaviour_waits_for_the_next_frame()
    {
        // Asks for normal while alert is still being opened. The state reads normal at once, but
        // alert is closed only on a later step, so the list stops at "alert open" until then.
        alert.Opened = () => agent.SetState(State.normal);

        agent.SetState(State.alert);
        Assert.Equal(State.normal, agent.state);
        Assert.Equal(["normal close", "alert open"], calls);

        Stage.Step(2);
        Assert.Equal(["alert close", "normal open", "normal main"], calls[2..]);
    }

    /// <summary>
    /// One step after coming back there is an open but no main yet: the frame that reopens a
    /// behaviour does not run it as well.
    /// </summary>
    [Fact]
    public void Switching_the_agent_off_closes_its_behaviour_and_on_opens_it_again()
    {
        agent.SceneObject.SetActive(false);
        Stage.Step();
        agent.SceneObject.SetActive(true);
        Stage.Step();

        Assert.Equal(["normal close", "normal open"], calls);
    }

    [Fact]
    public void An_empty_slot_runs_nothing_and_an_undefined_state_is_refused()
    {
        agent.SetState(State.goingToCover);
        Stage.Step(2);
        agent.SetState((State)42);
        Assert.Equal(State.goingToCover, agent.state);
        Assert.Contains("Trying to set state to a value that is not defined.", Stage.Logged);

        // The whole list is one main entry. Going to the empty slot did not close the normal
        // behaviour, so coming back does not open it again.
        agent.ChangeState("normal");
        Assert.Equal(["normal main"], calls);
    }

    [Fact]
    public void A_timed_spare_state_plays_and_hands_back_without_reopening()
    {
        var exits = 0;
        agent.spareState!.spareStates[0].exitEvent.Add(() => exits++);
        // Names of spare states are case-sensitive, so "wave" matches nothing and leaves the state
        // alone.
        agent.SetSpareState("wave");
        Assert.Equal(State.normal, agent.state);

        agent.SetSpareState("Wave");
        // The animation was listed as " Wave ", so this also shows that the spaces around a name
        // are trimmed.
        Assert.Equal("Wave", Playing(agent));
        Assert.Equal(1, RunUntil(agent, State.normal), 0.05f);
        Stage.Step();

        Assert.Equal(1, exits);
        // No close or open is recorded: a spare state only pauses the behaviour, which resumes
        // with its main call.
        Assert.Equal(["normal main"], calls);
    }

    [Fact]
    public void A_chain_of_spare_states_lasts_until_told_and_returns_to_the_state_before_it()
    {
        agent.ChangeState("alert");
        agent.SetSpareState("Wave");
        agent.spareState!.SetState("Cards");
        // Four seconds outlast the one-second timer of Wave, so a timer left over from the first
        // link of the chain would show here. Cards has a manual exit and must still be current.
        Stage.Run(4);
        Assert.Equal("Cards", agent.CurrentSpareState()?.stateName);

        agent.ExitSpareState();
        Assert.Equal(State.alert, agent.state);
        Assert.Null(agent.CurrentSpareState());
    }

    [Fact]
    public void A_card_player_sits_until_he_sees_an_enemy()
    {
        // Fifty metres keep him apart from the outlaw of the constructor.
        var gambler = PlaceAgent("card-player", At(50, 0));
        Stage.Run(10);
        Assert.Equal("SitCards", Playing(gambler));

        PlaceDummy(At(50, 8));

        RunUntil(gambler, State.attack, within: 1);
    }

    [Fact]
    public void Animations_go_by_name_and_layer_and_are_not_restarted_unless_overplayed()
    {
        // Gives the animator's time just after the second call: about 0.2 s if the animation ran
        // on, 0 if it was started afresh.
        float TimeAfterPlayingTwice(string state, bool overplay)
        {
            agent.animManager.Play(state, 0.1f, overplay);
            Stage.Run(0.2f);
            agent.animManager.Play(state, 0.1f, overplay);
            return agent.anim.CurrentState().Time;
        }

        Assert.Equal(0.2f, TimeAfterPlayingTwice("Wave", overplay: false), 0.02f);
        Assert.Equal(0, TimeAfterPlayingTwice("Hit", overplay: true));

        agent.animManager.Play("Idle");
        // An empty name switches the animator off, and playing a named animation switches it on
        // again.
        agent.animManager.Play("");
        Assert.False(agent.anim.Enabled);
        // The part before the dot is the number of the layer. "Upper" is not a number, so that
        // call is logged and Flinch stays on layer 1.
        agent.animManager.Play("1.Flinch");
        agent.animManager.Play("Upper.Flinch");
        Assert.True(agent.anim.Enabled && agent.anim.IsIn("Flinch", 1));
        Assert.Contains("Failed to Parse Layer given animation Upper.Flinch", Stage.Logged);
    }

    [Fact]
    public void A_voice_has_a_line_for_every_occasion_and_none_beyond_its_lists()
    {
        var voice = agent.audioScriptable!;

        Assert.All(Enum.GetValues<AudioScriptable.AudioType>(), type => Assert.True(agent.Speak(type)));
        Assert.Contains(voice.GetAudio(AudioScriptable.AudioType.Death), voice.death);
        // The index equals the count, one past the last line, so there is no clip and nothing is
        // played.
        Assert.False(agent.PlayAudio(voice.GetAudio(AudioScriptable.AudioType.AlertTags, voice.alertTags.Count)));
    }
}
