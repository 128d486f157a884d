/*
 * Keeps, for each listener, the colliders last reported as inside it, and compares them with a
 * fresh overlap search on every Report. Enlist admits a component only if its type overrides a
 * trigger callback. Report fills the shared touching list for one listener at a time, then reports
 * exits before entries. Callbacks may enlist or stop components midway, so the loops allow for
 * that.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Torvane.Engine;

/// <summary>
/// Tells components what enters and leaves the colliders on their object. The search starts from the components that listen, so
/// a crowd that nobody watches costs nothing.
/// </summary>
internal sealed class TriggerContacts(PhysicsWorld physics)
{
    private static readonly ConcurrentDictionary<Type, bool> ListensByType = new();

    private readonly List<(Component Listener, List<Collider> Inside)> watches = [];
    private readonly List<Collider> nearby = [];
    private readonly List<Collider> touching = [];

    /// <summary>A listener that starts running knows of nothing, so whatever is already there enters anew.</summary>
    public void Enlist(Component component)
    {
        if (!ListensByType.GetOrAdd(component.GetType(), Listens))
            return;

        // A component switched off and on between two reports is still listed; unless its old
        // contacts were cleared, they would not enter again.
        var known = watches.FindIndex(watch => watch.Listener == component);
        if (known >= 0)
            watches[known].Inside.Clear();
        else
            watches.Add((component, []));
    }

    public void Report()
    {
        // By index, since a callback that enlists a component would break a foreach.
        for (var i = 0; i < watches.Count; i++)
        {
            var (listener, inside) = watches[i];
            if (!listener.IsRunning)
                continue;

            FindTouching(listener.SceneObject);
            ReportExits(listener, inside);
            ReportEntries(listener, inside);
        }

        // Stopped listeners are dropped without exit reports, and after the loop so that its
        // indices hold.
        watches.RemoveAll(static watch => !watch.Listener.IsRunning);
    }

    private static bool Listens(Type type) => Overrides(type, "OnTriggerEnter") || Overrides(type, "OnTriggerExit");

    /// <summary>
    /// The lookup finds the most derived version, so a declaring type other than Component means an
    /// override.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Collider)])!
            .DeclaringType != typeof(Component);

    private void FindTouching(SceneObject owner)
    {
        touching.Clear();
        for (var i = 0; i < owner.Components.Count; i++)
        {
            if (owner.Components[i] is not ConvexCollider { Entry: not null } own)
                continue;

            physics.OverlapBounds(own.Bounds, nearby, ~Layers.Solid);
            foreach (var other in nearby)
            {
                // Listed once, even if several of the owner's colliders touch it.
                if (other.SceneObject != owner && AreInContact(own, other) && !touching.Contains(other))
                    touching.Add(other);
            }
        }
    }

    private static bool AreInContact(ConvexCollider own, Collider other) =>
        (own.IsTrigger || other.IsTrigger) && other is ConvexCollider convex && own.IndexedShape.Overlaps(convex.IndexedShape);

    private void ReportExits(Component listener, List<Collider> inside)
    {
        // Backwards, so that a removal skips nothing. If a callback at i = 2 re-enlists the
        // listener, the list is emptied and the check on i = 1 ends the loop.
        for (var i = inside.Count - 1; i >= 0 && i < inside.Count && listener.IsRunning; i--)
        {
            var other = inside[i];
            if (touching.Contains(other))
                continue;

            inside.RemoveAt(i);
            listener.ReportTriggerExit(other);
        }
    }

    private void ReportEntries(Component listener, List<Collider> inside)
    {
        foreach (var other in touching)
        {
            // An earlier entry may have switched either of them off.
            if (!listener.IsRunning || !other.IsRunning || inside.Contains(other))
                continue;

            inside.Add(other);
            listener.ReportTriggerEnter(other);
        }
    }
}
