namespace Torvane.Art.Tests;

public sealed class ValleyTests
{
    private static Terrain Land => Terrain.Valley;

    [Fact]
    public void Sites_are_level_clear_and_can_be_walked_to_from_town()
    {
        using var stage = new Stage();
        stage.Place("valley");
        var path = new NavigationPath();
        foreach (var site in ValleyMap.Sites)
        {
            for (float heading = 0; heading < 360; heading += 10)
                Assert.Equal(site.Height, OnGround(site.Centre + Vector3.FromHeading(heading).XZ * (site.Radius - 2)).Y,
                    tolerance: 0.3f);
            Assert.Empty(SolidsNear(stage, site.Centre, site.Radius - 1).OfType<CapsuleCollider>());
            Assert.True(stage.World.Navigation.FindPath(OnGround(ValleyMap.DryFork.Centre), OnGround(site.Centre), path),
                site.Name);
        }
    }

    [Fact]
    public void Roads_are_dry_gentle_and_clear_even_when_ridden_straight_from_point_to_point()
    {
        const float SteepestDegrees = 35;
        using var stage = new Stage();
        stage.Place("valley");
        var faults =
            from road in ValleyMap.Roads
            let shortCuts = road.Points.Zip(road.Points.Skip(1)).SelectMany(leg => Between(leg.First, leg.Second))
            from spot in road.Curve.Select(point => (Point: point, Room: 6.5f))
                .Concat(shortCuts.Select(point => (Point: point, Room: 1.5f)))
            let slope = MathF.Acos(Land.Heights.NormalAt(spot.Point.X, spot.Point.Y).Y) / Maths.ToRadians
            let solids = SolidsNear(stage, spot.Point, spot.Room).Length
            where solids > 0 || slope > SteepestDegrees || OnGround(spot.Point).Y < ValleyMap.LakeLevel
            select $"{road.Name} at {spot.Point}: {solids} solids, {slope:0} degrees";
        Assert.True(!faults.Any(), string.Join('\n', faults));
    }

    [Fact]
    public void No_slope_that_can_be_climbed_leads_over_the_cliffs()
    {
        const float Step = 1, SteepestRise = 1.1f, Rim = 45;
        var reached = new bool[(int)ValleyMap.Size, (int)ValleyMap.Size];
        var frontier = new Queue<Vector2>([ValleyMap.DryFork.Centre]);
        while (frontier.TryDequeue(out var point))
        {
            Assert.True(MathF.Min(MathF.Min(point.X, point.Y), ValleyMap.Size - MathF.Max(point.X, point.Y)) > Rim,
                $"a way out at {point}");
            foreach (var way in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
            {
                var next = point + way * Step;
                var normal = Land.Heights.NormalAt(next.X + 0.3f, next.Y + 0.6f);
                if (reached[(int)next.X, (int)next.Y] || normal.XZ.Length() > SteepestRise * normal.Y)
                    continue;
                reached[(int)next.X, (int)next.Y] = true;
                frontier.Enqueue(next);
            }
        }
        Assert.True(reached[(int)ValleyMap.LookOut.Centre.X, (int)ValleyMap.LookOut.Centre.Y]);
    }

    private static Vector3 OnGround(Vector2 point) => new(point.X, Land.HeightAt(point.X, point.Y), point.Y);

    /// <summary>Props that stand about the streets, low enough to be ridden into, and so solid to their tops.</summary>
    [Theory]
    [InlineData("bench")]
    [InlineData("trough")]
    [InlineData("hitching-rail")]
    [InlineData("woodpile")]
    public void A_low_prop_is_solid_nearly_to_its_top_from_either_side(string model)
    {
        using var stage = new Stage();
        var prop = stage.PlaceYaml($"name: {model}\nmodel: {model}");
        var top = prop.SelfAndDescendants().Select(each => each.Get<MeshRenderer>()).OfType<MeshRenderer>()
            .Max(renderer => renderer.Bounds.Max.Y);
        stage.Step();

        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            var from = new Vector3(0, top * 0.85f, 5 * side);
            Assert.True(stage.World.Physics.Raycast(from, Vector3.UnitZ * -side, out var hit, 10), $"{model}, from {from}");
            Assert.Equal(prop, hit.Collider.SceneObject.Parent);
        }
    }

    private static IEnumerable<Vector2> Between(Vector2 from, Vector2 to) =>
        Enumerable.Range(0, 30).Select(step => Vector2.Lerp(from, to, step / 30f));

    private static Collider[] SolidsNear(Stage stage, Vector2 point, float radius)
    {
        var found = new Collider[64];
        return found[..stage.World.Physics.OverlapSphere(OnGround(point), radius, found, Layers.Scenery)];
    }
}
