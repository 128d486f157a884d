namespace Torvane.Art;

/// <summary>
/// A building or prop as it is being drawn: its faces, sorted by how they are rendered, and what is solid in it.
/// </summary>
internal sealed class Plan
{
    private readonly List<Obstacle> obstacles = [];
    private Vector3 origin;
    private float yaw;

    /// <summary>What gives the thing its outline: seen from afar, and casting its shadow.</summary>
    public MeshBuilder Shell { get; } = new() { ShadeVariation = 0.06f };

    /// <summary>Small work that is only drawn near by, and casts no shadow.</summary>
    public MeshBuilder Trim { get; } = new();

    /// <summary>What shines by itself: flames, lamps and lit windows.</summary>
    public MeshBuilder Glow { get; } = new();

    public IReadOnlyList<Obstacle> Obstacles => obstacles;

    /// <summary>Draws a part in a space of its own, moved and turned about the upright.</summary>
    public void At(Vector3 position, float turn, Action<Plan> draw)
    {
        var outer = (origin, yaw);
        (origin, yaw) = (Placed(position), yaw + turn);
        Vector3 euler = new(0, turn, 0);
        using (Shell.At(position, euler))
        using (Trim.At(position, euler))
        using (Glow.At(position, euler))
            draw(this);
        (origin, yaw) = outer;
    }

    public void At(Vector3 position, Action<Plan> draw) => At(position, 0, draw);

    /// <summary>Makes a box solid, given the middle of its underside.</summary>
    public void Block(Vector3 foot, Vector3 size, Layers layer = Layers.Scenery, bool isFloor = false) =>
        obstacles.Add(new Obstacle(Placed(foot) + Vector3.UnitY * size.Y / 2, size, yaw, layer, isFloor));

    /// <summary>A solid, square upright.</summary>
    public void Post(Vector3 foot, float height, float thickness, Color color)
    {
        Shell.Bar(foot - Vector3.UnitY * 0.2f, foot + Vector3.UnitY * height, thickness, color);
        Block(foot, new(thickness, height, thickness));
    }

    private Vector3 Placed(Vector3 point) =>
        origin + Vector3.Transform(point, Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)));
}
