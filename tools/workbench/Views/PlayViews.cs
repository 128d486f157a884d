/*
 * Drives a player through the game's own components, such as the rider, the weapon handler and the
 * controls, and films what comes of it. Except for the ride into the lake, which roams the game's
 * world with a Pilot, the views build a small scene with PlacePlayer and then add a weapon with
 * Arm or a horse with Mount or Gallop. These helpers run the stage until their action has had time
 * to take effect, so their order matters: player first, then weapon or horse, then the input to be
 * filmed. Views that never call Look are left to the game's camera.
 */
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>
/// The player as the controls drive them: getting on and off, jumping, flying, and each family of weapons in use.
/// </summary>
internal sealed class PlayViews : IViews
{
    private const int Frames = 8;

    /// <summary>
    /// View names drop the last two characters, so "pistol-0" becomes "play-pistol". That holds
    /// only while the number has a single digit, and two entries of one family would share a name.
    /// </summary>
    private static readonly string[] Weapons = ["pistol-0", "rifle-1", "bow-1", "axe-1", "spear-1", "sword-1"];

    public IEnumerable<View> Views =>
    [
        new("play-mount", ShowMounting),
        new("play-dismount", ShowDismounting),
        new("play-jump", ShowJump),
        new("play-framing", ShowFraming) { IsMeasured = true },
        new("play-saddle-aim", ShowAimingFromSaddle),
        new("play-wolf", ShowWolf),
        new("play-splash", ShowSplash),
        .. Weapons.Select(weapon => new View($"play-{weapon[..^2]}", studio => ShowWeapon(studio, weapon))),
    ];

    /// <summary>Galloping from the Lake Road into Mirror Lake, seen from the shallows ahead.</summary>
    private static void ShowSplash(Studio studio)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var shore = new Vector3(352, 20, 292);
        hub.Player.Transform.Position = shore;
        // The horse is set down beside the player so that it is near enough to be mounted.
        hub.CurHorse!.Transform.Position = shore + Vector3.Right * 1.2f;
        stage.Run(0.5f);
        var pilot = new Pilot(stage);
        pilot.Mount();
        var lake = new Vector3(270, 15, 290);
        // The ride starts about 82 units from the lake point, so the filming begins after a run-up
        // of some six units.
        pilot.Until(() => pilot.DistanceTo(lake) < 76, 20, () => pilot.HeadFor(lake), "the shore");
        var horse = hub.CurHorse.Transform;
        studio.Columns = Frames / 2;
        studio.Strip(Frames, 0.25f, () =>
        {
            // Steering is renewed for each picture, as the ride goes on during the strip, and the
            // camera is moved along to stay ahead of the horse.
            pilot.HeadFor(lake);
            var middle = horse.Position + Vector3.Up;
            studio.Look(middle + horse.Forward * 7 + horse.Right * 4 + Vector3.Up * 0.6f, middle, fieldOfView: 45);
        });
    }

    private static void ShowMounting(Studio studio)
    {
        var player = PlacePlayer(studio);
        // The rider mounts whatever is stored here, so it has to be set before Mount is called.
        player.Require<Rider>().StoredMount = studio.Stage.Place("horse-0", Stage.Centre + new Vector3(2.5f, 0, 1));
        studio.Stage.Step();
        player.Require<Rider>().Mount();
        studio.Look(Stage.Centre + new Vector3(-2.5f, 1.7f, 2.5f), Stage.Centre + new Vector3(2, 1.3f, 0.8f), 45);
        studio.Strip(Frames, 0.2f);
    }

    private static void ShowDismounting(Studio studio)
    {
        var player = PlacePlayer(studio);
        var horse = Gallop(studio, player, "horse-1");
        player.Require<Rider>().Dismount();
        StripBeside(studio, horse, 0.17f);
    }

    private static void ShowJump(Studio studio)
    {
        var player = PlacePlayer(studio);
        var horse = Gallop(studio, player, "horse-2");
        player.Require<PlayerControls>().Jump();
        StripBeside(studio, horse, 0.14f);
    }

    /// <summary>
    /// One picture before the trigger and seven after it fill two rows of four. The trigger is not
    /// let go, so the strip shows the weapon with it held.
    /// </summary>
    private static void ShowWeapon(Studio studio, string weapon)
    {
        var player = PlacePlayer(studio);
        var hands = Arm(studio, player, weapon);
        studio.Columns = Frames / 2;
        studio.Look(Stage.Centre + new Vector3(3.2f, 1.4f, 1.2f), Stage.Centre + new Vector3(0, 1.1f, 0.4f), 42);
        studio.Snap();
        hands.SetTrigger(true);
        studio.Stage.Run(0.07f);
        studio.Strip(Frames - 1, 0.1f);
    }

    /// <summary>
    /// Goes through the situations in which the game's camera frames the player differently, one
    /// picture each. Movement and sprint are not reset once set, so the shot from the saddle and
    /// the flight are taken from a horse still under way.
    /// </summary>
    private static void ShowFraming(Studio studio)
    {
        var player = PlacePlayer(studio);
        var controls = player.Require<PlayerControls>();
        var hands = Arm(studio, player, "rifle-0");
        SnapAfter(0);
        hands.SetAim(true);
        SnapAfter(1);
        hands.SetAim(false);
        Mount(studio, player, "horse-4");
        SnapAfter(1);
        controls.Move(Vector2.UnitY);
        controls.SetSprint(true);
        SnapAfter(3);
        hands.SetAim(true);
        studio.Stage.Run(0.6f);
        hands.Attack();
        // The very short wait catches the moment of the shot itself.
        SnapAfter(0.04f);
        hands.SetAim(false);
        controls.ToggleFlight();
        SnapAfter(1.5f);

        void SnapAfter(float seconds)
        {
            studio.Stage.Run(seconds);
            studio.Snap();
        }
    }

    /// <summary>
    /// Each look turns the aim by an eighth of a circle, 45 degrees, so the eight pictures go once
    /// round the rider. The first is taken before any turn.
    /// </summary>
    private static void ShowAimingFromSaddle(Studio studio)
    {
        var player = PlacePlayer(studio);
        var hands = Arm(studio, player, "pistol-1");
        Mount(studio, player, "horse-0");
        hands.SetAim(true);
        for (var eighth = 0; eighth < Frames; eighth++)
        {
            studio.Stage.Run(0.6f);
            studio.Snap();
            player.Require<PlayerControls>().Look(new Vector2(MathF.Tau / Frames, 0));
        }
    }

    private static void ShowWolf(Studio studio)
    {
        PlacePlayer(studio);
        studio.Stage.Place("wolf", Stage.Centre + new Vector3(0, 0, 8), heading: 180);
        studio.Look(Stage.Centre + new Vector3(-6, 1.6f, 2), Stage.Centre + new Vector3(0, 0.8f, 2), 40);
        studio.Stage.Run(0.6f);
        studio.Strip(Frames, 0.15f);
    }

    /// <summary>
    /// The ground is laid before the player is placed on it, and the short run lets player and
    /// camera settle before a view acts.
    /// </summary>
    private static SceneObject PlacePlayer(Studio studio)
    {
        studio.AddFloor(Stage.Centre.Y);
        studio.Stage.PlaceGround();
        var player = studio.Stage.Place("player", Stage.Centre);
        studio.Stage.Place("camera-rig");
        studio.Stage.Run(0.3f);
        return player;
    }

    /// <summary>
    /// The item must be in the inventory before Draw can bring it out. The run gives the draw time
    /// to finish, so that callers can aim or fire at once.
    /// </summary>
    private static WeaponHandler Arm(Studio studio, SceneObject player, string weapon)
    {
        player.Require<Inventory>().Add(studio.World.Assets.Get<Template>(weapon).Get<InventoryItem>()!.Item);
        player.Require<WeaponHandler>().Draw();
        studio.Stage.Run(0.7f);
        return player.Require<WeaponHandler>();
    }

    /// <summary>
    /// Returns only when the rider is in the saddle, so callers can steer or aim from the horse
    /// straight away.
    /// </summary>
    private static Transform Mount(Studio studio, SceneObject player, string horse)
    {
        var rider = player.Require<Rider>();
        rider.StoredMount = studio.Stage.Place(horse, Stage.Centre + Vector3.Right);
        rider.Mount();
        studio.Stage.RunUntil(() => rider.IsRiding);
        return rider.StoredMount.Transform;
    }

    /// <summary>
    /// Movement and sprint stay on after the return, so the dismount or jump that follows starts at
    /// speed.
    /// </summary>
    private static Transform Gallop(Studio studio, SceneObject player, string horse)
    {
        var mount = Mount(studio, player, horse);
        player.Require<PlayerControls>().Move(Vector2.UnitY);
        player.Require<PlayerControls>().SetSprint(true);
        studio.Stage.Run(3);
        return mount;
    }

    private static void StripBeside(
        Studio studio, Transform horse, float secondsApart) => studio.Strip(Frames, secondsApart, () =>
    {
        // The height is taken from the floor and not from the horse, so the camera keeps level and
        // a jump shows as a rise in the picture.
        var ground = horse.Position.WithY(Stage.Centre.Y);
        studio.Look(ground + new Vector3(-6, 1.7f, 0), ground + Vector3.Up * 1.7f, 45);
    });
}
