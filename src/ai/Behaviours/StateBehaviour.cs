namespace Torvane.AI;

/// <summary>
/// What all the game's behaviours share: finding their agent, the enter and exit lists, and doing nothing without an agent.
/// </summary>
public abstract class StateBehaviour : VornixBehaviour
{
    /// <summary>The top of the scale on which chances are stored.</summary>
    protected const int Certain = 10;

    protected const int MostSearchPoints = 10;

    /// <summary>A search point lies at least this much beyond the distance at which the agent counts as arrived.</summary>
    private const float LeastSearchStep = 0.4f;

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

    /// <summary>Reports to the content check each of the named settings, single or a pair, that is below zero.</summary>
    protected void CheckNotNegative(ContentCheck check, params ReadOnlySpan<string> settings)
    {
        foreach (var name in settings)
        {
            if (GetType().GetField(name)!.GetValue(this) is < 0f or Vector2 { X: < 0 } or Vector2 { Y: < 0 })
                check.Fault(name, "must not be below 0");
        }
    }

    protected virtual void OnOpen() { }

    protected abstract void OnMain();

    protected virtual void OnClose() { }

    protected void Play(string? animation, float fade, bool overplay = false) =>
        vornix.animManager.Play(animation, fade, overplay);

    /// <summary>Steps off a link that the agent may not cross, by putting it back on the mesh where it stands.</summary>
    protected void WarpInPlace() => vornix.navmeshAgent.Warp(Transform.Position);

    /// <summary>One draw of a place to search near a point; none unless it is a short walk from the agent.</summary>
    protected Vector3? DrawSearchPoint(Vector3 near)
    {
        var range = 2 * vornix.navmeshAgent.Height + 2;
        var point = vornix.RandomSpherePoint(near, range);
        var way = point == Vector3.Zero ? 0 : vornix.CalculateCornersDistanceFrom(Transform.Position, point);
        return way <= range && way > 2 * vornix.navmeshAgent.Radius + LeastSearchStep ? point : null;
    }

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
