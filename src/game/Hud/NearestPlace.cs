namespace Torvane.Game;

/// <summary>Points an objective that any of several places will do for at the nearest of them that is on show.</summary>
public sealed class NearestPlace : Component
{
    public Objective Objective { get; set; } = null!;
    public List<Transform> Places { get; set; } = [];

    // A plain loop, since it runs in every frame of the open world.
    protected override void OnFrame()
    {
        var player = MainManager.Instance.Player.Transform.Position;
        Transform? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var place in Places)
        {
            var distance = Vector3.DistanceSquared(place.Position, player);
            if (place.SceneObject.IsActive && distance < nearestDistance)
                (nearest, nearestDistance) = (place, distance);
        }

        Objective.Target = nearest;
    }
}
