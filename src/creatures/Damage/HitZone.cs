namespace Torvane.Creatures;

/// <summary>
/// The small trigger that a hit leaves inside a body that keeps its own health. It rides along with that body until the
/// contact has been noticed, hands over its damage once, and goes.
/// </summary>
public sealed class HitZone : Component
{
    private const int StepsToLive = 3;

    private Collider? body;
    private int damage;
    private int steps;
    private bool isSpent;

    public EventList<int> Struck { get; } = new();

    public void Aim(Collider struck, int amount)
    {
        (body, damage) = (struck, amount);
        Transform.Position = struck.Bounds.Center;
    }

    /// <summary>Bound to the zone's contact.</summary>
    public void Deliver()
    {
        if (isSpent)
            return;
        isSpent = true;
        Struck.Invoke(damage);
    }

    protected override void OnPhysicsStep()
    {
        if (isSpent || !body.IsAlive || ++steps > StepsToLive)
            Destroy(SceneObject);
        else
            Transform.Position = body.Bounds.Center;
    }
}
