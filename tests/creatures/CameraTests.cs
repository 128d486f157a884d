namespace Torvane.Creatures.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly Paddock paddock = new();

    private Stage Stage => paddock.Stage;

    private CameraDirector Director => Stage.Find<CameraDirector>();

    private Vector3 CameraOffset => Paddock.OffsetOf(Director);

    public void Dispose() => paddock.Dispose();

    [Fact]
    public void The_view_answers_the_mouse_in_the_same_frame_and_stays_out_of_walls_and_ground()
    {
        paddock.AddWall(-1.5f, 0, new Vector3(1, 6, 20));
        paddock.Controls.Look(new Vector2(MathF.PI / 2, 0));
        Stage.Step();
        Assert.Equal(90, Director.Transform.Forward.Heading, 0.1f);
        Assert.InRange(CameraOffset.X, -0.8f, -0.5f);

        paddock.Controls.Look(new Vector2(MathF.PI, 3));
        Stage.Run(2);
        Assert.InRange(CameraOffset.Y, 0.2f, 0.5f);
    }

    [Fact]
    public void Aiming_moves_in_and_galloping_widens_the_view()
    {
        var camera = Director.Require<Camera>();
        var (restingView, restingDistance) = (camera.FieldOfView, CameraOffset.Flat.Length());
        paddock.Draw("rifle-0");
        paddock.Hands.SetAim(true);
        Stage.Run(0.5f);
        Assert.True(camera.FieldOfView < restingView - 8 && CameraOffset.Flat.Length() < restingDistance - 1.5f);

        paddock.Hands.SetAim(false);
        paddock.Ride();
        paddock.Gallop();
        Stage.Run(4);
        Assert.True(camera.FieldOfView > restingView + 8);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    [InlineData(-15)]
    public void Aiming_on_foot_keeps_the_body_clear_of_anything_near_the_crosshair_within_six_metres(float pitch)
    {
        // Ten degrees round the crosshair takes in the whole of a man a few steps away whom the player is aiming at.
        const float NearCrosshair = 10;
        paddock.Draw("pistol-0");
        paddock.Hands.SetAim(true);
        paddock.View.Turn(new Vector2(30, -pitch));
        Stage.Run(1);

        var (eye, camera) = (paddock.View.Transform, Director.Transform);
        var reach = Vector3.Distance(camera.Position, eye.Position) + 6;
        for (var bearing = 0; bearing < 360; bearing += 15)
        {
            var off = Quaternion.Euler(0, 0, bearing) * Quaternion.Euler(NearCrosshair, 0, 0);
            var ray = camera.Rotation * (off * Vector3.Forward);
            Assert.False(Stage.World.Physics.Raycast(camera.Position, ray, out var hit, reach, Layers.Player),
                $"the body covers the view {NearCrosshair} degrees off the crosshair at {bearing}, {hit.Distance:F1} m out");
        }
    }

    [Fact]
    public void Toggling_the_target_turns_the_view_behind_the_player()
    {
        paddock.Controls.Look(new Vector2(2, 0.5f));
        Stage.Step();
        paddock.View.SceneObject.SetActive(false);
        paddock.View.SceneObject.SetActive(true);
        Stage.Step();

        Assert.Equal(0, Maths.AngleBetween(0, Director.Transform.Forward.Heading), 0.1f);
    }

    [Fact]
    public void A_higher_priority_blends_in_and_a_directed_shot_outranks_it_until_destroyed()
    {
        var overview = Stage.Add(new Vantage { Priority = 20, BlendSeconds = 1 }, Paddock.At(40, 5, 0));
        Stage.Run(0.5f);
        Assert.InRange(CameraOffset.X, 15, 25);
        Stage.Run(0.6f);
        Assert.Equal(40, CameraOffset.X);

        var shot = Stage.Add(new Vantage { Priority = 0 }, Paddock.At(-30, 5, 0));
        Director.TakeOver(shot, blendSeconds: 0);
        Stage.Step();
        Assert.Equal(-30, CameraOffset.X);

        shot.SceneObject.Destroy();
        Stage.Step(2);
        Assert.Same(overview, Director.Live);
    }

    [Fact]
    public void A_parked_camera_stays_put_until_the_director_is_switched_on_again()
    {
        Director.Enabled = false;
        Director.Transform.Position = Paddock.At(50, 2, 0);
        Stage.Run(0.5f);
        Assert.Equal(50, CameraOffset.X);

        Director.Enabled = true;
        Stage.Step();
        Assert.InRange(CameraOffset.Length(), 3, 6);
    }

    public static TheoryData<string, Collider> ThingsBehind => new()
    {
        { "a pine's trunk", new CapsuleCollider { Radius = 0.36f, Height = 16 } },
        { "a wall", new BoxCollider { Size = new Vector3(6, 4, 0.3f) } },
        { "a rock", new CapsuleCollider { Radius = 1.3f, Height = 5 } },
    };

    [Theory]
    [MemberData(nameof(ThingsBehind))]
    public void The_camera_pulls_in_before_what_stands_behind_the_player(string thing, Collider collider)
    {
        var solid = new SceneObject(thing) { Layer = Layers.Scenery };
        solid.Transform.Position = Paddock.At(0.4f, 0, -2.6f);
        solid.Add(collider);
        Stage.World.Scenes.Add(solid);
        Stage.Run(1);

        Assert.InRange(CameraOffset.Z, -2.6f, 0);
        Assert.True(Vector3.Distance(collider.ClosestPoint(Director.Transform.Position), Director.Transform.Position) > 0.1f);

        // Pressed in, it rises over the shoulder out of the line of sight, so that the player's back does not fill the picture.
        var view = paddock.View.Transform;
        var above = Vector3.Dot(Director.Transform.Position - view.Position, view.Rotation * Vector3.Up);
        Assert.True(above > 0.1f, $"{above} m over the line of sight");
    }

    // With his back to a post, as at the end of the bounty board or in a porch's corner, the straight way back is cut off
    // right behind his head: the camera must swing round him to where it has room and show him, not sit at his eye.
    [Fact]
    public void Backed_up_to_a_post_the_camera_swings_round_and_shows_the_player()
    {
        paddock.AddWall(0.4f, -0.55f, new Vector3(0.3f, 4, 0.3f));
        Stage.Run(2);

        var (eye, camera) = (paddock.View.Transform, Director.Require<Camera>());
        var lens = camera.Transform.Position;
        Assert.True(Vector3.Distance(lens, eye.Position) > 1.5f, $"the camera stands {Vector3.Distance(lens, eye.Position):F2} m from the eye");
        var body = camera.WorldToViewport(paddock.Player.Transform.Position + Vector3.Up);
        Assert.True(body is { X: > 0.1f and < 0.9f, Y: > 0.1f and < 0.9f, Z: > 0 }, $"the player's middle is at {body} on the screen");
        var sight = eye.Position - lens;
        Assert.False(Stage.World.Physics.SphereCast(lens, 0.1f, Vector3.Normalize(sight), out _, sight.Length(), Layers.Solid, skipTriggers: true),
            "the post stands between the camera and the player");

        // The crosshair's ray and the shot's line meet ahead, however far round the camera has swung.
        var (across, ahead) = (Vector3.Cross(camera.Transform.Forward, eye.Forward), Vector3.Dot(eye.Position - lens, camera.Transform.Forward));
        var apart = MathF.Abs(Vector3.Dot(eye.Position - lens, Vector3.Normalize(across)));
        Assert.True(apart < 0.05f && ahead > 0, $"the crosshair passes {apart:F2} m from the line of the shot");
    }

    // In an alley the walls push the camera off the line of sight; it still looks at where a shot along that line goes.
    [Fact]
    public void Aiming_down_an_alley_the_crosshair_stays_on_where_the_shot_goes()
    {
        paddock.AddWall(1.3f, -3, new Vector3(0.3f, 4, 8));
        paddock.AddWall(-2.2f, -3, new Vector3(0.3f, 4, 8));
        paddock.Draw("rifle-0");
        paddock.Hands.SetAim(true);
        Stage.Run(1);

        var (eye, camera) = (paddock.View.Transform, Director.Transform);
        var offLine = Vector3.Cross(camera.Position - eye.Position, eye.Forward).Length();
        Assert.True(offLine > 0.2f, $"the camera stands only {offLine:F2} m off the line, so the wall does not push it");
        var shot = eye.Position + eye.Forward * 30;
        var seen = camera.Position + camera.Forward * Vector3.Distance(camera.Position, shot);
        Assert.True(Vector3.Distance(seen, shot) < 0.1f, $"30 m out, the crosshair is {Vector3.Distance(seen, shot):F2} m off the shot");
    }

    // Standing along a wall with the view turned off it, the camera backs into the wall at a slant and is pulled in until it
    // touches. Where the wall runs on into the picture, it must still move over away from it, or the wall fills that side
    // of the picture, as before the bounty board. Turned so far that the wall runs away out of the picture, as against a
    // wall behind the rider in an alley's mouth, a push off it would show nothing but take the camera away to his side,
    // with him out of the picture; it stays behind him.
    [Theory]
    [InlineData(30, true)]
    [InlineData(60, false)]
    public void A_camera_pulled_in_against_a_wall_at_a_slant_moves_over_away_from_it_where_the_wall_shows(float turned, bool isShown)
    {
        var wall = paddock.AddWall(-1.1f, 0, new Vector3(0.2f, 4, 12)).Require<BoxCollider>();
        paddock.Controls.Look(new Vector2(turned * Maths.ToRadians, 0));
        Stage.Run(1.5f);

        var (eye, camera) = (paddock.View.Transform, Director.Transform.Position);
        Assert.True(Vector3.Distance(eye.Position, camera) < 3.5f, "the wall does not pull the camera in");
        var fromWall = Vector3.Distance(wall.ClosestPoint(camera), camera);
        if (isShown)
            Assert.True(fromWall > 0.6f, $"the camera stands {fromWall:F2} m from the wall at its side");
        var middle = Director.Require<Camera>().WorldToViewport(paddock.Player.Transform.Position + Vector3.Up * 0.9f);
        Assert.True(middle is { X: > 0.05f and < 0.95f, Z: > 0 }, $"the player's middle is at {middle.X:F2} across the picture");
        var sight = eye.Position - camera;
        Assert.False(Stage.World.Physics.SphereCast(camera, 0.1f, Vector3.Normalize(sight), out _, sight.Length(), Layers.Solid, skipTriggers: true),
            "the camera lost sight of the rider");
    }

    // A fence at the camera's side pushes it over; a gate post beside the way back must not then stand between it and the
    // rider, as it did at the ranch's gate.
    [Fact]
    public void A_camera_pushed_aside_by_a_fence_never_lands_behind_a_post()
    {
        paddock.AddWall(1.4f, -4, new Vector3(0.3f, 2, 5));
        Stage.Run(1);
        var (eye, camera) = (paddock.View.Transform, Director.Transform);
        var pushed = camera.Position;
        var straightBack = eye.Position - eye.Forward * Vector3.Distance(eye.Position, pushed);
        Assert.True(Vector3.Distance(pushed, straightBack) > 0.5f, "the fence does not push the camera over");

        // A post across the pushed line of sight, and well clear of the straight one.
        var between = Vector3.Lerp(pushed, eye.Position, 0.4f);
        var post = Stage.PlaceBlock(new Vector3(between.X, Paddock.At(0, 0, 0).Y, between.Z), new Vector3(0.3f, 4, 0.3f));
        var postCollider = post.Require<BoxCollider>();
        var wayBack = Vector3.Lerp(straightBack, eye.Position, 0.4f);
        Assert.True(Vector3.Distance(postCollider.ClosestPoint(wayBack), wayBack) > 0.3f, "the post stands in the way back");
        Stage.Run(1);

        var sight = eye.Position - camera.Position;
        var isBlocked = Stage.World.Physics.SphereCast(camera.Position, 0.1f, Vector3.Normalize(sight), out var hit, sight.Length(),
            Layers.Solid, skipTriggers: true);
        Assert.False(isBlocked, $"the camera looks at the rider through the post, {hit.Distance:F2} m out");
    }

    [Fact]
    public void After_mounting_a_horse_that_faces_the_camera_the_view_swings_round_behind_it()
    {
        var horse = paddock.Add("horse-0", 1.2f, 0, heading: 180);
        paddock.Rider.StoredMount = horse.SceneObject;
        Stage.Step();
        paddock.Rider.Mount();
        Stage.RunUntil(() => paddock.Rider.IsRiding);
        Stage.Run(1.2f);

        Assert.InRange(Maths.AngleBetween(horse.Transform.Forward.Heading, Director.Transform.Forward.Heading), -5, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Riding_with_the_mouse_still_the_view_comes_round_behind_the_turning_horse(bool mouseMoves)
    {
        paddock.Ride();
        Stage.Run(1.5f);
        paddock.Controls.Move(Vector2.UnitX);
        var before = paddock.View.Yaw;
        for (var frame = 0; frame < 240; frame++)
        {
            if (mouseMoves)
                paddock.Controls.Look(new Vector2(frame % 2 == 0 ? 0.002f : -0.002f, 0));
            Stage.Step();
        }

        var turned = MathF.Abs(Maths.AngleBetween(before, paddock.View.Yaw));
        if (mouseMoves)
            Assert.InRange(turned, 0, 1);
        else
            Assert.InRange(turned, 45, 360);
    }

    [Fact]
    public void A_horse_at_the_lens_fades_away_cleanly_and_comes_back_as_it_leaves()
    {
        // A level view puts the lens at the height of the horse's back, right over it.
        paddock.Controls.Look(new Vector2(0, 9 * Maths.ToRadians));
        var stranger = paddock.Add("horse-1", 0.2f, -4.6f, heading: 90);
        Stage.Run(0.5f);
        var horseParts = stranger.SceneObject.GetAllInChildren<Renderer>().ToList();
        var playerParts = paddock.Player.GetAllInChildren<Renderer>().ToList();
        Assert.NotEmpty(horseParts);
        Assert.All(horseParts, part => Assert.True(part.Opacity < 0.05f));
        Assert.All(playerParts, part => Assert.Equal(1, part.Opacity));

        stranger.Transform.Position = Paddock.At(0, 0, 30);
        Stage.Run(0.5f);
        Assert.All(horseParts, part => Assert.Equal(1, part.Opacity));
    }

    /// <summary>
    /// One's own horse a few metres off, filling a good part of the picture or standing in the crosshair past the player,
    /// hides neither the player nor what the crosshair is on, and is drawn whole.
    /// </summary>
    [Theory]
    [InlineData("just dismounted", 0f, 0f, false)]
    [InlineData("beside the player, side on", 1.6f, 0.8f, false)]
    [InlineData("ahead, across the crosshair", 0.3f, 1.6f, true)]
    public void The_own_horse_in_plain_view_is_drawn_whole(string where, float x, float z, bool aimed)
    {
        var horse = paddock.Ride();
        paddock.Rider.Dismount();
        Stage.RunUntil(() => paddock.Player.Parent is null);
        if (where != "just dismounted")
        {
            horse.Transform.SetPose(Paddock.At(x, 0, z), Quaternion.Euler(0, 90, 0));
            paddock.Player.Transform.Position = Paddock.At(0, 0, 0);
        }

        paddock.View.Turn(new Vector2(Maths.AngleBetween(paddock.View.Yaw, 0), 0));
        if (aimed)
        {
            paddock.Draw("rifle-0");
            paddock.Hands.SetAim(true);
            paddock.AimAt(horse.Transform.Position + Vector3.Up * 1.4f);
        }

        Stage.Run(1);
        var seen = Director.Require<Camera>().WorldToViewport(horse.Transform.Position + Vector3.Up);
        Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"the horse, {where}, is out of view at {seen}");
        Assert.All(horse.SceneObject.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }

    /// <summary>
    /// As a player does it: ride a few steps, get off, walk a few steps away and turn round to look back at the horse, which
    /// stands in plain view past the player, near enough to be judged, hiding neither the player nor the crosshair, and
    /// must be drawn whole all the while.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 135)]
    [InlineData(0.6f, 150)]
    [InlineData(0.8f, 120)]
    public void After_getting_off_and_walking_away_the_own_horse_looked_back_at_is_drawn_whole(float walk, float turn)
    {
        var horse = paddock.Ride();
        paddock.Controls.Move(Vector2.UnitY);
        Stage.Run(1.5f);
        paddock.Controls.Move(Vector2.Zero);
        Stage.Run(1);
        paddock.Rider.Dismount();
        Stage.RunUntil(() => paddock.Player.Parent is null);
        Stage.Run(0.5f);

        paddock.Controls.Move(Vector2.UnitY);
        Stage.Run(walk);
        paddock.Controls.Move(Vector2.Zero);
        for (var frame = 0; frame < 60; frame++)
        {
            paddock.Controls.Look(new Vector2(turn * Maths.ToRadians / 60, 0));
            Stage.Step();
        }

        var parts = horse.SceneObject.GetAllInChildren<Renderer>().ToList();
        var camera = Director.Require<Camera>();
        for (var frame = 0; frame < 90; frame++)
        {
            Stage.Step();
            var seen = camera.WorldToViewport(horse.Transform.Position + Vector3.Up);
            Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"the horse is out of view at {seen}");
            Assert.All(parts, part => Assert.Equal(1, part.Opacity));
        }
    }

    [Theory]
    [InlineData("horse-0")]
    [InlineData("horse-4")]
    public void Riding_on_the_horse_under_the_rider_is_drawn_whole_however_its_wings_stand(string template)
    {
        var horse = paddock.Ride(template);
        paddock.Gallop();
        Stage.Run(2);

        Assert.All(horse.SceneObject.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }

    [Fact]
    public void A_horse_that_stands_between_the_camera_and_the_player_is_seen_through()
    {
        // Side on, two metres back: its back is below the line to the player's head, and it hides the rest of the player.
        var horse = paddock.AddOwnHorse(0, -1.9f);
        horse.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        Stage.Run(1);

        Assert.All(horse.SceneObject.GetAllInChildren<Renderer>(), part => Assert.InRange(part.Opacity, 0, 0.5f));
        Assert.All(paddock.Player.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }

    [Theory]
    [InlineData("a cut-scene")]
    [InlineData("a panel that holds the game")]
    public void Nothing_fades_in_a_picture_that_the_player_does_not_play_in(string shown)
    {
        paddock.Controls.Look(new Vector2(0, 9 * Maths.ToRadians));
        var stranger = paddock.Add("horse-1", 0.2f, -4.6f, heading: 90);
        Stage.Run(0.5f);
        var parts = stranger.SceneObject.GetAllInChildren<Renderer>().ToList();
        Assert.All(parts, part => Assert.True(part.Opacity < 0.05f));

        if (shown == "a cut-scene")
            Director.TakeOver(Stage.Add(new Vantage(), Paddock.At(-0.5f, 1.5f, -5.5f)), blendSeconds: 0.5f);
        else
            Stage.World.Clock.Scale = 0;
        Stage.Run(0.5f);
        Assert.All(parts, part => Assert.Equal(1, part.Opacity));
    }

    [Fact]
    public void The_own_horse_across_the_line_to_the_player_is_seen_through_while_the_rider_stays_whole()
    {
        var horse = paddock.Ride();
        paddock.Draw("rifle-0");
        paddock.Hands.SetAim(true);
        paddock.Rider.Dismount();
        Stage.RunUntil(() => paddock.Player.Parent is null);
        paddock.Player.Transform.Position = Paddock.At(-0.2f, 0, 3.2f);
        Stage.Run(0.6f);

        Assert.All(horse.SceneObject.GetAllInChildren<Renderer>(), part => Assert.InRange(part.Opacity, 0, 0.5f));
        Assert.All(paddock.Player.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }

    /// <summary>
    /// Standing beside the winged horse and aiming past it, its folded wing may fill a quarter of the picture and is still
    /// drawn whole, for it hides neither the player nor the crosshair; aimed the other way, the horse stands between the
    /// camera and the player, and is seen through. Aimed away with the horse behind the camera or off to the side and clear
    /// of the lens, the horse is whole.
    /// </summary>
    [Theory]
    [InlineData(120, 1.1f, 0.4f, false, true)]
    [InlineData(90, 1.1f, 0.4f, false, true)]
    [InlineData(150, 1.1f, 0.4f, false, true)]
    [InlineData(250, 1.1f, 0.4f, true, true)]
    [InlineData(250, 4.7f, 1.7f, false, false)]
    [InlineData(340, 3.3f, 1.2f, false, false)]
    public void Aiming_beside_the_winged_horse_it_thins_only_while_it_hides_the_player(float bearing, float x, float z,
        bool hides, bool inView)
    {
        var horse = paddock.AddOwnHorse(x, z, "horse-4");
        paddock.Draw("rifle-0");
        paddock.Hands.SetAim(true);
        Stage.Run(0.5f);
        paddock.AimAt(Paddock.At(0, 1.5f, 0) + Vector3.FromHeading(bearing) * 30);
        Stage.Run(0.6f);

        // Aimed away, the horse's middle is out of the picture, or nothing would be proved by its staying whole.
        var middle = Stage.World.Rendering.MainCamera!.WorldToViewport(horse.Transform.Position + Vector3.Up);
        Assert.True(inView || middle.Z < 0 || middle.X is < 0 or > 1, $"the horse shows at {middle}");
        var parts = horse.SceneObject.GetAllInChildren<Renderer>().ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.InRange(part.Opacity, hides ? 0 : 1, hides ? 0.5f : 1));
        Assert.All(paddock.Player.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }
}

public sealed class CameraOnHillsideTests : IDisposable
{
    private readonly Paddock hillside = new(flatGround: false);

    public void Dispose() => hillside.Dispose();

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    [InlineData(0.6f)]
    public void On_ground_that_rises_behind_the_horse_the_camera_stays_above_its_head(float rise)
    {
        hillside.AddTerrain(north => -rise * north);
        hillside.Stage.Step();
        var horse = hillside.Ride();
        hillside.Stage.Run(1.5f);

        var camera = hillside.Stage.Find<CameraDirector>().Transform.Position;
        var horseHead = horse.Transform.Position.Y + 2.4f;
        Assert.True(camera.Y > horseHead + 0.3f, $"the camera is at {camera.Y:F2}, the horse's head at {horseHead:F2}");
        Assert.InRange(Vector3.Distance(camera, hillside.View.Transform.Position), 4, 8);
    }

}
