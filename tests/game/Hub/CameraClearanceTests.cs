using Torvane.Creatures;

namespace Torvane.Game.Tests;

/// <summary>What the game's camera shows with the player's back to the walls, posts and boards of Dry Fork.</summary>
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
    [Fact]
    public void Along_the_street_the_rider_and_the_walls_leave_most_of_the_picture_clear()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player;
        var camera = stage.Find<CameraDirector>();
        var physics = stage.World.Physics;
        var worst = new List<string>();
        for (var z = 322f; z <= 398; z += 3)
        {
            foreach (var side in (float[])[-1, 1])
            {
                physics.Raycast(new Vector3(500, 80, z), -Vector3.UnitY, out var street, 100, Layers.Ground, skipTriggers: true);
                var middle = street.Point + Vector3.UnitY * 1.2f;
                if (!physics.Raycast(middle, Vector3.UnitX * side, out var wall, 14, Layers.Solid, skipTriggers: true))
                    continue;
                foreach (var (gap, heading) in ((float, float)[])[(0.45f, side > 0 ? 270 : 90), (1.2f, side > 0 ? 90 : 270), (0.6f, 0), (0.6f, 180)])
                {
                    var spot = wall.Point - Vector3.UnitX * side * gap;
                    physics.Raycast(spot + Vector3.UnitY * 3, -Vector3.UnitY, out var ground, 30, Layers.Ground | Layers.Solid, skipTriggers: true);
                    player.Transform.SetPose(ground.Point, Quaternion.Euler(0, heading, 0));
                    player.Find("CameraTarget")!.SetActive(false);
                    player.Find("CameraTarget")!.SetActive(true);
                    stage.Run(1.2f);
                    var (back, walls) = Cover(camera.Require<Camera>(), player);
                    var drawn = player.GetAllInChildren<Renderer>().Max(part => part.Opacity);
                    var view = player.Find("CameraTarget")!.Transform;
                    var isPinned = physics.SphereCast(view.Position, 0.25f, -view.Forward, out _, 4.7f, Layers.Solid, skipTriggers: true);
                    if (back + walls > 0.25f || (drawn < 0.5f && !isPinned))
                        worst.Add($"at z {z:F0}, heading {heading} {gap} m from {wall.Collider.SceneObject.Name}: back {back:P0}, walls {walls:P0}, rider drawn {drawn:F1}");
                }
            }
        }

        Assert.True(worst.Count == 0, string.Join("\n", worst));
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
