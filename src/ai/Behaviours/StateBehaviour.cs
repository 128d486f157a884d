namespace Torvane.AI;

/// <summary>
/// What all the game's behaviours share: finding their agent, the enter and exit lists, and doing nothing without an agent.
/// </summary>
public abstract class StateBehaviour : VornixBehaviour
{
    /// <summary>The top of the scale on which chances are stored.</summary>
    protected const int Certain = 10;

    public EventList onStateEnter = new();
    public EventList onStateExit = new();

    private bool isFirstRun = true;

    /// <summary>The agent on the same object. The steps below run only when there is one.</summary>
    public VornixAI vornix { get; private set; } = null!;

    protected virtual string MissingAgentWarning =>
        $"No Vornix AI component found in the gameobject: {SceneObject.Name}. AI behaviour will have issues.";

    public sealed override void Open()
    {
        StartOnce();
        onStateEnter.Invoke();
        if (vornix is null)
            Log.Warning(MissingAgentWarning);
        else
            OnOpen();
    }

    public sealed override void Main()
    {
        if (vornix is not null)
            OnMain();
    }

    public sealed override void Close()
    {
        if (vornix is not null)
            OnClose();
        onStateExit.Invoke();
    }

    /// <summary>Runs once, from the first <see cref="Open"/>.</summary>
    public virtual void OnStart() { }

    /// <summary>For a behaviour whose operations another one uses before it has ever been opened.</summary>
    internal void StartOnce()
    {
        if (!isFirstRun)
            return;

        isFirstRun = false;
        vornix = Get<VornixAI>()!;
        if (vornix is not null)
            OnStart();
    }

    protected virtual void OnOpen() { }

    protected abstract void OnMain();

    protected virtual void OnClose() { }

    protected void Play(string? animation, float fade, bool overplay = false) =>
        vornix.animManager.Play(animation, fade, overplay);

    /// <summary>Steps off a link that the agent may not cross, by putting it back on the mesh where it stands.</summary>
    protected void WarpInPlace() => vornix.navmeshAgent.Warp(Transform.Position);

    /// <summary>Draws a time from a stored pair of least and most seconds.</summary>
    protected float DrawSeconds(Vector2 range) => World.Random.Range(range.X, range.Y);

    protected bool TossCoin() => World.Random.Next(2) == 1;

    protected bool ChancesInTen(int chances) => World.Random.Next(Certain) < chances;

    /// <summary>Adds this frame to a timer. Once it has reached the limit, it starts again and the answer is true.</summary>
    protected bool RunsOut(ref float timer, float limit)
    {
        timer += Clock.Delta;
        if (timer < limit)
            return false;

        timer = 0;
        return true;
    }
}
