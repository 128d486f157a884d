namespace Torvane.Engine.Tests;

/// <summary>A yard of random walls, posts and boulders, with the answers that brute force gives about it.</summary>
internal sealed class ClutteredYard
{
    private const float Side = 48;
    private const float Square = 0.2f;
    private const int Squares = (int)(Side / Square);

    // Outlines are polygons drawn round the true shapes, so the mesh may refuse gaps that are only just wide enough.
    private const float RoomyClearance = 0.8f;

    private static readonly Vector3 Corner = Stage.Centre - new Vector3(Side / 2 - 12, 0, Side / 2 - 12);

    private readonly List<RoundedBox> shapes = [];
    private readonly Random random;
    private readonly bool[,] roomy = new bool[Squares, Squares];

    public ClutteredYard(Stage stage, int seed)
    {
        random = new Random(seed);
        stage.PlaceGround();
        for (var count = random.Range(30, 150); count > 0; count--)
            shapes.Add(PlaceObstacle(stage).Shape);

        for (var x = 0; x < Squares; x++)
        {
            for (var z = 0; z < Squares; z++)
                roomy[x, z] = Clearance(Place((x, z))) > RoomyClearance;
        }
    }

    public static Vector3 Place((int X, int Z) square) => Corner + new Vector3(square.X, 0, square.Z) * Square;

    public float Clearance(Vector3 feet)
    {
        var (waist, least) = (feet + Vector3.Up, float.MaxValue);
        foreach (var shape in shapes)
            least = MathF.Min(least, Vector3.Distance(shape.ClosestPoint(waist), waist));
        return least;
    }

    public (int X, int Z) AnyRoomySquare()
    {
        while (true)
        {
            var (x, z) = (random.Next(Squares), random.Next(Squares));
            if (roomy[x, z])
                return (x, z);
        }
    }

    /// <summary>The walking distance to every square that a flood through roomy squares reaches.</summary>
    public Dictionary<(int X, int Z), float> Flood((int X, int Z) start)
    {
        var distances = new Dictionary<(int X, int Z), float>();
        var open = new PriorityQueue<(int X, int Z), float>([(start, 0)]);
        while (open.TryDequeue(out var square, out var distance))
        {
            if (!distances.TryAdd(square, distance))
                continue;
            for (var around = 0; around < 9; around++)
            {
                var (x, z) = (square.X + around % 3 - 1, square.Z + around / 3 - 1);
                if (x is >= 0 and < Squares && z is >= 0 and < Squares && roomy[x, z] && !distances.ContainsKey((x, z)))
                    open.Enqueue((x, z), distance + Vector3.Distance(Place(square), Place((x, z))));
            }
        }
        return distances;
    }

    // Some walls sit squarely on whole metres, so that their outlines run along the seams between tiles.
    private ConvexCollider PlaceObstacle(Stage stage)
    {
        var foot = Corner + new Vector3(random.Range(0, Side), 0, random.Range(0, Side));
        var size = new Vector3(random.Range(0.2f, 10), 2, random.Range(0.2f, 2));
        var block = random.Next(3) switch
        {
            0 => stage.PlaceBlock(foot, size, heading: random.Range(0, 360f)),
            1 => stage.PlaceBlock(Vector3.Round(foot), new(7.2f, 2, 1.2f), heading: 90 * random.Next(2)),
            _ => PlaceBoulder(stage, foot),
        };
        return block.Require<ConvexCollider>();
    }

    private SceneObject PlaceBoulder(Stage stage, Vector3 foot)
    {
        var boulder = new SceneObject("Boulder") { Layer = Layers.Cover };
        boulder.Transform.Position = foot + Vector3.Up;
        boulder.Add(new SphereCollider { Radius = random.Range(0.2f, 2) });
        return stage.World.Scenes.Add(boulder);
    }
}
