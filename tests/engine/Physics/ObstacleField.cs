/*
 * Builds a seeded obstacle course: a 24 by 24 patch of uneven terrain and 30 convex shapes, which
 * Shuffle moves, turns, scales and relayers in place. RandomPoint and RandomDirection draw from
 * the same random stream, so a seed repeats a whole trial as long as the calls come in the same
 * order. DistanceTo works from each shape's dimensions without asking the physics world, and
 * relies on Shuffle's uniform scales and on the ground staying at Corner.
 */
namespace Torvane.Engine.Tests;

/// <summary>
/// Random shapes over rough ground, and a slow, plain measure of the distance to each to hold the queries against.
/// </summary>
internal sealed class ObstacleField
{
    private const int Samples = 13;
    private const float CellSize = 2;
    private const float Span = (Samples - 1) * CellSize;

    private static readonly Vector3 Corner = new(700, 20, 300);
    private static readonly Layers[] SomeLayers = [Layers.Scenery, Layers.Enemy, Layers.Zone];

    private readonly Random random;

    public ObstacleField(Stage stage, int seed)
    {
        random = new Random(seed);
        var heights = Enumerable.Range(0, Samples * Samples).Select(_ => random.Range(0f, 1.5f)).ToArray();
        Ground = stage.Add(new TerrainCollider { Field = new HeightField(Samples, Samples, CellSize, heights) }, Corner);
        Ground.SceneObject.Layer = Layers.Ground;
        Shapes = [.. Enumerable.Range(0, 30).Select(_ => stage.Add(RandomShape()))];
        Shuffle();
    }

    public TerrainCollider Ground { get; }

    public List<ConvexCollider> Shapes { get; }

    /// <summary>
    /// Kept 6 in from the edges so that a cast of length 5 and radius 0.4 stays over the terrain,
    /// and at least 1 above the highest ground, which is 1.5.
    /// </summary>
    public Vector3 RandomPoint() =>
        Corner + new Vector3(random.Range(6, Span - 6), random.Range(2.5f, 8f), random.Range(6, Span - 6));

    public Vector3 RandomDirection() => random.InSphere().Normalized;

    public void Shuffle()
    {
        foreach (var shape in Shapes)
        {
            shape.Transform.SetPose(RandomPoint(), Quaternion.Euler(random.InSphere() * 180));
            shape.Transform.LocalScale = new Vector3(random.Range(0.5f, 2f));
            shape.SceneObject.Layer = random.Pick(SomeLayers);
        }
    }

    /// <summary>Zero or less inside.</summary>
    public static float DistanceTo(Collider collider, Vector3 point)
    {
        if (collider is TerrainCollider terrain)
            return DistanceToGround(terrain.Field, point - Corner);

        var local = collider.Transform.ToLocal(point) - ((ConvexCollider)collider).Center;
        // The switch binds tighter than the product, so its local distance is multiplied back into
        // world units. The box arm gives exactly 0 inside, not a negative depth.
        return collider.Transform.Scale.X * collider switch
        {
            SphereCollider sphere => local.Length() - sphere.Radius,
            BoxCollider box => Vector3.Max(Vector3.Abs(local) - box.Size / 2, Vector3.Zero).Length(),
            CapsuleCollider capsule => DistanceToCapsule(capsule, local),
            _ => throw new ArgumentException(null, nameof(collider)),
        };
    }

    private static float DistanceToCapsule(CapsuleCollider capsule, Vector3 local)
    {
        var axis = (int)capsule.Direction;
        // Height includes both caps: height 2 with radius 0.5 leaves a core reaching 0.5 either
        // way. A point 1.2 along the axis is 0.7 past the core, so 0.2 from the surface.
        local[axis] = MathF.Max(MathF.Abs(local[axis]) - (capsule.Height / 2 - capsule.Radius), 0);
        return local.Length() - capsule.Radius;
    }

    // Exact enough within reach of the test's spheres; farther away it only has to be large.
    private static float DistanceToGround(HeightField field, Vector3 local)
    {
        const float Reach = 0.6f;
        const float Grain = 0.02f;
        // The point straight below is the first candidate. Underground, or with a gap of 1 or
        // more, it stands as the answer; otherwise the grid search can only lower it.
        var nearest = local.Y - field.HeightAt(local.X, local.Z);
        for (var x = local.X - Reach; x < local.X + Reach && nearest is > 0 and < 1; x += Grain)
        {
            for (var z = local.Z - Reach; z < local.Z + Reach; z += Grain)
                nearest = MathF.Min(nearest, Vector3.Distance(local, new Vector3(x, field.HeightAt(x, z), z)));
        }

        return nearest;
    }

    /// <summary>
    /// Radii of at most 0.5 leave a height of 2 some core between the caps, and the added 0.1 keeps
    /// box sides above zero.
    /// </summary>
    private ConvexCollider RandomShape() => random.Next(3) switch
    {
        0 => new SphereCollider { Center = random.InSphere(), Radius = random.Range(0.1f, 1f) },
        1 => new BoxCollider { Center = random.InSphere(), Size = Vector3.Abs(random.InSphere()) * 3 + new Vector3(0.1f) },
        _ => new CapsuleCollider
        {
            Radius = random.Range(0.1f, 0.5f),
            Height = 2,
            Direction = (CapsuleCollider.Axis)random.Next(3)
        },
    };
}
