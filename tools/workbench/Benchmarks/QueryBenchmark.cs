/*
 * Plants the same obstacles in a stage and in a bare physics world, then casts one set of rays
 * through both and reports the ratio of the median times. After that it measures what a mixed
 * round of physics and navigation queries allocates on the stage alone. Plant must keep the two
 * worlds alike, or the ratio would compare different work.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Torvane.Workbench;

/// <summary>What our queries cost over the bare physics library's, in a wood of rocks and trunks.</summary>
internal sealed class QueryBenchmark : IBenchmark
{
    private const int Obstacles = 4000;
    private const float WoodSize = 400;
    private const float RayLength = 30;
    private const int RaysPerRun = 2000;

    private readonly Random random = new(1);

    public string[] Rows => ["ray.ratio", "query.alloc"];

    public IEnumerable<Reading> Run()
    {
        using var stage = new Stage();
        using var bare = new Jitter2.World();
        for (var i = 0; i < Obstacles; i++)
            Plant(stage, bare, isTrunk: i % 2 == 0);

        stage.Step();
        bare.Step(Clock.PhysicsStep, multiThread: false);
        var rays = Enumerable.Range(0, RaysPerRun)
            .Select(_ => (From: RandomPlace(), Along: Vector3.FromHeading(random.Range(0f, 360f)))).ToArray();
        var physics = stage.World.Physics;
        var ours = Time(() => Array.ForEach(rays, ray => physics.Raycast(ray.From, ray.Along, out _, RayLength)));
        var theirs = Time(() => Array.ForEach(rays, ray =>
            bare.DynamicTree.RayCast(ray.From, ray.Along, RayLength, null, null, out _, out _, out _)));
        // A ratio of 1.2 means that our raycasts take a fifth longer than the bare ones.
        yield return new Reading("ray.ratio", ours / theirs, "x");
        yield return new Reading("query.alloc", BytesPerQuery(stage), "bytes");
    }

    private static double Time(Action work)
    {
        Measure.WarmUp(work);
        return Measure.Samples(100, work).Median();
    }

    private double BytesPerQuery(Stage stage)
    {
        var physics = stage.World.Physics;
        var walker = stage.Add(new CapsuleCollider());
        // The buffers and the path are made once, before the counting, so that the rounds reuse
        // them and their own allocation is left out.
        var (hits, colliders) = (new RayHit[15], new Collider[20]);
        var path = new NavigationPath();
        // The slab is placed only after the rays have been timed, because the bare world has no
        // counterpart to it.
        stage.PlaceBlock(new Vector3(WoodSize / 2, 8, WoodSize / 2), new Vector3(WoodSize, 2, WoodSize), Layers.Ground);
        stage.Step();

        // The first plan bakes the mesh, which on a busy machine would use up the whole warm-up.
        QueryOfEachKind();
        Measure.WarmUp(QueryOfEachKind);
        // This is the mean of a whole round, so its six queries count together, and RaysPerRun
        // serves here as the number of rounds.
        return Measure.BytesEach(RaysPerRun, QueryOfEachKind);

        void QueryOfEachKind()
        {
            var place = walker.Transform.Position = RandomPlace();
            physics.RaycastAll(place, Vector3.Forward, hits, RayLength);
            physics.SphereCastAll(place, 0.3f, Vector3.Right, hits, RayLength);
            physics.OverlapSphere(place, 10, colliders);
            physics.Slide(place, place + Vector3.Up, 0.4f, Vector3.Forward, Layers.Solid);
            stage.World.Navigation.FindPath(place, RandomPlace(), path);
            stage.World.Navigation.FindClosestEdge(place, out _);
        }
    }

    private void Plant(Stage stage, Jitter2.World bare, bool isTrunk)
    {
        const float TrunkRadius = 0.3f;
        const float TrunkHeight = 6;
        // The rock's size is drawn for trunks as well, so leaving it out for them would shift the
        // random places that follow.
        var rock = new Vector3(random.Range(1f, 4f), 3, random.Range(1f, 4f));
        Collider collider = isTrunk
            ? new CapsuleCollider { Radius = TrunkRadius, Height = TrunkHeight }
            : new BoxCollider { Size = rock };
        stage.Add(collider, RandomPlace()).SceneObject.Layer = Layers.Scenery;
        collider.Transform.Rotation = Quaternion.Euler(0, random.Range(0f, 360f), 0);

        var body = bare.CreateRigidBody();
        body.Position = collider.Transform.Position;
        body.Orientation = collider.Transform.Rotation;
        body.MotionType = MotionType.Static;
        // Our capsule's height includes its round ends, while the library's length leaves them
        // out: 6 - 2 * 0.3 = 5.4.
        body.AddShape(isTrunk ? new CapsuleShape(TrunkRadius, TrunkHeight - 2 * TrunkRadius) : new BoxShape(rock));
    }

    /// <summary>
    /// Obstacles and ray starts share this narrow band of heights so that level rays meet the
    /// rocks: one 3 high and centred at 10 spans 8.5 to 11.5, and one at 11 spans 9.5 to 12.5.
    /// </summary>
    private Vector3 RandomPlace() => new(random.Range(0, WoodSize), random.Range(10f, 11f), random.Range(0, WoodSize));
}
