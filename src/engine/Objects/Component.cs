namespace Torvane.Engine;

/// <summary>One piece of behaviour on a scene object. Its public fields and settable properties are stored data.</summary>
public abstract partial class Component : ISceneMember
{
    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public World World => SceneObject.World;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowSwitches();
        }
    } = true;

    /// <summary>Lower goes first in every step of life; most components stay at 0.</summary>
    public virtual int Order => 0;

    protected Clock Clock => World.Clock;
    protected Log Log => World.Log;

    public T? Get<T>() where T : class => SceneObject.Get<T>();

    public T Require<T>() where T : class => SceneObject.Require<T>();

    public override string ToString() => $"{SceneObject?.Path} ({GetType().Name})";

    /// <summary>Destroys an object at the end of the frame; one that is already gone is no matter.</summary>
    protected static void Destroy(SceneObject? target) => target?.Destroy();

    /// <summary>Removes a single component at the end of the frame.</summary>
    protected static void Destroy(Component? target)
    {
        if (target.IsAlive)
            target.World.Lifecycle.Doom(target);
    }

    /// <summary>Runs the first step at once. On an inactive object nothing runs.</summary>
    protected Sequence StartSequence(IEnumerable<Wait> steps)
    {
        hasSequences = true;
        return World.Scheduler.Start(this, steps);
    }

    protected void StopSequences()
    {
        if (hasSequences)
            World.Scheduler.StopSequences(this);
        hasSequences = false;
    }

    /// <summary>Calls an operation after some game time, even if the object is inactive by then.</summary>
    protected void CallLater(Action operation, float seconds) => World.Scheduler.CallLater(this, operation, seconds);

    protected void CancelCall(Action operation) => World.Scheduler.Cancel(this, operation);

    /// <summary>
    /// Heavy preparation, once the fields are set and before waking. It may run off the frame, so it must keep to its own
    /// object and the assets. It may add children and components.
    /// </summary>
    protected virtual void OnLoad(Assets assets) { }

    /// <summary>Once, when the object first becomes active, enabled or not.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>
    /// Another collider now touches one on this object, and at least one of the two is a trigger. Scenery never counts.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The other collider has moved away, been switched off or been destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnFrame() { }

    /// <summary>After sequences and before the late frame: timelines (at an early order) and animators.</summary>
    protected virtual void OnAnimate() { }

    /// <summary>Each frame that an animator on the same object runs, once it knows its root motion.</summary>
    protected internal virtual void OnRootMotion() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// Puts the fields into their allowed ranges. Only the content check calls it, and reports what it changed.
    /// </summary>
    protected internal virtual void OnValidate() { }

    /// <summary>
    /// Tells the content check of anything else that is wrong with the stored fields. The object is not placed.
    /// </summary>
    protected internal virtual void OnCheck(ContentCheck check) { }
}
