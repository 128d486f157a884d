/*
 * Shows how the game's own camera copes with trunks, slopes, walls and a horse's wings, so these
 * views steer the player's controls and never place the camera themselves. The pine and slope
 * views share a start that puts player and horse on the terrain and mounts up, then hand back a
 * pilot to ride with. The town view moves one player through a table of tight spots, and the
 * winged horse view aims a rifle on foot and then from the saddle.
 */
using Torvane.Art;
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>The game's own camera where things crowd it: among pines, on a steep trail, and aiming beside a winged horse.</summary>
internal sealed class CameraViews : IViews
{
    private const int Frames = 8;

    public IEnumerable<View> Views =>
    [
        new("camera-in-pines", ShowPines),
        new("camera-on-slope", ShowSlope),
        new("aim-beside-winged-horse", ShowAimBesideWingedHorse),
        new("camera-in-town", ShowTown),
    ];

    /// <summary>
    /// In Dry Fork's tight spots, on foot and in the saddle, with the view turned: along the sheriff's side by the bounty
    /// board, before the board, down the alley north of the general store and on the saloon's porch.
    /// </summary>
    private static void ShowTown(Studio studio)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player;
        var rider = player.Require<Rider>();
        var controls = player.Require<PlayerControls>();
        var view = player.Find("CameraTarget")!.Require<CameraTarget>();
        var physics = stage.World.Physics;
        studio.Columns = 2;
        (Vector2 At, float Bearing, bool Mounted, float Heading, float Turned, float Pitch)[] looks =
        [
            (new(486, 379), 0, true, 90, 150, 10),
            (new(486, 379), 0, true, 90, -60, 10),
            (new(486, 379), 0, false, 90, 150, 10),
            (new(492, 376.5f), 270, true, 0, 60, 10),
            (new(492, 376.5f), 270, false, 0, 30, -20),
            (new(517, 354), 180, true, 270, 0, 10),
            (new(490, 361), 270, false, 0, 60, 10),
            (new(490, 361), 270, false, 0, -30, 35),
        ];
        foreach (var (at, bearing, mounted, heading, turned, pitch) in looks)
        {
            if (rider.IsRiding != mounted)
            {
                if (mounted)
                {
                    // The horse may still stand at an earlier spot, so it is brought to the
                    // player's side before F is pressed to mount.
                    hub.CurHorse!.Transform.SetPose(player.Transform.Position + player.Transform.Right * 1.5f, player.Transform.Rotation);
                    stage.Run(0.5f);
                }

                stage.Tap(Key.F);
                stage.RunUntil(() => rider.IsRiding == mounted && !rider.IsBusy, within: 10);
            }

            var way = Vector3.FromHeading(bearing);
            var ground = Above(at, 1.2f);
            physics.Raycast(ground, way, out var wall, 8, Layers.Solid, skipTriggers: true);
            // Backs off from the wall along the ray, further for a horse than for a person on
            // foot: a wall hit 5 away puts a rider 4 along the ray and a walker 4.4.
            var spot = wall.Point - way * (mounted ? 1 : 0.6f);
            // A second ray comes down from 3 above the spot and accepts solid things as well as
            // ground, so a porch floor is stood on rather than the terrain under it.
            physics.Raycast(spot + Vector3.UnitY * 3, -Vector3.UnitY, out var floor, 30, Layers.Ground | Layers.Solid, skipTriggers: true);
            (mounted ? rider.Horse!.Transform : player.Transform).SetPose(floor.Point, Quaternion.Euler(0, heading, 0));
            view.SceneObject.SetActive(false);
            view.SceneObject.SetActive(true);
            stage.Step(2);
            // Look takes a relative turn in radians. Subtracting the present pitch makes the
            // result absolute: from 4 degrees, a wanted 10 gives a turn of 6. The pitch must
            // therefore be read after the view has been restarted and stepped.
            controls.Look(new Vector2(turned, pitch - view.Pitch) * Maths.ToRadians);
            stage.Run(1.3f);
            studio.Snap();
        }
    }

    /// <summary>Riding into the pines with the mouse swinging the view round through the trunks and crowns.</summary>
    private static void ShowPines(Studio studio)
    {
        var (stage, pilot) = Ride(studio, new Vector2(486, 668), heading: 15);
        studio.Columns = Frames / 2;
        for (var picture = 0; picture < Frames; picture++)
        {
            for (var frame = 0; frame < 40; frame++)
            {
                pilot.Keep(Key.W, true);
                // Pictures 0, 1, 4 and 5 swing one way and the others back. Two pictures of 40
                // steps at 12 add up to 960, which the next two undo. The delta is set again
                // before each step.
                stage.World.Input.PointerDelta = new Vector2(picture % 4 < 2 ? 12 : -12, 0);
                stage.Step();
            }

            studio.Snap();
        }
    }

    /// <summary>Down the ridge trail and back up, the camera behind the horse on ground that rises or falls behind it.</summary>
    private static void ShowSlope(Studio studio)
    {
        var (stage, pilot) = Ride(studio, new Vector2(510, 860), heading: 190);
        studio.Columns = Frames / 2;
        var below = Above(new Vector2(505, 760));
        var above = Above(new Vector2(511, 880));
        var picture = 0;
        studio.Strip(Frames, 0.8f, () =>
        {
            // The counter lives outside the callback, so the first four calls head down the trail
            // and the later ones turn back up past the start.
            var goal = picture++ < Frames / 2 ? below : above;
            for (var frame = 0; frame < 3; frame++)
            {
                pilot.HeadFor(goal, sprint: false);
                stage.Step();
            }
        });
    }

    /// <summary>On foot beside the winged horse, aiming past its wings all round, and then aiming from its saddle.</summary>
    private static void ShowAimBesideWingedHorse(Studio studio)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 4, UnlockedHorses = [0, 4] });
        stage.GiveWeapons("rifle-1");
        var spot = Above(new Vector2(452, 470), 0);
        hub.Player.Transform.SetPose(spot, Quaternion.Identity);
        // Both face the same way, with the horse about 70 degrees to the right of straight ahead,
        // between the bearings 45 and 120 aimed at below.
        hub.CurHorse!.Transform.SetPose(spot + Vector3.Right * 1.1f + Vector3.Forward * 0.4f, Quaternion.Identity);
        stage.Run(1);
        var pilot = new Pilot(stage);
        var hands = pilot.Weapons;
        hands.Draw();
        stage.Run(0.8f);
        hands.SetAim(true);
        studio.Columns = Frames / 2;
        foreach (var bearing in (float[])[0, 45, 120, 300])
            AimTowards(bearing);

        // Aiming is let go for the mounting and taken up again in the saddle.
        hands.SetAim(false);
        pilot.Mount();
        hands.SetAim(true);
        foreach (var bearing in (float[])[0, 90, 180, 270])
            AimTowards(bearing);

        void AimTowards(float bearing)
        {
            var point = pilot.Position + Vector3.FromHeading(bearing) * 30 + Vector3.Up * 1.5f;
            // LookAt turns the view as well as returning the angle still left, so repeating the
            // condition is what brings the aim round.
            stage.RunUntil(() => pilot.LookAt(point) < 0.5f, within: 3);
            stage.Run(0.4f);
            studio.Snap();
        }
    }

    private static (Stage Stage, Pilot Pilot) Ride(Studio studio, Vector2 where, float heading)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var spot = Above(where, 0);
        var facing = Quaternion.Euler(0, heading, 0);
        hub.Player.Transform.SetPose(spot, facing);
        // The offset is turned by the facing too, so the horse stands at the player's right
        // whatever the heading.
        hub.CurHorse!.Transform.SetPose(spot + facing * Vector3.Right * 1.2f, facing);
        stage.Run(1);
        var pilot = new Pilot(stage);
        pilot.Mount();
        return (stage, pilot);
    }

    /// <summary>
    /// The map point's Y becomes the world's Z, and height counts from the terrain: (486, 379) with
    /// 1.2 is 1.2 above the ground at x 486, z 379.
    /// </summary>
    private static Vector3 Above(Vector2 point, float height = 0) =>
        new(point.X, Terrain.Valley.HeightAt(point.X, point.Y) + height, point.Y);
}
