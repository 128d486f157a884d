/*
 * On a left click, plays the optional sound and then calls TriggerDistraction on the component
 * fetched at the first frame, which does the search for agents.
 */
namespace Torvane.AI;

/// <summary>Sample: a click sets off the distraction beside it.</summary>
public sealed class ClickToDistract : Component
{
    public AudioSource? distractionAudio;

    private VornixAIDistraction distractionScript = null!;

    protected override void OnFirstFrame() => distractionScript = Require<VornixAIDistraction>();

    protected override void OnFrame()
    {
        if (!World.Input.WasPressed(Key.MouseLeft))
            return;
        distractionAudio?.Play();
        distractionScript.TriggerDistraction();
    }
}
