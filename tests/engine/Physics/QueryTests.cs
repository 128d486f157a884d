/*
 * Holds the physics queries against slower reckonings of the same answers. ForRandomFields gives a
 * trial ten arrangements of an ObstacleField per seed, and the trial compares casts, overlaps and
 * closest points with ObstacleField.DistanceTo. The wide search compares with a loop over its
 * balls, using PassBy for the rays. The other tests set up small scenes with worked-out answers.
 * Several move colliders and query them with no step between, so they fail if a query uses stale
 * positions.
 */
using CsCheck;

namespace Torvane.Engine.Tests;

public sealed class QueryTests
{
    /// <summary>
    /// Slack for rounding. Where a yes or no answer lies this close to its boundary, the random
    /// tests leave it out.
    /// </summary>
    private const float Tolerance = 0.01f;
    private const float CastLength = 5;

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void Casts_hit_what_a_walk_along_them_meets(float radius) => ForRandomFields((physics, field) =>
    {
        var (origin, direction) = (field.RandomPoint(), field.RandomDirection());
        // There are 31 colliders, 30 shapes and the ground, so the buffer cannot cut the list
        // short.
        var buffer = new RayHit[40];
        var hits = buffer[..physics.SphereCastAll(origin, radius, direction, buffer, CastLength)];

        Assert.Equal(hits.OrderBy(hit => hit.Distance), hits);
        Assert.Equal(hits.Length > 0, physics.SphereCast(origin, radius, direction, out var first, CastLength));
        // With no hits FirstOrDefault gives distance 0, so a miss must leave first at 0 as well.
        Assert.Equal(hits.FirstOrDefault().Distance, first.Distance, Tolerance);
        // SingleOrDefault throws if a collider is reported twice. For one that was not reported it
        // gives a hit without a collider, and the walk must then find the way clear.
        foreach (var collider in field.Shapes.Append<Collider>(field.Ground))
            AssertAgreesWithWalk(collider, hits.SingleOrDefault(hit => hit.Collider == collider), origin, direction, radius);
    });

    [Fact]
    public void Overlaps_and_closest_points_agree_with_the_distances() => ForRandomFields((physics, field) =>
    {
        const float Radius = 3;
        const Layers Wanted = Layers.Enemy | Layers.Zone;
        var center = field.RandomPoint();
        var buffer = new Collider[40];
        var found = buffer[..physics.OverlapSphere(center, Radius, buffer, Wanted)];

        foreach (var shape in field.Shapes)
        {
            // Clamped because DistanceTo goes negative inside spheres and capsules, while the
            // closest point to an inner point is that point itself, at distance 0.
            var distance = MathF.Max(ObstacleField.DistanceTo(shape, center), 0);
            Assert.Equal(distance, Vector3.Distance(shape.ClosestPoint(center), center), Tolerance);
            // Being near is not enough: a shape in the Scenery layer must be missing from the
            // result even at the centre.
            if (MathF.Abs(distance - Radius) > Tolerance)
                Assert.Equal(distance < Radius && Wanted.HasFlag(shape.SceneObject.Layer), found.Contains(shape));
        }

        // A buffer that is too small caps the count: with 5 shapes in reach the answer is 2.
        Assert.Equal(Math.Min(found.Length, 2), physics.OverlapSphere(center, Radius, new Collider[2], Wanted));
    });

    [Fact]
    public void Searches_of_any_size_across_the_map_find_what_a_look_at_everything_finds() => Gen.Int.Sample(seed =>
    {
        // Balls strewn either side of the map's origin, some alone and some in clusters, across many squares and blocks.
        using var stage = new Stage();
        var random = new Random(seed);
        float Anywhere() => random.Range(-700f, 700f);
        // ToList fixes the balls, 1 to 5 per cluster and so 30 to 150 in all. Left lazy, the
        // sequence would add new balls to the stage each time it was walked.
        var balls = Enumerable.Range(0, 30).SelectMany(_ =>
        {
            var cluster = new Vector3(Anywhere(), 0, Anywhere());
            return Enumerable.Range(0, random.Next(1, 6)).Select(_ => stage.Add(new SphereCollider { Radius = random.Range(0.2f, 3f) },
                cluster + new Vector3(random.Range(-40f, 40f), random.Range(-2f, 2f), random.Range(-40f, 40f))));
        }).ToList();
        var buffer = new Collider[balls.Count];

        for (var trial = 0; trial < 20; trial++)
        {
            // Even trials centre on a ball, so something is in reach; odd ones may search empty
            // land.
            var center = trial % 2 == 0 ? balls[random.Next(balls.Count)].Transform.Position : new Vector3(Anywhere(), 0, Anywhere());
            var radius = random.Range(0.5f, 300f);
            var found = buffer[..stage.World.Physics.OverlapSphere(center, radius, buffer)];
            foreach (var ball in balls)
            {
                var gap = Vector3.Distance(ball.Transform.Position, center) - ball.Radius - radius;
                if (MathF.Abs(gap) > Tolerance)
                    Assert.Equal(gap < 0, found.Contains(ball));
            }

            // Rays that graze a ball are left out: so far from the origin, rounding decides those either way.
            var (origin, direction) = (center - Vector3.Up * 0.5f, Vector3.FromHeading(random.Range(0f, 360f)));
            var length = random.Range(1f, 2000f);
            var passes = balls.Select(ball => (Ball: ball, Pass: PassBy(origin, direction, ball))).ToList();
            if (passes.Any(pass => MathF.Abs(pass.Pass.Miss - pass.Ball.Radius) < Tolerance))
                continue;

            // A ray that starts inside a ball does not hit it: from 0.5 below the centre of a ball
            // of radius 1, Along is about -0.87 and the ball drops out here. If none is left,
            // nearest is null and the hit must have no collider either.
            var nearest = passes.Where(pass => pass.Pass.Miss < pass.Ball.Radius && pass.Pass.Along is > 0 && pass.Pass.Along < length)
                .OrderBy(pass => pass.Pass.Along).FirstOrDefault().Ball;
            Assert.Equal(nearest is not null, stage.World.Physics.Raycast(origin, direction, out var hit, length));
            Assert.Equal(nearest, hit.Collider);
        }
    }, iter: 20, threads: 1);

    [Fact]
    public void A_sliding_capsule_never_ends_inside_anything()
    {
        using var stage = new Stage();
        var wall = stage.Add(new BoxCollider { Size = new Vector3(20, 4, 0.05f) }, new Vector3(0, 2, 3));
        stage.Add(new BoxCollider { Size = new Vector3(40, 1, 40) }, new Vector3(0, -0.5f, 0));
        stage.Add(new SphereCollider { IsTrigger = true }, new Vector3(1, 1, 1));
        var walker = stage.Add(new SlidingCapsule { Center = Vector3.Up, Radius = 0.4f });

        // The diagonal goes straight through the trigger, which must not block it, and would end
        // well beyond the thin wall. The wall's near face is at 3 - 0.025 = 2.975, so the capsule
        // stops at Z 2.575 and slides on to X 5, while the floor takes up the downward part.
        walker.Move(new Vector3(5, -1, 5));

        Assert.InRange(Vector3.Distance(new Vector3(5, 0, wall.Bounds.Min.Z - 0.4f), walker.Transform.Position), 0, Tolerance);
    }

    [Fact]
    public void Filters_and_switches_hide_colliders()
    {
        using var stage = new Stage();
        var physics = stage.World.Physics;
        var own = stage.Add(new SphereCollider(), Vector3.Forward * 2);
        var zone = stage.Add(new SphereCollider { IsTrigger = true }, Vector3.Forward * 4);
        var wall = stage.Add(new BoxCollider(), Vector3.Forward * 6);
        Collider? First(SceneObject? ignore = null, bool skipTriggers = false) =>
            physics.Raycast(Vector3.Zero, Vector3.Forward, out var hit, ignore: ignore, skipTriggers: skipTriggers)
                ? hit.Collider
                : null;

        // Each call hides one more collider, so the ray reaches own at 2, then zone at 4, then
        // wall at 6. Triggers are hit unless skipped.
        Assert.Equal([own, zone, wall], new[] { First(), First(own.SceneObject), First(own.SceneObject, skipTriggers: true) });
        own.Enabled = false;
        zone.SceneObject.SetActive(false);
        Assert.Same(wall, First());
        // The wall now runs from Z -4 to 16, so the ray starts inside it and must not hit it.
        wall.Size = new Vector3(1, 1, 20);
        Assert.Null(First());
    }

    [Fact]
    public void A_collider_is_found_wherever_it_goes_and_whatever_its_size()
    {
        using var stage = new Stage();
        var physics = stage.World.Physics;
        var found = new Collider[4];
        var box = stage.Add(new BoxCollider(), Vector3.Zero);
        var before = Vector3.Zero;
        foreach (var (place, width) in new[] { (new Vector3(7, 0, -9), 1f), (new Vector3(300, 2, 40), 30), (new Vector3(-500, 0, 900), 1) })
        {
            (box.Transform.Position, box.Size) = (place, new Vector3(width, 1, width));

            // No step runs between the move and these queries, so the old place must already be
            // empty. The widths 1, 30 and 1 make the box grow and shrink on the way.
            Assert.Equal(0, physics.OverlapSphere(before, 0.2f, found));
            Assert.Equal([box], found[..physics.OverlapSphere(place, 0.2f, found)]);
            Assert.True(physics.Raycast(place + Vector3.Up * 5, Vector3.Down, out var near, 10));
            // No length is given, so the default one has to cover nearly 5000.
            Assert.True(physics.Raycast(place + Vector3.Right * 5000, -Vector3.Right, out var far));
            Assert.Equal((box, box), (near.Collider, far.Collider));
            before = place;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Nonsense_hits_nothing(float value)
    {
        using var stage = new Stage();
        var (field, physics, nonsense) = (new ObstacleField(stage, 1), stage.World.Physics, new Vector3(value));
        // For 0 this is a harmless spot at (50, 50, 50), out of reach of the queries at the
        // origin; for the other values the shape itself has a nonsense position.
        field.Shapes[0].Transform.Position = nonsense + Vector3.One * 50;

        Assert.False(physics.Raycast(field.RandomPoint(), nonsense, out _));
        Assert.False(physics.SphereCast(nonsense, 1, Vector3.Down, out _));
        Assert.Equal(0, physics.OverlapSphere(nonsense, 5, new Collider[4]));
        // The misplaced shape must not spoil queries for the rest: this point is above the ground,
        // so a ray down has something to hit.
        Assert.True(physics.Raycast(field.RandomPoint(), Vector3.Down, out _));
    }

    [Fact]
    public void Scenery_reports_coming_moving_and_going()
    {
        using var stage = new Stage();
        List<float> changes = [];
        stage.World.Physics.SceneryChanged += bounds => changes.Add(bounds.Center.X);
        stage.Add(new BoxCollider(), Vector3.Right);
        var rock = stage.Add(new BoxCollider(), Vector3.Right * 10);
        rock.SceneObject.Layer = Layers.Cover;

        stage.Run(0.1f);
        rock.Transform.Position = Vector3.Right * 20;
        stage.Run(0.1f);
        rock.SceneObject.Destroy();
        stage.Run(0.1f);

        // The move reports both the old bounds and the new, which gives the middle 10 and 20. The
        // box at 1, whose layer was not set, must not be reported.
        Assert.Equal([10, 10, 20, 20], changes);
    }

    /// <summary>The shapes are moved between the trials, and no frame passes, so the queries must notice by themselves.</summary>
    private static void ForRandomFields(Action<PhysicsWorld, ObstacleField> trial) => Gen.Int.Sample(seed =>
    {
        using var stage = new Stage();
        var field = new ObstacleField(stage, seed);
        for (var i = 0; i < 10; i++)
        {
            trial(stage.World.Physics, field);
            field.Shuffle();
        }
    }, iter: 25, threads: 1);

    // How far a ray passes from a ball's centre, and how far along it the ray meets the ball if it does.
    private static (float Miss, float Along) PassBy(Vector3 origin, Vector3 direction, SphereCollider ball)
    {
        var toCentre = ball.Transform.Position - origin;
        var along = Vector3.Dot(toCentre, direction);
        var miss = (toCentre - direction * along).Length();
        // Steps back from the closest approach by half the chord: with radius 5, a miss of 3 and
        // the closest approach at 10, that is 10 - 4 = 6. The Max keeps the root from NaN when the
        // ray misses. The direction must have length 1.
        return (miss, along - MathF.Sqrt(MathF.Max(ball.Radius * ball.Radius - miss * miss, 0)));
    }

    private static void AssertAgreesWithWalk(Collider collider, RayHit hit, Vector3 origin, Vector3 direction, float radius)
    {
        float GapAt(float distance) => ObstacleField.DistanceTo(collider, origin + direction * distance) - radius;

        var wasHit = hit.Collider is not null;
        // A start that touches or overlaps has its own rule. With the centre inside the shape, a
        // sphere reports a hit at distance 0 with a zero point, and a ray reports nothing. The
        // normal is copied from the hit, so it goes unchecked. With the centre outside, nothing is
        // checked.
        if (GapAt(0) < Tolerance)
        {
            if (ObstacleField.DistanceTo(collider, origin) <= 0)
                Assert.Equal(radius > 0 ? new RayHit(collider, Vector3.Zero, hit.Normal, 0) : default, hit);
            return;
        }

        // Nothing may be met before the reported hit, or along the whole cast if there was none. A
        // ray needs a gap strictly above 0, because DistanceTo is exactly 0 inside a box and any
        // slack would let the ray run through it.
        for (var walked = 0f; walked < (wasHit ? hit.Distance - Tolerance : CastLength); walked += 0.05f)
            Assert.True(radius > 0 ? GapAt(walked) > -Tolerance : GapAt(walked) > 0, $"{collider} is in the way at {walked}");

        if (!wasHit)
            return;

        Assert.Equal(0, GapAt(hit.Distance), Tolerance * 2);
        Assert.Equal(0, ObstacleField.DistanceTo(collider, hit.Point), Tolerance * 2);
        // A step of 0.05 along an outward normal must gain more than 0.02 of distance; along an
        // inward one the result would be near 0 or less.
        Assert.True(ObstacleField.DistanceTo(collider, hit.Point + hit.Normal * 0.05f) > 0.02f, "The normal points inward");
    }
}
