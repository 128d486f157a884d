namespace Torvane.Engine;

/// <summary>A world's colliders and bodies: it answers queries, lets things fall and reports trigger contacts.</summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private const float LongestCast = 100_000;

    internal PhysicsWorld()
    {
        Index = new ColliderIndex(ReportSceneryChange);
        Bodies = new BodySimulation(this);
        Triggers = new TriggerContacts(this);
    }

    /// <summary>
    /// A solid collider on <see cref="Layers.Solid"/> came, went or moved inside these bounds. A removal is told at once,
    /// the rest before the next query or step.
    /// </summary>
    public event Action<Bounds>? SceneryChanged;

    internal ColliderIndex Index { get; }

    internal BodySimulation Bodies { get; }

    internal TriggerContacts Triggers { get; }

    public void Dispose() => Bodies.Dispose();

    internal void Step(float seconds)
    {
        Index.CatchUp();
        Bodies.Step(seconds);
        Triggers.Report();
    }

    private void ReportSceneryChange(Bounds bounds)
    {
        Bodies.WakeWithin(bounds);
        SceneryChanged?.Invoke(bounds);
    }
}
