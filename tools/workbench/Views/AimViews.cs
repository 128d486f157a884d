using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>What the aim view shows of foes close by: a dog at the horse's feet, and men a few steps off on foot.</summary>
internal sealed class AimViews : IViews
{
    public IEnumerable<View> Views => [new("aim-at-dog-from-saddle", ShowDogFromSaddle), new("aim-close-on-foot", ShowCloseOnFoot)];

    /// <summary>A dog held still at the forelegs, under the nose, beside each stirrup and at the flank, with the pistol on it.</summary>
    private static void ShowDogFromSaddle(Studio studio)
    {
        var (stage, pilot) = Arm(studio);
        pilot.Mount();
        var horse = pilot.Rider.Horse!.Transform;
        stage.Run(1);
        studio.Columns = 3;
        foreach (var (ahead, aside) in new[] { (1.4f, -0.9f), (1.2f, 0.9f), (2.2f, 0), (0.2f, 1.1f), (-0.4f, -1.1f), (0.8f, -1.2f) })
        {
            var dog = stage.Place("dog", horse.Position + horse.Forward * ahead + horse.Right * aside, horse.Forward.Heading + 180);
            dog.Find("Navigation")!.SetActive(false);
            AimAt(studio, pilot, dog.Find("Animal")!.Require<Collider>().Bounds.Center);
            dog.Destroy();
        }
    }

    /// <summary>A man at two, four and six metres: under the crosshair, and then with the crosshair seven degrees to his right.</summary>
    private static void ShowCloseOnFoot(Studio studio)
    {
        var (stage, pilot) = Arm(studio);
        var player = pilot.Rider.Transform;
        var (ahead, right) = (player.Forward, player.Right);
        studio.Columns = 3;
        foreach (var wide in new[] { false, true })
        {
            foreach (var distance in new[] { 2f, 4, 6 })
            {
                var man = stage.PlaceYaml("{ use: knife-fighter, with: { body: outlaw-2 } }");
                man.Transform.SetPose(player.Position + ahead * distance, Quaternion.Facing(-ahead));
                man.Require<VornixAI>().Enabled = false;
                var beside = wide ? right * distance * MathF.Tan(7 * Maths.ToRadians) : Vector3.Zero;
                AimAt(studio, pilot, man.Require<Collider>().Bounds.Center + beside);
                man.Destroy();
            }
        }
    }

    private static (Stage, Pilot) Arm(Studio studio)
    {
        var stage = studio.Stage;
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        stage.Find<Creature>().IsInvulnerable = true;
        var pilot = new Pilot(stage);
        pilot.Until(() => pilot.Weapons.InHand is not null, 3, () => pilot.Keep(Key.Q, stage.World.Clock.Frame % 30 == 0), "a drawn gun");
        return (stage, pilot);
    }

    private static void AimAt(Studio studio, Pilot pilot, Vector3 point)
    {
        for (var frame = 0; frame < 60; frame++)
        {
            pilot.Keep(Key.MouseRight, true);
            pilot.LookAt(point);
            studio.Stage.Step();
        }

        studio.Snap();
        pilot.LetGo();
    }
}
