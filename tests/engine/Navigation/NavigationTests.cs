/*
 * Checks paths, samples, edges, links and agents on small scenes whose answers can be worked out
 * by hand. Points are given by At, relative to the stage's centre, with the height last. The
 * expected numbers follow from the blocks' sizes and the 0.4 that a walker's mesh stays away from
 * them. FindPath writes into the one path object of the test, so a result has to be checked before
 * the next search replaces it.
 */
namespace Torvane.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly NavigationPath path = new();

    private NavigationWorld Navigation => stage.World.Navigation;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_path_over_open_ground_is_straight_across_tile_seams()
    {
        stage.PlaceGround();

        Assert.True(Navigation.FindPath(At(-80, -71), At(85, 60), path));
        Assert.Equal([At(-80, -71), At(85, 60)], path.Corners.ToArray());
    }

    [Fact]
    public void The_closest_edge_is_a_border_and_never_a_seam()
    {
        stage.PlaceGround();
        stage.PlaceBlock(At(4, 0), new(2, 2, 6));

        // The seam at x = 96 is much nearer than the block.
        Assert.True(Navigation.FindClosestEdge(At(-3.9f, 1), out var hit));
        // The block's near face is at x = 3, and the edge lies 0.4 before it. The normal points
        // from the block towards the open ground.
        AssertNear(At(2.6f, 1), hit.Position);
        AssertNear(-Vector3.Right, hit.Normal);
    }

    [Fact]
    public void A_sample_inside_an_obstacle_finds_its_nearest_side_within_the_radius()
    {
        stage.PlaceGround();
        stage.PlaceBlock(At(0, 0), new(4, 2, 8));

        // The block reaches to x = 2 and the mesh begins at 2.4, which is 1.4 from the point:
        // outside a radius of 1, within one of 2.
        Assert.False(Navigation.Sample(At(1, 0), 1, out _));
        Assert.True(Navigation.Sample(At(1, 0), 2, out var position));
        AssertNear(At(2.4f, 0), position);
    }

    [Fact]
    public void A_goal_that_is_walled_in_gives_a_partial_path_to_the_wall()
    {
        stage.PlaceGround();
        // Walls 13 long, set 6 from the middle, overlap at the corners and leave no gap.
        foreach (var heading in new[] { 0, 90, 180, 270 })
            stage.PlaceBlock(At(0, 0) + Vector3.FromHeading(heading) * 6, new(13, 2, 1), heading: heading);

        Assert.False(Navigation.FindPath(At(-40, 0), At(2, 0), path));
        Assert.Equal(PathStatus.Partial, path.Status);
        // The path ends at the reachable point nearest the goal, not nearest the start. From x = 2
        // the east side at 6.9 is 4.9 away and the west side 8.9, so the path goes round the yard.
        AssertNear(At(6.9f, 0), path.Corners[^1]);
    }

    [Fact]
    public void Tiles_follow_scenery_as_it_comes_and_goes()
    {
        stage.PlaceGround();
        // A step taken first means that the wall arrives in a world already running.
        stage.Step();

        var wall = stage.PlaceBlock(At(0, 0), new(1, 2, 80));
        stage.Step(3);
        Navigation.FindPath(At(-5, 0), At(5, 0), path);
        // The wall reaches 40 to either side, so the way round its end is a little over twice
        // that.
        Assert.InRange(path.Length, 80, 85);

        wall.Destroy();
        stage.Step(3);
        Navigation.FindPath(At(-5, 0), At(5, 0), path);
        Assert.Equal(10, path.Length, 0.01f);
    }

    [Fact]
    public void Feet_rise_onto_a_porch_and_pass_under_an_awning()
    {
        stage.PlaceGround();
        stage.PlaceBlock(At(0, 0), new(4, 0.3f, 4));
        stage.PlaceBlock(At(0, 0, 2.6f), new(4, 0.2f, 4));

        Assert.True(Navigation.FindPath(At(-9, 0), At(0, 0), path));
        // Only start and goal are left as corners, so the path neither goes round the porch nor
        // stops short of the awning, which hangs 2.3 above the boards.
        Assert.Equal(2, path.Corners.Length);
        AssertNear(At(0, 0, 0.3f), path.Corners[1]);
    }

    [Fact]
    public void A_rider_goes_round_a_porch_that_a_walker_crosses_and_keeps_a_horse_s_width_from_a_wall()
    {
        stage.PlaceGround();
        var porch = stage.PlaceBlock(At(0, 0), new(4, 0.15f, 12));
        stage.PlaceBlock(At(0, 10), new(1, 2, 8));

        Assert.True(Navigation.FindPath(At(-6, 0), At(6, 0), path));
        Assert.Equal(2, path.Corners.Length);

        // The wall leaves a walker room at the porch's far end but not a horse, which goes round the near end, never
        // nearer the porch than a horse's width.
        Assert.True(Navigation.Riding.FindPath(At(-6, 0), At(6, 0), path));
        Assert.True(path.Corners.Length > 2);
        foreach (var corner in path.Corners[1..^1])
        {
            // Measured from the porch's middle, its sides are at 2 and its near end at -6. A horse
            // keeps 0.88 or more from them, hence 2.88 and -6.88.
            var (x, z) = (corner.X - At(0, 0).X, corner.Z - At(0, 0).Z);
            Assert.True(z < 0 && (MathF.Abs(x) >= 2.88f || z <= -6.88f), $"{corner} is not round the porch's near end");
        }
        Assert.False(Navigation.Riding.Sample(At(0, 3), 0.5f, out _));
        // This point is 0.5 from the wall's face: room enough for a walker's 0.4, while a rider
        // would have to be further off than the radius of 0.3 reaches.
        Assert.False(Navigation.Riding.Sample(At(1, 10), 0.3f, out _));
        Assert.True(Navigation.Sample(At(1, 10), 0.3f, out _));

        // Taken away, the porch no longer turns a rider aside.
        porch.Destroy();
        stage.Step(3);
        Assert.True(Navigation.Riding.FindPath(At(-6, 0), At(6, 0), path));
        Assert.Equal(2, path.Corners.Length);
    }

    [Fact]
    public void Cliffs_and_deep_water_are_not_walkable()
    {
        // Heights along x, 4 apart and the same in each row: a cliff climbs 10 between x = 8 and
        // 12, and beyond x = 20 the ground sinks gently under the water.
        float[] profile = [20, 20, 20, 30, 30, 30, 29.5f, 28, 27, 27];
        var heights = Enumerable.Repeat(profile, profile.Length).SelectMany(row => row).ToArray();
        var terrain = new SceneObject("Terrain") { Layer = Layers.Ground };
        terrain.Add(new TerrainCollider { Field = new HeightField(profile.Length, profile.Length, 4, heights) });
        stage.World.Scenes.Add(terrain);
        stage.Add(new DeepWater { Size = new(16, 40) }, new(30, 29.9f, 18));

        Assert.False(Navigation.FindPath(new(4, 20, 18), new(16, 30, 18), path));
        // At x = 23 the ground is already under water, but less than 0.3 deep, so it can still be
        // walked.
        Assert.True(Navigation.FindPath(new(16, 30, 18), new(23, 29.6f, 18), path));
        // Here the water is 2.9 deep, and within the radius of 4 it gets no shallower than about
        // 2.4.
        Assert.False(Navigation.Sample(new(34, 27, 18), 4, out _));
    }

    /// <summary>
    /// The rows are a ladder used both ways, one that only leads up, and a search whose areas leave
    /// links out.
    /// </summary>
    [Theory]
    [InlineData(NavigationAreas.All, false, PathStatus.Complete, PathStatus.Complete)]
    [InlineData(NavigationAreas.All, true, PathStatus.Complete, PathStatus.Partial)]
    [InlineData(NavigationAreas.Ground, false, PathStatus.Partial, PathStatus.Partial)]
    public void A_roof_is_reached_only_by_its_link(NavigationAreas areas, bool oneWay, PathStatus up, PathStatus down)
    {
        PlaceRoofWithLadder(oneWay);

        Navigation.FindPath(At(-20, 5), At(2, 2, 4), path, areas);
        Assert.Equal(up, path.Status);
        Navigation.FindPath(At(2, 2, 4), At(-20, 5), path, areas);
        Assert.Equal(down, path.Status);
    }

    [Fact]
    public void An_agent_is_on_a_link_only_at_its_start_with_a_destination_beyond_it()
    {
        PlaceRoofWithLadder(oneWay: false);
        var agent = stage.Add(new NavigationAgent(), At(-20, 5));

        agent.Destination = At(2, 2, 4);
        // Crossing a link puts both its ends among the corners, between the start and the goal.
        Assert.Equal([At(-20, 5), At(-5, 0), At(-3, 0, 4), At(2, 2, 4)], agent.Path.Corners.ToArray());
        Assert.False(agent.IsOnLink);

        // Standing 0.2 from the ladder's foot is not enough while the destination lies away from
        // it; the same place counts once the goal is on the roof.
        agent.Warp(At(-5.2f, 0));
        agent.Destination = At(-20, 5);
        Assert.False(agent.IsOnLink);

        agent.Destination = At(2, 2, 4);
        Assert.Equal(new LinkCrossing(At(-5, 0), At(-3, 0, 4)), agent.CurrentLink);

        agent.CompleteLink();
        // Now at the ladder's head, the agent has no link left before its goal, so planning again
        // must not put it back on one.
        agent.Destination = At(2, 2, 4);
        Assert.False(agent.IsOnLink);
        AssertNear(At(-3, 0, 4), agent.Transform.Position);
    }

    [Fact]
    public void An_agent_slides_along_a_wall()
    {
        stage.PlaceGround();
        stage.PlaceBlock(At(2, 0), new(2, 2, 100));
        var agent = stage.Add(new NavigationAgent(), At(0, -20));

        for (var step = 0; step < 100; step++)
            agent.Move(new Vector3(0.1f, 0, 0.4f));

        // A hundred moves would carry it 10 sideways and 40 forward. The wall's face at x = 1
        // stops it at 0.6, and the forward part is kept in full.
        AssertNear(At(0.6f, 20), agent.Transform.Position);
    }

    [Fact]
    public void Agents_part_and_pass_one_another_head_on()
    {
        stage.PlaceGround();
        var (first, second) = (stage.Add(new NavigationAgent(), At(0, 0)), stage.Add(new NavigationAgent(), At(0, 0)));
        // Both agents start on the same spot, and a second of running lets them part before a
        // direction between them can be taken.
        stage.Run(1);

        var direction = (second.Transform.Position - first.Transform.Position).Normalized;
        for (var frame = 0; frame < 120; frame++)
        {
            Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) > 0.7f);
            first.Move(direction * 0.05f);
            second.Move(-direction * 0.05f);
            stage.Step();
        }

        // They move 12 in all towards each other. Passing costs the first gap and some
        // sidestepping, and more than 8 must be left beyond it.
        Assert.True(Vector3.Dot(first.Transform.Position - second.Transform.Position, direction) > 8);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1e15f)]
    public void A_point_that_is_nowhere_finds_nothing(float value)
    {
        stage.Place("flat-ground");
        var (nowhere, somewhere) = (new Vector3(value), new Vector3(5, 0, 5));
        var agent = stage.Add(new NavigationAgent(), somewhere);

        // Even a radius of 50 must find nothing, although the agent's own place, which such a
        // search could return, is on the mesh.
        Assert.False(Navigation.Sample(nowhere, 50, out _));
        Assert.False(Navigation.FindClosestEdge(nowhere, out _));
        Navigation.FindPath(nowhere, somewhere, path);
        // An unusable start makes the path invalid; an unusable goal must leave no corners behind
        // from an earlier search.
        Assert.Equal(PathStatus.Invalid, path.Status);
        Navigation.FindPath(somewhere, nowhere, path);
        Assert.True(path.Corners.IsEmpty);
        Assert.False(agent.Warp(nowhere));
        // A move by such a vector must not carry the agent off the mesh.
        agent.Move(nowhere);
        Assert.True(agent.IsOnMesh);
    }

    private static Vector3 At(float x, float z, float height = 0) => Stage.Centre + new Vector3(x, height, z);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.03f, $"Expected {expected} but found {actual}");

    private void PlaceRoofWithLadder(bool oneWay)
    {
        stage.PlaceGround();
        stage.PlaceBlock(At(0, 0), new(8, 4, 8), Layers.Ground);
        // The roof reaches from x = -4 to 4. The link starts on the ground 1 outside it, and its
        // End, relative to that start, lies 1 inside the edge at the roof's height of 4.
        stage.Add(new NavigationLink { End = new(2, 4, 0), OneWay = oneWay }, At(-5, 0));
    }
}
