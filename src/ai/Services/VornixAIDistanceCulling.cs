/*
 * Agents are added to one list, which OnFrame sweeps again and again, with a pause of cycleFrames
 * between sweeps. The sweep runs as a sequence through AgentSweep, and Visit compares each agent's
 * distance with the limit and calls PutToSleep or Wake. Both depend on disableVornixOnly, which
 * decides whether the agent's component or its whole object is switched off. The first instance to
 * wake serves as the shared one, and later ones destroy themselves.
 */
namespace Torvane.AI;

/// <summary>Puts patrolling agents to sleep while they are far from the camera, and wakes them as it comes near.</summary>
public class VornixAIDistanceCulling : Component
{
    private const float CullFade = 0.25f;
    private const int MostCycleFrames = 30;
    private const int MostRestFrames = 10;

    public bool autoCatchCamera = true;
    public Transform? cameraOrPlayer;
    public float distanceToCull = 30;
    public int cycleFrames = 7;
    public int restFrames = 2;

    /// <summary>Switches off only the agent's mind and leaves its body in view.</summary>
    public bool disableVornixOnly;

    private readonly List<VornixAI> agentsList = [];
    private Sequence? sweep;
    private int framesPassed;

    public static VornixAIDistanceCulling? instance { get => field.IsAlive ? field : null; private set; }

    public virtual void AddAgent(VornixAI agent)
    {
        // An agent listed twice would be visited twice in a sweep, and RemoveAgent would take out
        // only one of the entries.
        if (!CheckAgent(agent))
            agentsList.Add(agent);
    }

    public virtual void RemoveAgent(VornixAI agent) => agentsList.Remove(agent);

    public bool CheckAgent(VornixAI agent) => agentsList.Contains(agent);

    protected virtual IEnumerable<Wait> RunCulling() => AgentSweep.Over(agentsList, restFrames, Visit);

    protected override void OnWake()
    {
        if (instance is not null)
        {
            Destroy(this);
            return;
        }

        instance = this;
        if (autoCatchCamera)
            cameraOrPlayer = World.Rendering.MainCamera?.Transform;
        else if (cameraOrPlayer is null)
            Log.Warning("No camera has been set in the camera property in the Vornix AI Distance Culling component.");
    }

    protected override void OnFrame()
    {
        // The counter stands last so that it advances only while a camera exists and no sweep is
        // running. With cycleFrames at 7, seven frames are counted and the eighth starts a sweep.
        if (!cameraOrPlayer.IsAlive || sweep is { IsRunning: true } || framesPassed++ < cycleFrames)
            return;
        framesPassed = 0;
        sweep = StartSequence(RunCulling());
    }

    protected override void OnValidate()
    {
        distanceToCull = MathF.Max(distanceToCull, 0);
        cycleFrames = Math.Clamp(cycleFrames, 0, MostCycleFrames);
        restFrames = Math.Clamp(restFrames, 0, MostRestFrames);
    }

    /// <summary>
    /// Serves a body that can be seen: it plays on falling asleep when only the mind stops, and on
    /// waking when the whole object returns. An agent without a named animation is left as it is.
    /// </summary>
    private static void PlayCullAnimation(VornixAI agent)
    {
        if (!string.IsNullOrEmpty(agent.animToPlayOnCull))
            agent.animManager.Play(agent.animToPlayOnCull, CullFade, false);
    }

    private bool Visit(VornixAI agent)
    {
        if (!cameraOrPlayer.IsAlive)
            return false;
        // Squares are compared to spare a root: a limit of 30 is tested as 900. An agent exactly
        // at the limit stays awake.
        if (Vector3.DistanceSquared(agent.Transform.Position, cameraOrPlayer.Position) > distanceToCull * distanceToCull)
            PutToSleep(agent);
        else
            Wake(agent);
        return true;
    }

    private void PutToSleep(VornixAI agent)
    {
        if (!disableVornixOnly)
        {
            agent.SceneObject.SetActive(false);
        }
        else if (agent.Enabled)
        {
            agent.Enabled = false;
            // A dead agent is left out, as the animation would replace its death pose.
            if (agent.state != VornixAI.State.death)
                PlayCullAnimation(agent);
        }
    }

    private void Wake(VornixAI agent)
    {
        if (disableVornixOnly && !agent.Enabled)
        {
            agent.Enabled = true;
        }
        else if (!agent.SceneObject.IsActiveSelf)
        {
            agent.SceneObject.SetActive(true);
            PlayCullAnimation(agent);
        }
    }
}
