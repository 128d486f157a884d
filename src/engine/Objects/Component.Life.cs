/*
 * Carries a component from loading through waking, running and its phases to its end. Wake comes
 * before FollowSwitches, which does nothing until the component has woken; from then on the
 * switches decide when it runs. The life calls made here catch what an override throws and log it,
 * so one faulty component does not stop the others.
 */
using System.Reflection;

namespace Torvane.Engine;

public abstract partial class Component
{
    private bool isLoaded;
    private bool isAwake;
    private bool hasSequences;

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>The phases whose lists hold this component now.</summary>
    internal Phases Listed { get; set; }

    internal void AttachTo(SceneObject owner) => SceneObject = owner;

    /// <summary>Whether this class has anything to do in one of the calls, so that it can be left off the list if not.</summary>
    internal bool Overrides(string call) =>
        GetType().GetMethod(call, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    internal void Load(Assets assets)
    {
        if (isLoaded)
            return;
        isLoaded = true;
        OnLoad(assets);
    }

    internal void Wake()
    {
        if (isAwake || IsDestroyed || !SceneObject.IsActive)
            return;
        // Set before the guarded call, so a throw in OnLoad skips OnWake for good and neither is
        // tried again.
        isAwake = true;
        Guard(static self =>
        {
            self.Load(self.World.Assets);
            self.OnWake();
        });
    }

    /// <summary>Starts or stops running to match the component's own switch and its object's.</summary>
    internal void FollowSwitches()
    {
        if (!isAwake)
            return;
        var shouldRun = Enabled && SceneObject.IsActive && !IsDestroyed;
        // Sequences outlast the component's own switch, but not its object's.
        if (!SceneObject.IsActive)
            StopSequences();
        if (shouldRun == IsRunning)
            return;

        // Set before the callbacks, so that an OnEnable which clears Enabled gets its OnDisable
        // from the nested call.
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Lifecycle.Enlist(this);
            World.Physics.Triggers.Enlist(this);
            Guard(static self => self.OnEnable());
        }
        else
        {
            Guard(static self => self.OnDisable());
        }
    }

    internal void Run(Phases phase)
    {
        try
        {
            switch (phase)
            {
                case Phases.FirstFrame:
                    // Must precede Enlist, which would otherwise file the component under first
                    // frames again instead of the repeating phases.
                    HasHadFirstFrame = true;
                    World.Lifecycle.Enlist(this);
                    OnFirstFrame();
                    break;
                case Phases.PhysicsStep:
                    OnPhysicsStep();
                    break;
                case Phases.Frame:
                    OnFrame();
                    break;
                case Phases.Animate:
                    OnAnimate();
                    break;
                case Phases.LateFrame:
                    OnLateFrame();
                    break;
            }
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    internal void ReportTriggerEnter(Collider other) => Guard(other, static (self, other) => self.OnTriggerEnter(other));

    internal void ReportTriggerExit(Collider other) => Guard(other, static (self, other) => self.OnTriggerExit(other));

    internal void Finish()
    {
        if (IsDestroyed)
            return;
        // The setter runs OnDisable through FollowSwitches if the component was running, ahead of
        // OnDestroy and while IsDestroyed is still false.
        Enabled = false;
        if (isAwake)
            Guard(static self => self.OnDestroy());
        StopSequences();
        IsDestroyed = true;
    }

    /// <summary>Calls into the component so that a fault in it is logged and the frame goes on.</summary>
    internal void Guard<T>(T argument, Action<Component, T> call)
    {
        try
        {
            call(this, argument);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    /// <summary>
    /// Passing the call as the argument keeps the lambda free of captures.
    /// </summary>
    internal void Guard(Action<Component> call) => Guard(call, static (self, inner) => inner(self));

    internal void Report(Exception exception) => Log.Error($"{this}: {exception}");
}
