using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>What the game's camera shows with the player close to the walls, posts and boards of the town and the ranch.</summary>
public sealed class CameraClearanceTests : IDisposable
{
    private const int Columns = 32, Rows = 18;

    /// <summary>A solid this near in front of the rider, as a rail he stands at, is part of the place rather than at the lens.</summary>
    private const float AtHim = 0.5f;

    /// <summary>
    /// How far over the wall's foot the floor is sought for a row under a gallery: below its floor, so that the player stands
    /// on the boardwalk beneath it, not on the gallery (which the other rows, sought from higher, may find).
    /// </summary>
    private const float Beneath = 1;

    /// <summary>Nearer the lens than this, a wall fills its part of the picture however far back the camera stands.</summary>
    private const float AtTheLens = 1.5f;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>The town to roam with one horse, and the player, his controls, his line of sight and the camera on it.</summary>
    private (MainManager Hub, SceneObject Player, Rider Rider, PlayerControls Controls, CameraTarget View, Camera Camera) Roam()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player;
        return (hub, player, player.Require<Rider>(), player.Require<PlayerControls>(), player.Find("CameraTarget")!.Require<CameraTarget>(),
            stage.Find<CameraDirector>().Require<Camera>());
    }

    /// <summary>
    /// Backed up against each thing along the street, facing it a step away, and walking along it on either hand: the
    /// rider's back and anything solid at the lens never fill more than a quarter of the picture, and the rider stays drawn
    /// while the camera has room behind.
    /// </summary>
    [Theory]
    [InlineData("the street", 492, 322, 508, 398, 4)]
    [InlineData("the stable yard", 520, 380, 545, 420, 5)]
    [InlineData("the ranch", 325, 580, 355, 630, 5)]
    public void Near_walls_the_rider_and_the_walls_leave_most_of_the_picture_clear(
        string where, float west, float south, float east, float north, float step)
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var physics = stage.World.Physics;
        hub.Player.Transform.Position = new Vector3((west + east) / 2, 60, (south + north) / 2);
        stage.RunUntil(() => physics.Raycast(hub.Player.Transform.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        stage.Run(1);
        Survey(hub.Player, where, west, south, east, north, step, minimum: 20);
    }

    /// <summary>The same round the telegraph pole nearest the road out of town, where the camera once pressed in.</summary>
    [Theory]
    [InlineData("TelegraphPole", 480, 440)]
    public void By_a_telegraph_pole_the_rider_and_the_pole_leave_most_of_the_picture_clear(string prop, float x, float z)
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var near = new Vector3(x, 20, z);
        var solid = stage.World.Scenes.FindAll<Collider>()
            .Where(collider => collider.SceneObject.Parent?.Name == prop)
            .MinBy(collider => Vector3.Distance(collider.Transform.Position, near))!;
        var middle = solid.ClosestPoint(near);
        hub.Player.Transform.Position = middle + new Vector3(0, 40, 0);
        stage.Run(2);
        Survey(hub.Player, $"by the {prop} at {middle.X:F0} {middle.Z:F0}", middle.X - 4, middle.Z - 4, middle.X + 4, middle.Z + 4, 1, minimum: 8);
    }

    private void Survey(SceneObject player, string where, float west, float south, float east, float north, float step, int minimum)
    {
        var camera = stage.Find<CameraDirector>();
        var physics = stage.World.Physics;
        var worst = new List<string>();
        var tried = 0;
        for (var x = west; x <= east; x += step)
        {
            for (var z = south; z <= north; z += step)
            {
                if (!physics.Raycast(new Vector3(x, 80, z), -Vector3.UnitY, out var ground, 100, Layers.Ground, skipTriggers: true))
                    continue;
                var middle = ground.Point + Vector3.UnitY * 1.2f;
                foreach (var bearing in (float[])[0, 90, 180, 270])
                {
                    var way = Vector3.FromHeading(bearing);
                    if (!physics.Raycast(middle, way, out var wall, 6, Layers.Solid, skipTriggers: true) || wall.Distance < 1)
                        continue;
                    foreach (var (gap, heading) in ((float, float)[])[(0.45f, bearing + 180), (1.2f, bearing), (0.6f, bearing + 90), (0.6f, bearing - 90)])
                    {
                        var spot = wall.Point - way * gap;
                        physics.Raycast(spot + Vector3.UnitY * 3, -Vector3.UnitY, out var floor, 30, Layers.Ground | Layers.Solid, skipTriggers: true);
                        player.Transform.SetPose(floor.Point, Quaternion.Euler(0, heading, 0));
                        player.Find("CameraTarget")!.SetActive(false);
                        player.Find("CameraTarget")!.SetActive(true);
                        stage.Run(1.2f);
                        tried++;
                        var (back, walls) = Cover(camera.Require<Camera>(), player);
                        var drawn = player.GetAllInChildren<Renderer>().Max(part => part.Opacity);
                        var view = player.Find("CameraTarget")!.Transform;
                        var isPinned = physics.SphereCast(view.Position, 0.25f, -view.Forward, out _, 4.7f, Layers.Solid, skipTriggers: true);
                        if (back + walls > 0.25f || (drawn < 0.5f && !isPinned))
                            worst.Add($"at {floor.Point.X:F0} {floor.Point.Z:F0}, heading {heading} {gap} m from a wall: back {back:P0}, walls {walls:P0}, rider drawn {drawn:F1}, camera at {camera.Transform.Position.X:F1} {camera.Transform.Position.Y - floor.Point.Y:F1} {camera.Transform.Position.Z:F1}");
                    }
                }
            }
        }

        Assert.True(tried > minimum, $"only {tried} places near walls in {where}");
        Assert.True(worst.Count == 0, $"in {where}, of {tried}:\n{string.Join("\n", worst)}");
    }

    /// <summary>The shares of the picture that the rider's drawn body and anything solid within <see cref="AtTheLens"/> fill.</summary>
    private (float Back, float Walls) Cover(Camera camera, SceneObject player)
    {
        var shown = player.GetAllInChildren<Renderer>().Max(part => part.Opacity) >= 0.5f;
        var (back, walls) = (0, 0);
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var ray = camera.ViewportDirection(new Vector2((column + 0.5f) / Columns, (row + 0.5f) / Rows));
                if (!stage.World.Physics.Raycast(camera.Transform.Position, ray, out var hit, 40, Layers.Solid | Layers.Player, skipTriggers: true))
                    continue;
                if (hit.Collider.SceneObject.Layer == Layers.Player)
                    back += shown ? 1 : 0;
                else if (hit.Distance < AtTheLens)
                    walls++;
            }
        }

        return (back / (float)(Columns * Rows), walls / (float)(Columns * Rows));
    }

    /// <summary>
    /// On foot and in the saddle, with the view turned off the way along the wall as a player turns the mouse, tilted up
    /// and down, standing and pushing along it: neither the rider with the horse under him, nor whatever solid stands near
    /// the lens, ever fills more than a quarter of the picture, and the rider stays in it while the camera has room behind. The places
    /// are where a ride through town found the camera pressed into the rider or against a wall: a point beside the wall,
    /// and the bearing towards it, and how far he stands back from it, and aside from that point to the right of the bearing.
    /// </summary>
    [Theory]
    [InlineData("along the general store's south side", 517, 334, 0)]
    [InlineData("before the stable's front", 505, 386, 90)]
    [InlineData("at the lamp post by the bounty board", 494, 371, 270)]
    [InlineData("along the general store's north side", 517, 354, 180)]
    [InlineData("up on the saloon's gallery, walking along its rail", 490, 361, 270)]
    [InlineData("before the bounty board", 492, 376.5f, 270)]
    [InlineData("behind the bounty board", 488.5f, 376.5f, 90)]
    [InlineData("along the sheriff's side by the bounty board", 486, 379, 0)]
    [InlineData("in the alley between the barber's and the saloon", 482, 352.5f, 0)]
    [InlineData("down the middle of the alley between the barber's and the saloon", 482, 352.5f, 0, 1.1f)]
    [InlineData("in the alley between the sheriff's and the bank", 482, 391.8f, 0)]
    [InlineData("ridden into the alley between the sheriff's and the bank from the back lots", 479.2f, 391.8f, 180)]
    [InlineData("in the back lot behind the saloon", 472, 361, 90)]
    [InlineData("on the bank's boardwalk under its gallery", 490, 398, 270, 0, Beneath)]
    [InlineData("on the saloon's boardwalk under its gallery", 490, 361, 270, 0, Beneath)]
    [InlineData("in the street at the edge of the bank's gallery", 493, 398, 270, 2.4f, Beneath)]
    [InlineData("at the mouth of the alley between the sheriff's and the bank, by the sheriff's corner post", 490.85f, 392.5f, 180, 0, 3, 0.5f)]
    [InlineData("between the well and the sheriff's side", 482, 380, 0)]
    [InlineData("along the Red Mesa camp's palisade", 718.5f, 344.4f, 90)]
    public void Along_the_town_s_walls_with_the_view_turned_the_picture_stays_clear(
        string where, float x, float z, float bearing, float off = 0, float floorFrom = 3, float aside = 0)
    {
        var (hub, player, rider, controls, view, camera) = Roam();
        var physics = stage.World.Physics;
        var sight = new ScreenSight();
        var worst = new List<string>();
        var tried = 0;
        var summed = 0;
        player.Transform.Position = new Vector3(x, 60, z);
        stage.RunUntil(() => physics.Raycast(player.Transform.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        stage.Run(1);

        foreach (var mounted in (bool[])[false, true])
        {
            if (mounted)
            {
                hub.CurHorse!.Transform.SetPose(player.Transform.Position + player.Transform.Right * 1.5f, player.Transform.Rotation);
                stage.Run(0.5f);
                stage.Tap(Key.F);
                stage.RunUntil(() => rider.IsRiding && !rider.IsBusy, within: 10);
            }

            var mover = mounted ? rider.Horse!.Transform : player.Transform;
            var way = Vector3.FromHeading(bearing);
            foreach (var along in (float[])[90, -90])
            {
                foreach (var turned in (float[])[-60, -30, 0, 30, 60, 90, 150])
                {
                    foreach (var pitch in (float[])[-20, 10, 35])
                    {
                        var at = new Vector3(x, 0, z);
                        physics.Raycast(at + Vector3.UnitY * 80, -Vector3.UnitY, out var ground, 100, Layers.Ground, skipTriggers: true);
                        if (!physics.Raycast(ground.Point + Vector3.UnitY * 1.2f, way, out var wall, 8, Layers.Solid, skipTriggers: true))
                            throw new InvalidOperationException($"no wall {where}");
                        var spot = wall.Point - way * ((mounted ? 1 : 0.6f) + off) + Vector3.FromHeading(bearing + 90) * aside;
                        physics.Raycast(spot + Vector3.UnitY * floorFrom, -Vector3.UnitY, out var floor, 30, Layers.Ground | Layers.Solid, skipTriggers: true);
                        mover.SetPose(floor.Point, Quaternion.Euler(0, bearing + along, 0));
                        view.SceneObject.SetActive(false);
                        view.SceneObject.SetActive(true);
                        stage.Step(2);
                        controls.Look(new Vector2(turned, pitch - view.Pitch) * Maths.ToRadians);
                        stage.Run(1);
                        foreach (var pushed in (bool[])[false, true])
                        {
                            if (pushed)
                                stage.World.Input.Press(Key.W);
                            for (var look = 0; look < 4; look++)
                            {
                                stage.Run(0.3f);
                                tried++;
                                var (body, walls, isPinned) = Cover(sight, camera, player, rider, view);
                                if (body + walls > 0.25f || (body == 0 && !isPinned))
                                    summed++;
                                if (body > 0.25f || walls > 0.25f || (body == 0 && !isPinned))
                                {
                                    worst.Add($"{(mounted ? "riding" : "on foot")} {along} turned {turned} pitch {pitch}{(pushed ? $" pushing {look}" : "")}: " +
                                        $"body {body:P0}, walls {walls:P0}{(isPinned ? "" : ", camera free")}, rider at {player.Transform.Position.X:F1} {player.Transform.Position.Z:F1}, camera {Vector3.Distance(camera.Transform.Position, view.Transform.Position):F1} m from the eye at {camera.Transform.Position.X:F1} {camera.Transform.Position.Y - player.Transform.Position.Y:F1} {camera.Transform.Position.Z:F1} yaw {view.Yaw:F0}");
                                    break;
                                }
                            }

                            stage.World.Input.Release(Key.W);
                        }

                        stage.Run(0.5f);
                    }
                }
            }
        }

        Assert.True(worst.Count == 0, $"{where}, {worst.Count} of {tried} looks ({summed} with the two shares summed):\n{string.Join("\n", worst)}");
    }

    /// <summary>
    /// Galloping through the back lots a metre and a half off the back walls on the left hand, with the mouse holding the
    /// view along the way: the walls never fill more than a quarter of the picture, nor the rider and his horse; and once
    /// turned out onto open ground, the camera is back at its full distance within a second.
    /// </summary>
    [Theory]
    [InlineData("down the backs of the bank and the sheriff's", 476, 409, 384, 300)]
    [InlineData("up the backs of the freight office and the stores", 525, 316, 371, 90)]
    public void Galloping_along_back_walls_the_walls_keep_to_the_edge_and_the_camera_stands_back_after(
        string where, float x, float from, float to, float outwards)
    {
        var heading = to < from ? 180 : 0;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var physics = stage.World.Physics;
        var player = hub.Player;
        var rider = player.Require<Rider>();
        var view = player.Find("CameraTarget")!.Require<CameraTarget>();
        var camera = stage.Find<CameraDirector>().Require<Camera>();
        var sight = new ScreenSight();
        var pilot = new Pilot(stage);
        var start = new Vector3(x, 60, from);
        player.Transform.Position = start;
        stage.RunUntil(() => physics.Raycast(player.Transform.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        hub.CurHorse!.Transform.SetPose(player.Transform.Position + Vector3.Right * 1.5f, Quaternion.Euler(0, heading, 0));
        stage.Run(1);
        pilot.Mount();
        rider.Horse!.Transform.SetPose(player.Transform.Position with { X = start.X }, Quaternion.Euler(0, heading, 0));
        stage.Run(1);

        var worst = new List<string>();
        var looks = 0;
        var frame = 0;
        stage.RunUntil(() =>
        {
            pilot.Turn(heading, 8);
            pilot.Keep(Key.W, true);
            pilot.Keep(Key.Shift, true);
            var z = player.Transform.Position.Z;
            if (frame++ % 6 == 0 && z > MathF.Min(from, to) + 5 && z < MathF.Max(from, to) - 5)
            {
                looks++;
                var (body, walls, _) = Cover(sight, camera, player, rider, view);
                if (body > 0.25f || walls > 0.25f)
                    worst.Add($"at {player.Transform.Position.X:F1} {z:F1}: body {body:P0}, walls {walls:P0}, camera {Vector3.Distance(camera.Transform.Position, view.Transform.Position):F1} m from the eye at {camera.Transform.Position.X:F1} {camera.Transform.Position.Z:F1}");
            }

            return to < from ? z < to : z > to;
        }, within: 12);
        Assert.True(looks > 8 && worst.Count == 0, $"{where}, of {looks} looks:\n{string.Join("\n", worst)}");

        var open = 0f;
        var near = new List<string>();
        frame = 0;
        stage.RunUntil(() =>
        {
            pilot.Turn(outwards, 8);
            pilot.Keep(Key.W, true);
            pilot.Keep(Key.Shift, true);
            var eye = view.Transform;
            var isClear = !physics.SphereCast(eye.Position, 2, -eye.Forward, out _, view.Framing.Distance + 1, Layers.Scenery | Layers.Cover, skipTriggers: true);
            open = isClear ? open + Stage.FrameSeconds : 0;
            var back = Vector3.Distance(camera.Transform.Position, eye.Position);
            if (open > 1 && back < view.Framing.Distance * 0.9f)
                near.Add($"{open:F1} s in the open at {player.Transform.Position.X:F1} {player.Transform.Position.Z:F1}: camera {back:F1} m from the eye of {view.Framing.Distance:F1}");
            return open > 2 || ++frame > 15 / Stage.FrameSeconds;
        }, within: 20);
        Assert.True(open > 2, $"{where}, the rider found no open ground: he is at {player.Transform.Position:F1}");
        Assert.True(near.Count == 0, $"{where}, out on open ground, {near.Count} frames close in:\n{string.Join("\n", near.Take(10))}");
    }

    /// <summary>
    /// Stood before a board, a lamp post, a rail or a porch's post, the view turned right or left in steps as a player turns
    /// the mouse to look across the street, and held there: on foot, with his horse whistled up beside him, and in the
    /// saddle. Wherever the camera settles, no post, corner or board's end stands at the lens over more than a small share
    /// of the rider's drawn body, and some of him is always seen, his middle inside the picture, while the camera has room
    /// behind. The point is where the
    /// player stands, and the heading he faces.
    /// </summary>
    [Theory]
    [InlineData("before the bounty board's middle poster", 490.9f, 376.5f, 270, 1)]
    [InlineData("a step back from the bounty board's middle poster", 491.4f, 376.5f, 270, 1)]
    [InlineData("before the bounty board's south end", 490.9f, 375.2f, 270, 1)]
    [InlineData("by the lamp post at the bounty board", 492.9f, 371, 270, 1)]
    [InlineData("by the lamp post at the bounty board, facing the saloon", 492.2f, 371.8f, 180, -1)]
    [InlineData("at the north end of the sheriff's porch, by its corner post", 491.3f, 389.9f, 0, 1)]
    [InlineData("at the sheriff's hitching rail", 491.5f, 382.5f, 180, 1)]
    [InlineData("at the saloon's hitching rail", 492.6f, 357, 0, -1)]
    [InlineData("by the saloon's corner post", 491.8f, 367.8f, 270, 1)]
    [InlineData("by the general store's corner post", 508, 338.3f, 90, 1)]
    [InlineData("by the general store's corner post, the other way", 508, 338.3f, 90, -1)]
    [InlineData("between Larkspur's signpost and the road to the pines", 351.5f, 552.5f, 0, 1)]
    [InlineData("before the signpost at the foot of the street", 512, 413.5f, 0, -1)]
    [InlineData("on the Larkspur road's side of the signpost at the foot of the street", 508.5f, 422, 180, 1)]
    public void Turned_away_from_a_post_or_a_board_the_rider_stays_in_sight(string where, float x, float z, float facing, int hand)
    {
        var (hub, player, rider, controls, view, camera) = Roam();
        var physics = stage.World.Physics;
        var (whole, alone) = (new ScreenSight(), new ScreenSight());
        var worst = new List<string>();
        var tried = 0;
        player.Transform.Position = new Vector3(x, 60, z);
        stage.RunUntil(() => physics.Raycast(player.Transform.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        physics.Raycast(new Vector3(x, 80, z), -Vector3.UnitY, out var floor, 100, Layers.Ground, skipTriggers: true);
        var spot = floor.Point;

        foreach (var how in (string[])["on foot", "on foot, the horse whistled up", "in the saddle"])
        {
            var horse = hub.CurHorse!.Transform;
            if (how == "in the saddle")
            {
                horse.SetPose(spot + Vector3.FromHeading(facing + 90) * 1.5f, Quaternion.Euler(0, facing, 0));
                stage.Run(0.5f);
                stage.Tap(Key.F);
                stage.RunUntil(() => rider.IsRiding && !rider.IsBusy, within: 10);
            }
            else
                horse.SetPose(new Vector3(500, spot.Y, spot.Z - 15), Quaternion.Euler(0, facing, 0));

            var mover = rider.IsRiding ? rider.Horse!.Transform : player.Transform;
            for (var turned = 60; turned <= 160; turned += 20)
            {
                mover.SetPose(spot, Quaternion.Euler(0, facing, 0));
                if (how == "on foot, the horse whistled up")
                {
                    stage.Tap(Key.H);
                    stage.RunUntil(() => Vector3.Distance(horse.Position, spot) < 4 && hub.CurHorse.Require<Creature>().Speed < 0.2f, within: 20);
                    mover.SetPose(spot, Quaternion.Euler(0, facing, 0));
                }

                view.SceneObject.SetActive(false);
                view.SceneObject.SetActive(true);
                stage.Step(2);
                controls.Look(new Vector2(hand * turned, 0) * Maths.ToRadians);
                foreach (var wait in (float[])[1.5f, 1.5f])
                {
                    stage.Run(wait);
                    tried++;
                    var (would, seen, hidden, besideHim) = Hidden(whole, alone, camera, player);
                    var eye = view.Transform;
                    var isPinned = physics.SphereCast(eye.Position, 0.25f, -eye.Forward, out _, view.Framing.Distance * 0.9f, Layers.Solid, skipTriggers: true);
                    var middle = camera.WorldToViewport(player.Transform.Position + Vector3.Up * 0.9f);
                    var isFramed = middle is { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f, Z: > 0 };
                    if (hidden > would * 0.2f || ((seen == 0 || !isFramed) && !isPinned))
                    {
                        worst.Add($"{how}, turned {hand * turned}: of the rider's {would} pixels {hidden} hidden by a solid ({besideHim} by one at him) and {seen} seen, his middle at {middle.X:F2} {middle.Y:F2} in the picture{(isPinned ? "" : ", camera free")}, " +
                            $"camera {Vector3.Distance(camera.Transform.Position, eye.Position):F1} m from the eye at {camera.Transform.Position.X:F1} {camera.Transform.Position.Y - spot.Y:F1} {camera.Transform.Position.Z:F1}");
                        break;
                    }
                }
            }
        }

        Assert.True(worst.Count == 0, $"{where}, {worst.Count} of {tried} looks:\n{string.Join("\n", worst)}");
    }

    /// <summary>
    /// Ridden up to a boardwalk's end from the mouth of an alley beside it, where the horse stops with a wall close behind
    /// the rider, and the view then turned a little off the way as a player looks along the street: wherever the camera
    /// stands back from the eye, the rider's eye is inside the picture, and neither he nor the walls fill more than a
    /// quarter of it. Pushed over off the wall behind as far as the room allows, it once stood a metre and a half to his
    /// side still looking along his line of sight, with him out of the side of the picture. The point is where the horse
    /// is ridden from, and the heading it is ridden on.
    /// </summary>
    [Theory]
    [InlineData("at the end of the sheriff's boardwalk, in the mouth of the alley beside the bank", 488.8f, 393.6f, 180)]
    [InlineData("at the end of the saloon's boardwalk, in the mouth of the alley beside the barber's", 488.8f, 351.5f, 0)]
    public void Stopped_at_a_boardwalk_s_end_with_a_wall_behind_the_rider_stays_in_the_picture(string where, float x, float z, float heading)
    {
        var (hub, player, rider, controls, view, camera) = Roam();
        var sight = new ScreenSight();
        var worst = new List<string>();
        var tried = 0;
        MountAt(hub, player, rider, new Vector3(x, 60, z));

        foreach (var aside in (float[])[-0.5f, 0, 0.25f])
        {
            foreach (var slant in (float[])[-30, -10, 0, 20])
            {
                foreach (var turned in (float[])[-50, -36, -20, 20, 36, 50])
                {
                    RideFrom(rider, view, new Vector3(x, 0, z) + Vector3.FromHeading(heading + 90) * aside, heading + slant, riding: 1.5f, after: 0.5f);
                    controls.Look(new Vector2(turned, 0) * Maths.ToRadians);
                    stage.Run(3);
                    tried++;
                    var (body, walls, _) = Cover(sight, camera, player, rider, view);
                    var eye = view.Transform.Position;
                    var back = Vector3.Distance(camera.Transform.Position, eye);
                    var seen = camera.WorldToViewport(eye);
                    var isFramed = seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 };
                    if ((back > 1.2f && !isFramed) || body > 0.25f || walls > 0.25f)
                        worst.Add($"aside {aside} slanted {slant} turned {turned}: the eye at {seen.X:F2} {seen.Y:F2} in the picture, body {body:P0}, walls {walls:P0}, " +
                            $"horse at {rider.Horse!.Transform.Position.X:F1} {rider.Horse.Transform.Position.Z:F1}, camera {back:F1} m from the eye at {camera.Transform.Position.X:F1} {camera.Transform.Position.Z:F1}");
                }
            }
        }

        Assert.True(worst.Count == 0, $"{where}, {worst.Count} of {tried} looks:\n{string.Join("\n", worst)}");
    }

    /// <summary>
    /// Ridden up until the horse's nose meets the south end of the sheriff's porch, with the bounty board's roof close
    /// behind the rider: the way straight back ends against the board a metre and a half from his eye, but the street
    /// on either hand leaves room at the full distance, so the camera stands back out there, seeing him over the board's
    /// end, rather than pressed in against his back under the porch's roof, however the view was last taken up. Once it
    /// stayed in there, for a place swung out into the street, weighed fresh, came out no clearer than the pressed one:
    /// the horse under him, filling a good share of the picture from so close, went uncounted.
    /// </summary>
    [Fact]
    public void Nosed_up_to_the_sheriff_s_porch_with_the_board_behind_the_camera_stands_back_in_the_street()
    {
        var (hub, player, rider, controls, view, camera) = Roam();
        var (x, z) = (489.6f, 377.5f);
        var worst = new List<string>();
        MountAt(hub, player, rider, new Vector3(x - 3, 60, z));

        foreach (var heading in (float[])[-25, -13, 0])
        {
            foreach (var aside in (float[])[-0.4f, 0, 0.4f])
            {
                RideFrom(rider, view, new Vector3(x + aside, 0, z), heading, riding: 2.5f, after: 1);
                foreach (var turned in (float[])[0, -10, 10])
                {
                    // The view glances aside and the camera is taken up afresh, as after a cut-scene or a panel.
                    controls.Look(new Vector2(turned, 0) * Maths.ToRadians);
                    stage.Run(0.5f);
                    view.SceneObject.SetActive(false);
                    view.SceneObject.SetActive(true);
                    stage.Run(2);
                    var eye = view.Transform.Position;
                    var back = Vector3.Distance(camera.Transform.Position, eye);
                    if (back < 2.5f || camera.WorldToViewport(eye) is not { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 })
                        worst.Add($"heading {heading} aside {aside} turned {turned}: the camera {back:F2} m from the eye at {camera.Transform.Position.X:F2} {camera.Transform.Position.Z:F2}, the eye at {eye.X:F2} {eye.Z:F2}");
                    controls.Look(new Vector2(-turned, 0) * Maths.ToRadians);
                }
            }
        }

        Assert.True(worst.Count == 0, $"{worst.Count} of 27 looks:\n{string.Join("\n", worst)}");
    }

    /// <summary>
    /// The horse stopped with its nose at the south end of the sheriff's porch, the bounty board and the gap behind it at
    /// the rider's back, and the view turned across the street towards the stable, as a player turns to ride off: neither
    /// the rider with his horse, nor what stands anywhere between the lens and him, fills more than a quarter of the
    /// picture, whether the camera is taken up there afresh or follows him out of the gap. Once it stood five to seven
    /// metres back in that gap, clear of walls at the lens, with the porch's roof and posts and the sheriff's side
    /// running on past him over a third of the picture.
    /// </summary>
    [Fact]
    public void Stopped_at_the_sheriff_s_porch_with_the_view_across_the_street_the_porch_does_not_fill_the_picture()
    {
        var (hub, player, rider, controls, view, camera) = Roam();
        var sight = new ScreenSight();
        var worst = new List<string>();
        var tried = 0;
        MountAt(hub, player, rider, new Vector3(484, 60, 372));
        var physics = stage.World.Physics;
        foreach (var x in (float[])[490.3f, 490.7f, 491.1f])
        {
            foreach (var heading in (float[])[10, 20])
            {
                foreach (var look in (float[])[20, 40, 60])
                {
                    foreach (var isFresh in (bool[])[true, false])
                    {
                        // Either set down at the porch, or first standing in the gap behind the board with the camera
                        // settled there, and then at the porch.
                        physics.Raycast(isFresh ? new Vector3(x, 80, 380.4f) : new Vector3(486.5f, 80, 378.6f), -Vector3.UnitY, out var ground, 100, Layers.Ground, skipTriggers: true);
                        rider.Horse!.Transform.SetPose(ground.Point, Quaternion.Euler(0, isFresh ? heading : 90, 0));
                        view.SceneObject.SetActive(false);
                        view.SceneObject.SetActive(true);
                        stage.Step(2);
                        stage.Run(1);
                        if (!isFresh)
                        {
                            physics.Raycast(new Vector3(x, 80, 380.4f), -Vector3.UnitY, out ground, 100, Layers.Ground, skipTriggers: true);
                            rider.Horse.Transform.SetPose(ground.Point, Quaternion.Euler(0, heading, 0));
                            stage.Step(1);
                        }

                        controls.Look(new Vector2(look - view.Yaw, 0) * Maths.ToRadians);
                        stage.Run(3);
                        tried++;
                        var (body, walls, _) = Cover(sight, camera, player, rider, view, asFarAsHim: true);
                        var seen = camera.WorldToViewport(view.Transform.Position);
                        if (body > 0.25f || walls > 0.25f || seen is not { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 })
                            worst.Add($"at {x} heading {heading} looking {look}{(isFresh ? "" : ", out of the gap")}: body {body:P0}, walls {walls:P0}, the eye at {seen.X:F2} {seen.Y:F2}, " +
                                $"camera {Vector3.Distance(camera.Transform.Position, view.Transform.Position):F1} m from the eye at {camera.Transform.Position.X:F1} {camera.Transform.Position.Z:F1}");
                    }
                }
            }
        }

        Assert.True(worst.Count == 0, $"{worst.Count} of {tried} looks:\n{string.Join("\n", worst)}");
    }

    /// <summary>Drops the player onto the ground below a point once it has streamed in, brings his horse beside him and mounts.</summary>
    private void MountAt(MainManager hub, SceneObject player, Rider rider, Vector3 above)
    {
        player.Transform.Position = above;
        stage.RunUntil(() => stage.World.Physics.Raycast(player.Transform.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        stage.Run(1);
        hub.CurHorse!.Transform.SetPose(player.Transform.Position + player.Transform.Right * 1.5f, player.Transform.Rotation);
        stage.Run(0.5f);
        stage.Tap(Key.F);
        stage.RunUntil(() => rider.IsRiding && !rider.IsBusy, within: 10);
    }

    /// <summary>
    /// Sets the ridden horse down on the ground at a point on a heading, takes the camera up afresh, and rides on for so
    /// long, as into whatever stops the horse there, then lets it stand for so long.
    /// </summary>
    private void RideFrom(Rider rider, CameraTarget view, Vector3 at, float heading, float riding, float after)
    {
        stage.World.Physics.Raycast(at with { Y = 80 }, -Vector3.UnitY, out var ground, 100, Layers.Ground, skipTriggers: true);
        rider.Horse!.Transform.SetPose(ground.Point, Quaternion.Euler(0, heading, 0));
        view.SceneObject.SetActive(false);
        view.SceneObject.SetActive(true);
        stage.Step(2);
        stage.World.Input.Press(Key.W);
        stage.Run(riding);
        stage.World.Input.Release(Key.W);
        stage.Run(after);
    }

    /// <summary>Whether this is part of a person or an animal, which the camera thins out rather than goes round.</summary>
    private static bool IsBody(SceneObject? part)
    {
        for (; part is not null; part = part.Parent)
        {
            if ((part.Layer & (Layers.Player | Layers.Horse | Layers.Animal | Layers.Enemy | Layers.Friend | Layers.Ragdoll)) != 0)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Of the pixels where the rider is drawn when nothing else is, how many the whole picture shows him in, and how many
    /// show something solid in front of him: a wall, a post, the ground, not another body.
    /// </summary>
    private static (int Would, int Seen, int Hidden, int BesideHim) Hidden(ScreenSight whole, ScreenSight alone, Camera camera, SceneObject player)
    {
        var body = player.GetAllInChildren<Renderer>().ToHashSet();
        alone.Look(camera, body, _ => 1);
        whole.Look(camera, camera.World.Rendering.Renderers, renderer =>
            body.Contains(renderer) ? 1 : IsBody(renderer.SceneObject) ? 2 : ScreenSight.Nobody);
        var lens = camera.Transform.Position;
        var (would, seen, hidden, besideHim) = (0, 0, 0, 0);
        for (var i = 0; i < alone.Owners.Length; i++)
        {
            if (alone.Owners[i] == ScreenSight.Nobody)
                continue;
            would++;
            if (whole.Owners[i] == 1)
                seen++;
            else if (whole.Owners[i] == ScreenSight.Nobody)
            {
                var (x, y) = (i % alone.Width, i / alone.Width);
                var gap = Vector3.Distance(lens, alone.PointAt(x, y)!.Value) - Vector3.Distance(lens, whole.PointAt(x, y)!.Value);
                if (gap > AtHim)
                    hidden++;
                else
                    besideHim++;
            }
        }

        return (would, seen, hidden, besideHim);
    }

    /// <summary>
    /// The shares of the drawn picture that the player's own body and horse fill, and that anything else fills above the
    /// floor nearer than half the way to the rider's eye, or than <see cref="AtTheLens"/>, which the camera stands against
    /// rather than looks at (but for a roof or a gallery's floor over his head while he looks up, which he looks at); or,
    /// where asked, anything at all between the lens and him; and whether the camera has no room to stand back.
    /// </summary>
    private static (float Body, float Walls, bool IsPinned) Cover(ScreenSight sight, Camera camera, SceneObject player, Rider rider, CameraTarget view,
        bool asFarAsHim = false)
    {
        var own = player.Root;
        var horse = rider.Horse?.SceneObject;
        sight.Look(camera, camera.World.Rendering.Renderers, renderer =>
        {
            for (var each = renderer.SceneObject; each is not null; each = each.Parent)
            {
                if (each == own || each == horse)
                    return 1;
            }

            return ScreenSight.Nobody;
        });
        var lens = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var near = MathF.Max(AtTheLens, Vector3.Dot(view.Transform.Position - lens, forward) / (asFarAsHim ? 1 : 2));
        var floor = player.Transform.Position.Y + 0.3f;
        var (overhead, isLookingUp) = (view.Transform.Position.Y, view.Pitch < 0);
        var (body, walls) = (0, 0);
        for (var y = 0; y < sight.Height; y++)
        {
            for (var x = 0; x < sight.Width; x++)
            {
                var pixel = y * sight.Width + x;
                if (sight.Owners[pixel] != ScreenSight.Nobody)
                    body++;
                else if (sight.PointAt(x, y) is { } point && point.Y > floor && Vector3.Dot(point - lens, forward) < near
                         && !(isLookingUp && point.Y > overhead && !sight.Upright[pixel]))
                    walls++;
            }
        }

        var eye = view.Transform;
        var isPinned = camera.World.Physics.SphereCast(eye.Position, 0.25f, -eye.Forward, out _, view.Framing.Distance * 0.9f, Layers.Solid, skipTriggers: true);
        var all = (float)(sight.Width * sight.Height);
        return (body / all, walls / all, isPinned);
    }
}
