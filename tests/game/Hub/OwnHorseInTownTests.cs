using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>How the game's camera shows one's own horse, just got off in the street of the town.</summary>
public sealed class OwnHorseInTownTests : IDisposable
{
    private const float Pitch = 9;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Ridden up to the lamp post before the bounty board and got off, with the saloon's porch at the camera's back, the
    /// view is swung round from behind the horse towards its quarters and back. While the horse stands beside the rider,
    /// or its rump only clips his side, every part of it is drawn whole; once its body stands across him it thins and he
    /// stays whole; swung back, it is whole again within half a second.
    /// </summary>
    [Fact]
    public void Got_off_by_the_bounty_board_the_own_horse_thins_only_while_it_stands_across_the_rider()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var pilot = new Pilot(stage);
        pilot.Mount();
        EdgeUp(pilot, new Vector3(497, 0, 356), near: 1.5f, stride: 0.4f);
        EdgeUp(pilot, new Vector3(491.6f, 0, 365), near: 0.8f, stride: 0.3f);
        EdgeUp(pilot, new Vector3(492, 0, 370.3f), near: 0.6f, stride: 0.2f);

        // A step on towards the stable, and off on the side of the board.
        Face(pilot, 40);
        pilot.Keep(Key.W, true);
        stage.Run(0.3f);
        pilot.LetGo();
        stage.Run(1.2f);
        pilot.Dismount();

        var horse = hub.CurHorse!;
        var parts = horse.GetAllInChildren<Renderer>().ToList();
        var rider = pilot.Rider.SceneObject.GetAllInChildren<Renderer>().ToList();
        var camera = stage.Find<CameraDirector>().Require<Camera>();
        Assert.NotEmpty(parts);
        foreach (var (view, across) in ((float, bool)[])[(30, false), (25, false), (15, false), (-16, true), (25, false)])
        {
            Face(pilot, view);
            stage.Run(0.5f);
            var seen = camera.WorldToViewport(horse.Transform.Position + Vector3.Up);
            Assert.True(seen is { X: > 0 and < 1, Y: > 0 and < 1, Z: > 0 }, $"looking {view}, the horse is out of view at {seen}");
            var drawn = parts.Max(part => part.Opacity);
            if (across)
                Assert.True(drawn <= 0.5f, $"looking {view}, the horse across the rider is drawn at {drawn:F2}");
            else
                Assert.True(parts.All(part => part.Opacity == 1), $"looking {view}, part of the horse is drawn at {parts.Min(part => part.Opacity):F2}");
            Assert.All(rider, part => Assert.Equal(1, part.Opacity));
        }
    }

    /// <summary>
    /// Whistled up from out of sight behind the player, the horse comes to stand between him and the camera, its neck
    /// over his side and its back across the foot of the picture: it is seen through, and he is drawn whole.
    /// </summary>
    [Fact]
    public void The_own_horse_whistled_up_to_stand_between_the_camera_and_the_player_is_seen_through()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player.Transform;
        hub.CurHorse!.Transform.Position = player.Position - player.Forward * 40;
        stage.Run(1);
        stage.Tap(Key.H);
        stage.Run(9);

        var horse = hub.CurHorse!.Transform;
        var camera = stage.Find<CameraDirector>().Transform.Position;
        Assert.True(Vector3.Distance(camera, player.Position) > Vector3.Distance(camera, horse.Position),
            $"the horse stands at {horse.Position:F1}, not between the camera at {camera:F1} and the player at {player.Position:F1}");
        var drawn = horse.SceneObject.GetAllInChildren<Renderer>().Max(part => part.Opacity);
        Assert.True(drawn <= 0.5f, $"the horse is drawn at {drawn:F2}");
        Assert.All(hub.Player.GetAllInChildren<Renderer>(), part => Assert.Equal(1, part.Opacity));
    }

    /// <summary>
    /// Whistled from before the bounty board, with the horse standing just behind it, no farther off than it would stop
    /// anyway: it comes round the board to the player's side, where he can see it and get on. It once stayed where it
    /// was, for it counted itself there already.
    /// </summary>
    [Theory]
    [InlineData(488.0f, 376.5f)]
    [InlineData(488.3f, 377.5f)]
    [InlineData(488.3f, 375.5f)]
    public void Whistled_from_before_the_board_the_own_horse_behind_it_comes_round(float x, float z)
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player.Transform;
        var physics = stage.World.Physics;
        player.Position = new Vector3(491.4f, 60, 376.5f);
        stage.RunUntil(() => physics.Raycast(player.Position + Vector3.UnitY * 30, -Vector3.UnitY, out _, 100, Layers.Solid), within: 30);
        stage.Run(1);
        physics.Raycast(new Vector3(x, 80, z), -Vector3.UnitY, out var ground, 100, Layers.Ground, skipTriggers: true);
        var horse = hub.CurHorse!.Transform;
        horse.SetPose(ground.Point, Quaternion.Euler(0, 90, 0));
        stage.Run(1);
        stage.Tap(Key.H);

        bool IsBesideHim()
        {
            var (from, to) = (horse.Position + Vector3.UnitY * 1.2f, player.Position + Vector3.UnitY * 1.2f);
            return Vector3.Distance(from, to) < 4 && !physics.Raycast(from, Vector3.Normalize(to - from), out _, Vector3.Distance(from, to), Layers.Scenery | Layers.Cover, skipTriggers: true);
        }

        for (var waited = 0f; waited < 15 && !IsBesideHim(); waited += 0.25f)
            stage.Run(0.25f);
        Assert.True(IsBesideHim(), $"after 15 s the horse stands at {horse.Position:F1}, behind the board from the player at {player.Position:F1}");
    }

    /// <summary>
    /// Towards a point in short strides, the view turned onto it before each, as a player edges a horse up to a post:
    /// until it is near, or as near as the post lets it come.
    /// </summary>
    private void EdgeUp(Pilot pilot, Vector3 point, float near, float stride)
    {
        var (closest, idle) = (float.PositiveInfinity, 0);
        while (pilot.DistanceTo(point) >= near && idle < 10)
        {
            Face(pilot, (point - pilot.Position).Heading);
            pilot.Keep(Key.W, true);
            stage.Run(pilot.DistanceTo(point) > 3 ? stride : 0.15f);
            pilot.LetGo();
            stage.Run(0.15f);
            idle = pilot.DistanceTo(point) < closest - 0.01f ? 0 : idle + 1;
            closest = MathF.Min(closest, pilot.DistanceTo(point));
        }

        Assert.True(pilot.DistanceTo(point) < near + 0.5f, $"the horse is brought up only to {pilot.Position:F1}, short of {point:F1}");
    }

    private static void Face(Pilot pilot, float heading) =>
        pilot.Until(() => pilot.Turn(heading, Pitch) < 0.5f, 3, () => { }, $"the view turned to {heading}");
}
