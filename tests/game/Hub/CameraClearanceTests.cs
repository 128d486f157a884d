using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>What the game's camera shows with the player close to the walls, posts and boards of the town and the ranch.</summary>
public sealed class CameraClearanceTests : IDisposable
{
    private const int Columns = 32, Rows = 18;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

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

    /// <summary>The shares of the picture that the rider's drawn body and anything solid within a metre and a half fill.</summary>
    private (float Back, float Walls) Cover(Camera camera, SceneObject player)
    {
        const float AtTheLens = 1.5f;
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
}
