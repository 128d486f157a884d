using Jitter2;
using Jitter2.Collision;

namespace Torvane.Engine;

/// <summary>
/// Steps the loose bodies. Only they exist in the solver: whatever else they touch is looked up in the collider index and handed
/// over as contacts, so a world in which nothing falls pays nothing.
/// </summary>
internal sealed class BodySimulation(PhysicsWorld physics) : IBroadPhaseFilter, IDisposable
{
    private const int Substeps = 2;

    /// <summary>Parents before their children, so that placing one never disturbs another that is already in place.</summary>
    private readonly List<SimulatedBody> bodies = [];

    private readonly List<Collider> obstacles = [];
    private Jitter2.World? solver;

    public SimulatedBody Add(RigidBody owner, ConvexCollider collider)
    {
        solver ??= CreateSolver();
        var body = new SimulatedBody(owner, collider, solver.CreateRigidBody());
        var firstDescendant = bodies.FindIndex(other => other.Owner.SceneObject.IsUnder(owner.SceneObject));
        bodies.Insert(firstDescendant < 0 ? bodies.Count : firstDescendant, body);
        return body;
    }

    public void Remove(SimulatedBody body)
    {
        bodies.Remove(body);
        solver!.Remove(body.Twin);
        foreach (var other in bodies)
            other.IsJoined &= other.Twin.Constraints.Count > 0;
    }

    public void WakeWithin(Bounds bounds)
    {
        foreach (var body in bodies)
        {
            if (!body.Bounds.Intersects(bounds))
                continue;

            body.Twin.ClearContactCache();
            body.Twin.SetActivationState(true);
        }
    }

    public void Step(float seconds)
    {
        if (bodies.Count == 0)
            return;

        FollowTransforms();
        foreach (var body in bodies)
        {
            Join(body);
            if (body.IsAwake)
                FindSupport(body);
        }

        solver!.Step(seconds, multiThread: false);
        foreach (var body in bodies)
            body.TakeStep();
    }

    /// <summary>Frames fall between steps, most of all in slow motion, where a fall would otherwise stutter.</summary>
    public void Show(float shareOfStep)
    {
        FollowTransforms();
        foreach (var body in bodies)
        {
            if (body.IsAwake)
                body.Show(shareOfStep);
        }
    }

    // An animation may leave limbs inside one another, and pushing them apart would fling the ragdoll about.
    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RoundedShape { IsLimb: false } || proxyB is RoundedShape { IsLimb: false };

    public void Dispose() => solver?.Dispose();

    private Jitter2.World CreateSolver() =>
        new() { SolveMode = SolveMode.Deterministic, SubstepCount = Substeps, BroadPhaseFilter = this };

    private void FollowTransforms()
    {
        foreach (var body in bodies)
            body.FollowTransform();
    }

    private static void Join(SimulatedBody body)
    {
        if (!body.IsJoined)
            body.IsJoined = body.Owner.SceneObject.Get<Joint>()?.TryJoin(body) ?? true;
    }

    private void FindSupport(SimulatedBody body)
    {
        var layers = body.Owner.IsLimb ? Layers.Solid : Layers.All;
        physics.OverlapBounds(body.Bounds, obstacles, layers, body.Owner.SceneObject, skipTriggers: true);
        foreach (var obstacle in obstacles)
        {
            if (obstacle.Body?.Simulated is null)
                body.RestOn(obstacle);
        }
    }
}
