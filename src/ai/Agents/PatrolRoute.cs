namespace Torvane.AI;

/// <summary>
/// Fills in the waypoints of the agent beside it from map coordinates, so that a level need not know the ground's heights.
/// </summary>
public sealed class PatrolRoute : Component
{
    /// <summary>A stop within this much of the agent's own height is on the agent's floor, which may be a roof.</summary>
    private const float SameFloor = 1;

    private const float HighestHill = 60;

    /// <summary>The x and z of each stop, walked in a loop.</summary>
    public List<Vector2> Stops = [];

    /// <summary>With no stops, the agent strolls within this many metres of where it starts; with 0 it keeps its post.</summary>
    public float Roam;

    /// <summary>Before the agent, which chooses its first destination in its first frame.</summary>
    public override int Order => -1;

    protected override void OnFirstFrame()
    {
        var settings = Require<VornixAI>().waypoints;
        settings.randomize = Stops.Count == 0 && Roam > 0;
        settings.randomizeRadius = Roam;
        settings.loop = Stops.Count > 0;
        settings.waypoints = Stops.Count > 0 ? Stops.ConvertAll(OnFloor) : [Transform.Position];
        settings.waypointsRotation = Stops.Count > 0 ? Stops.ConvertAll(_ => Vector2.Zero) : [Transform.Forward.XZ / 2];
    }

    private Vector3 OnFloor(Vector2 stop)
    {
        var level = new Vector3(stop.X, Transform.Position.Y, stop.Y);
        var physics = World.Physics;
        var isFound = physics.Raycast(level + Vector3.Up * SameFloor, Vector3.Down, out var floor, 2 * SameFloor, Layers.Solid) ||
                      physics.Raycast(level + Vector3.Up * HighestHill, Vector3.Down, out floor, layers: Layers.Ground);
        return isFound ? floor.Point : level;
    }
}
