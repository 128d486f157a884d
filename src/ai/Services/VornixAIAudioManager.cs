/*
 * Agents register through AddToManager, which also switches the component on; with none left it
 * switches itself off. While on, OnFrame counts silent time up to a randomly drawn pause, then
 * starts AudioManagerLoop. That sequence gathers the patrolling agents in range over several
 * frames and has one of them, picked at random, speak. The agent picked is remembered, and the
 * clock stands still while its voice plays.
 */
namespace Torvane.AI;

/// <summary>Now and then lets one patrolling agent near the camera speak, so that they never talk over one another.</summary>
public sealed class VornixAIAudioManager : Component
{
    private const string NoTransform =
        "No transform set to the CameraOrPlayer property in the Audio Manager component. Please set a transform.";

    private const string NoCamera =
        "Audio Manager component couldn't auto find the main camera. Please make sure your camera has the MainCamera tag OR " +
        "set the CameraOrPlayer property in this component to the player instead (by disabling Auto Catch Camera).";

    public bool autoCatchCamera = true;
    public Transform? cameraOrPlayer;
    public float distanceToPlay = 30;
    public Vector2 playAudioEvery = new(10, 30);
    public int restFrames = 2;

    private readonly List<VornixAI> vornixList = [];
    private readonly List<VornixAI> eligibleAIList = [];
    private VornixAI? lastVornixPlayed;
    private Sequence? pass;
    private float chosenTime;
    private float timer;

    /// <summary>
    /// Reads as null once the holder is destroyed, so a later manager can take its place.
    /// </summary>
    public static VornixAIAudioManager? instance { get => field.IsAlive ? field : null; private set; }

    /// <summary>Before the agents, which join it at their own first frame.</summary>
    public override int Order => -10;

    public void AddToManager(VornixAI vornix)
    {
        if (vornixList.Contains(vornix))
            return;
        vornixList.Add(vornix);
        Enabled = true;
    }

    public void RemoveFromManager(VornixAI vornix)
    {
        if (vornixList.Remove(vornix) && vornixList.Count == 0)
            Disable();
    }

    /// <summary>
    /// Stops a pass in progress too, so that no agent speaks after the switch-off. The drawn pause
    /// is kept, but counting starts again from zero.
    /// </summary>
    public void Disable()
    {
        Enabled = false;
        pass?.Stop();
        timer = 0;
    }

    protected override void OnFirstFrame()
    {
        // A second manager removes itself before it touches any shared state.
        if (instance is not null)
        {
            Destroy(this);
            return;
        }

        instance = this;
        if (autoCatchCamera)
            cameraOrPlayer = World.Rendering.MainCamera?.Transform;
        if (cameraOrPlayer is null)
            Log.Warning(autoCatchCamera ? NoCamera : NoTransform);
        DrawPause();
        // Idle until an agent joins. Run after an agent had joined, this would switch off a
        // manager that has work, hence the early Order.
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!cameraOrPlayer.IsAlive)
        {
            Log.Warning(NoTransform);
            return;
        }

        if (IsSomeoneSpeaking())
            return;
        timer += Clock.Delta;
        if (timer < chosenTime)
            return;

        timer = 0;
        DrawPause();
        // A pass over 100 agents with 2 rest frames takes about 198 frames. If a short pause ends
        // before that, the running pass goes on and no second one clears its list.
        if (pass is not { IsRunning: true })
            pass = StartSequence(AudioManagerLoop());
    }

    protected override void OnValidate()
    {
        distanceToPlay = MathF.Max(distanceToPlay, 0);
        playAudioEvery = Vector2.Max(playAudioEvery, Vector2.Zero);
    }

    private void DrawPause() => chosenTime = World.Random.Range(playAudioEvery.X, playAudioEvery.Y);

    private bool IsSomeoneSpeaking()
    {
        // An agent that has died or left its patrol is forgotten, so its sound no longer holds up
        // the clock.
        if (!lastVornixPlayed.IsAlive || !lastVornixPlayed.IsPatrolling)
            lastVornixPlayed = null;
        return lastVornixPlayed?.agentAudio is { IsPlaying: true };
    }

    private IEnumerable<Wait> AudioManagerLoop()
    {
        eligibleAIList.Clear();
        foreach (var rest in AgentSweep.Over(vornixList, restFrames, Consider))
            yield return rest;

        // Agents collected early may be destroyed while the sweep rests, so they are checked again
        // before the pick.
        eligibleAIList.RemoveAll(agent => !agent.IsAlive);
        if (eligibleAIList.Count == 0)
            yield break;
        lastVornixPlayed = World.Random.Pick(eligibleAIList);
        lastVornixPlayed.PlayPatrolAudio();
    }

    private bool Consider(VornixAI agent)
    {
        // Losing the camera ends the sweep; agents already collected stay in the draw.
        if (!cameraOrPlayer.IsAlive)
            return false;
        if (agent.IsPatrolling && Vector3.Distance(agent.Transform.Position, cameraOrPlayer.Position) <= distanceToPlay)
            eligibleAIList.Add(agent);
        return true;
    }
}
