namespace Torvane.AI;

/// <summary>Where an agent patrols, and how it turns on the way.</summary>
public sealed class Waypoints
{
    private const float LongestFacingOffset = 0.5f;

    public List<Vector3> waypoints = [];

    /// <summary>Goes back to the first point after the last; otherwise the agent stays there.</summary>
    public bool loop;

    /// <summary>For each point, the x and z of the way to face on arrival; zero for no turn.</summary>
    public List<Vector2> waypointsRotation = [];

    public float timeBeforeTurning = 0.2f;
    public float turnSpeed = 2;

    /// <summary>Walks to random points around where the agent started, in place of the list.</summary>
    public bool randomize = true;

    public float randomizeRadius = 20;

    /// <summary>How far below and above the start a random point may lie.</summary>
    public Vector2 minAndMaxLevelDiff = new(-0.5f, 0.5f);

    /// <summary>Stops and turns toward a corner that lies too far to the side.</summary>
    public bool useMovementTurning;

    /// <summary>The cosine of the widest angle at which a corner is still walked to without stopping.</summary>
    public float movementTurningSensitivity = 0.5f;

    public bool useTurnAnims;
    public string? rightTurnAnimNormal;
    public string? leftTurnAnimNormal;
    public string? rightTurnAnimAlert;
    public string? leftTurnAnimAlert;
    public float turningAnimT = 0.25f;

    // Notes for whoever edits the agent; play takes no notice of them.
    public bool showWaypoints = true;
    public bool showRandomizeRadius;

    /// <param name="position">The agent's, which stands in for any point that is missing.</param>
    public void WaypointsValidation(Vector3 position)
    {
        // Random points are the default, so of the two it is the loop that somebody asked for.
        randomize &= !loop;
        showRandomizeRadius &= randomize;
        if (!randomize && waypoints.Count == 0)
            waypoints.Add(position);

        waypoints = waypoints.ConvertAll(point => point == Vector3.Zero ? position : point);
        WaypointsRotationValidate();
    }

    public void WaypointsRotationValidate()
    {
        var limit = new Vector2(LongestFacingOffset);
        waypointsRotation =
            [.. waypoints.Select((_, i) => Vector2.Clamp(waypointsRotation.ElementAtOrDefault(i), -limit, limit))];
    }
}
