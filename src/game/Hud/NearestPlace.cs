namespace Torvane.Game;

/// <summary>
/// Points an objective that any of several places will do for at the nearest of them that is on show. The place that it
/// points at is kept until another is clearly nearer, so that a rider halfway between two, as in a ranch's gate, is not
/// turned about by a step either way.
/// </summary>
public sealed class NearestPlace : Component
{
    /// <summary>How much nearer another place must be before the pointer leaves the one that it shows.</summary>
    public const float Loyalty = 30;

    public Objective Objective { get; set; } = null!;
    public List<Transform> Places { get; set; } = [];

    // A plain loop, since it runs in every frame of the open world.
    protected override void OnFrame()
    {
        var player = MainManager.Instance.Player.Transform.Position;
        var shown = Objective.Target;
        Transform? nearest = null;
        var (nearestDistance, shownDistance) = (float.MaxValue, float.PositiveInfinity);
        foreach (var place in Places)
        {
            if (!place.SceneObject.IsActive)
                continue;
            var distance = Vector3.Distance(place.Position, player);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (place, distance);
            if (place == shown)
                shownDistance = distance;
        }

        // A place no longer on show is never kept: it was never measured, and so stands infinitely far.
        Objective.Target = shownDistance <= nearestDistance + Loyalty ? shown : nearest;
    }
}
