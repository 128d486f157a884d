using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>
/// One's own horse as the player sees it through the game's camera, where it must be drawn whole: just got off, whistled
/// up, and at the ranch gate on the second day; and the tack and the slung weapon of a rider in the saddle, from beside.
/// </summary>
internal sealed class OwnHorseViews : IViews
{
    private const int Frames = 6;

    public IEnumerable<View> Views =>
    [
        new("own-horse-dismounted", ShowDismounted),
        new("own-horse-whistled", ShowWhistled),
        new("own-horse-day-two-gate", ShowDayTwoGate),
        new("own-horse-winged-saddle", ShowWingedSaddle),
        new("own-horse-spear-slung", studio => ShowSlung(studio, "spear-1")),
        new("own-horse-bow-slung", studio => ShowSlung(studio, "bow-2")),
    ];

    /// <summary>Off the horse after a short ride; then with the rifle aimed across its back.</summary>
    private static void ShowDismounted(Studio studio)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        stage.GiveWeapons("rifle-1");
        var pilot = new Pilot(stage);
        pilot.Mount();
        pilot.Keep(Key.W, true);
        stage.Run(2);
        pilot.LetGo();
        stage.Run(1.5f);
        pilot.Dismount();
        stage.Run(1.5f);
        studio.Snap();
        pilot.Turn(pilot.View.Yaw + 35, 8);
        stage.Run(0.5f);
        studio.Snap();
        stage.Tap(Key.Digit3);
        stage.Run(0.8f);
        pilot.LookAt(hub.CurHorse!.Transform.Position + Vector3.Up * 1.4f);
        pilot.Keep(Key.MouseRight, true);
        stage.Run(1);
        studio.Snap();
        pilot.LetGo();
    }

    /// <summary>The horse whistled up from out of sight, every second and a half as it comes and stands.</summary>
    private static void ShowWhistled(Studio studio)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        var player = hub.Player.Transform;
        hub.CurHorse!.Transform.Position = player.Position - player.Forward * 40;
        stage.Run(1);
        stage.Tap(Key.H);
        studio.Strip(Frames, 1.5f);
    }

    /// <summary>The second day through its opening scene, and then at the ranch gate with the player in control.</summary>
    private static void ShowDayTwoGate(Studio studio)
    {
        var stage = studio.Stage;
        stage.StartStoryDay(1);
        stage.RunUntil(() => stage.Cover == 0, within: 20);
        studio.Strip(Frames / 2, 2.5f);
        stage.WatchCutScene("Bolt");
        studio.Strip(Frames / 2, 1);
    }

    /// <summary>In the winged horse's saddle, through the game's camera, and from the left, the right and behind.</summary>
    private static void ShowWingedSaddle(Studio studio) => Beside(studio, 4, () => { });

    /// <summary>In the saddle with a long weapon slung on the back, from the same places.</summary>
    private static void ShowSlung(Studio studio, string weapon) => Beside(studio, 0, () =>
    {
        studio.Stage.GiveWeapons(weapon);
        studio.Stage.Step();
    });

    private static void Beside(Studio studio, int horse, Action arm)
    {
        var stage = studio.Stage;
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = horse, UnlockedHorses = [0, horse] });
        arm();
        new Pilot(stage).Mount();
        stage.Run(1.5f);
        studio.Columns = 2;
        studio.Snap();
        var mount = hub.CurHorse!.Transform;
        var seat = mount.Position + Vector3.Up * 1.5f;
        foreach (var (side, up) in ((float, float)[])[(-90, 0.3f), (90, 0.3f), (180, 1.2f)])
        {
            studio.Look(seat + Quaternion.Euler(0, mount.Forward.Heading + side, 0) * Vector3.Forward * 3.2f + Vector3.Up * up,
                seat, fieldOfView: 40);
            studio.Snap();
        }
    }
}
