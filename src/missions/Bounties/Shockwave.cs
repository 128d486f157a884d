using Torvane.AI;

namespace Torvane.Missions;

/// <summary>Knocks out the outlaws who stand near a blast. They get up again.</summary>
public sealed class Shockwave : Component
{
    private const int MostCaught = 16;

    public float Radius;

    public void Release()
    {
        var caught = new Collider[MostCaught];
        foreach (var body in caught.AsSpan(0, World.Physics.OverlapSphere(Transform.Position, Radius, caught, Layers.Enemy)))
            body.Get<VornixAI>()?.KnockOut();
    }
}
