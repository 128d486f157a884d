using Torvane.Creatures;
using Torvane.Missions;

namespace Torvane.Workbench;

/// <summary>Every day of the delivery, the race and the hunt, as the pilot plays it.</summary>
internal sealed class ActivityViews : IViews
{
    private const int Days = 3;

    public IEnumerable<View> Views =>
    [
        .. EachDay("Delivery", ShowDelivery),
        .. EachDay("Race", ShowRace),
        .. EachDay("Hunt", ShowHunt),
        new("hunt-hit", ShowHit),
        new("hunt-head-shot", ShowHeadShot),
        new("hunt-hit-at-45", ShowHitAtRange),
        new("race-won", ShowRaceWon),
    ];

    private static IEnumerable<View> EachDay(string activity, Action<Studio, Pilot, SceneObject> show) =>
        Enumerable.Range(0, Days).Select(day => new View($"{activity.ToLowerInvariant()}-{day + 1}", studio =>
        {
            studio.Stage.World.Preferences.SetInt(activity, day);
            studio.Stage.OpenCountry();
            var pilot = new Pilot(studio.Stage);
            pilot.SeekOffer(activity);
            studio.Columns = 2;
            show(studio, pilot, pilot.AcceptOffer());
        }));

    private static void ShowDelivery(Studio studio, Pilot pilot, SceneObject level)
    {
        studio.Stage.Run(1);
        SnapAlong(studio, pilot, level.Require<Course>(), 0, 0.26f, 0.55f, 0.94f);
    }

    private static void ShowRace(Studio studio, Pilot pilot, SceneObject level)
    {
        const float ShotSeconds = 4;
        studio.Stage.Run(ShotSeconds * 0.7f);
        studio.Strip(3, ShotSeconds);
        SnapAlong(studio, pilot, level.Require<Course>(), 0.02f, 0.35f, 0.96f);
    }

    /// <summary>The first race ridden to its end: the result comes up, and the clock and the place go with it.</summary>
    private static void ShowRaceWon(Studio studio)
    {
        studio.Stage.OpenCountry();
        var pilot = new Pilot(studio.Stage);
        pilot.SeekOffer("Race");
        var level = pilot.AcceptOffer();
        studio.Stage.Run(8);
        studio.Snap();
        pilot.Ride(level.Require<Course>(), until: () => !LevelMagaer.instance.inMission);
        studio.Stage.Run(1.5f);
        studio.Snap();
        studio.Columns = 2;
    }

    private static void ShowHunt(Studio studio, Pilot pilot, SceneObject level)
    {
        var hunt = level.Require<HuntingMissionLevel>();
        studio.Snap();
        for (var kills = 1; kills <= 3; kills++)
        {
            pilot.Fight(() => hunt.Quarry, until: () => hunt.Kills >= kills - 1 && IsWounded(hunt));
            studio.Snap();
        }
    }

    /// <summary>The first hit on a deer from the saddle, frame by frame, and then the same moment again up close.</summary>
    private static void ShowHit(Studio studio)
    {
        const int Frames = 4;
        const float SecondsApart = 0.08f;
        studio.Stage.OpenCountry();
        var pilot = new Pilot(studio.Stage);
        pilot.SeekOffer("Hunt");
        var hunt = pilot.AcceptOffer().Require<HuntingMissionLevel>();
        studio.Columns = 2;
        pilot.Fight(() => hunt.Quarry, until: () => IsWounded(hunt));
        pilot.LetGo();
        var animal = hunt.Quarry.First(each => each.Require<Creature>().Health < each.Require<Creature>().MaxHealth);
        studio.Strip(Frames, SecondsApart);

        // The second hit, seen from beside the shooter's line. The camera is there before the shot, since a spray is sized
        // for the camera that sees it thrown.
        var health = animal.Require<Creature>();
        var wounded = health.Health;
        void Beside() => studio.Frame(animal, (pilot.Position - animal.Transform.Position).Heading - 30, elevation: 8, zoom: 0.5f);
        pilot.Fight(() => [animal], until: () =>
        {
            Beside();
            return health.Health < wounded;
        });
        pilot.LetGo();
        studio.Strip(Frames, SecondsApart, Beside);
    }

    /// <summary>
    /// A deer hit from the saddle at the first revolver's full reach, 45 m, as the player sees it: the moment of the hit and
    /// then every 0.2 s while the crosshair's mark lasts.
    /// </summary>
    private static void ShowHitAtRange(Studio studio)
    {
        const float Reach = 44.5f;
        var stage = studio.Stage;
        stage.OpenCountry();
        var pilot = new Pilot(stage, Limits.None);
        pilot.SeekOffer("Hunt");
        var hunt = pilot.AcceptOffer().Require<HuntingMissionLevel>();
        studio.Columns = 3;
        pilot.Until(() => pilot.Weapons.InHand is not null, 3, () => pilot.Keep(Key.Q, stage.World.Clock.Frame % 30 == 0), "a gun");
        stage.RunUntil(() => hunt.Quarry.Any());
        var deer = hunt.Quarry.MinBy(each => pilot.DistanceTo(each.Transform.Position))!.Require<Creature>();

        // The horse is set down on the line from the deer through where it stood, facing the deer.
        var horse = pilot.Rider.Horse!.Transform;
        var away = (pilot.Position - deer.Transform.Position).Flat.Normalized;
        var place = deer.Transform.Position + away * Reach;
        if (stage.World.Physics.Raycast(place + Vector3.Up * 60, -Vector3.Up, out var ground, 120, Layers.Ground, skipTriggers: true))
            place = ground.Point;
        horse.SetPose(place, Quaternion.Euler(0, (-away).Heading, 0));
        stage.Run(1);

        var health = deer.Health;
        var body = deer.Require<Collider>();
        pilot.Until(() => deer.Health < health, 6, () =>
        {
            pilot.Keep(Key.MouseRight, true);
            var isOn = pilot.LookAt(body.Bounds.Center) < 0.2f;
            pilot.Keep(Key.MouseLeft, isOn && stage.World.Clock.Frame % 20 < 2);
        }, "a hit on the deer");
        Console.WriteLine($"The deer was hit at {pilot.DistanceTo(deer.Transform.Position):F1} m.");
        pilot.Keep(Key.MouseRight, true);
        studio.Strip(6, 0.2f, () => pilot.Keep(Key.MouseRight, true));
        pilot.LetGo();
    }

    /// <summary>A deer shot in the head from the saddle, seen from beside the shooter's line as the spray leaves the head.</summary>
    private static void ShowHeadShot(Studio studio)
    {
        studio.Stage.OpenCountry();
        var pilot = new Pilot(studio.Stage);
        pilot.SeekOffer("Hunt");
        var hunt = pilot.AcceptOffer().Require<HuntingMissionLevel>();
        studio.Columns = 2;
        pilot.Until(() => pilot.Weapons.InHand is not null, 3, () => pilot.Keep(Key.Q, studio.Stage.World.Clock.Frame % 30 == 0), "a gun");
        studio.Stage.RunUntil(() => hunt.Quarry.Any());
        var deer = hunt.Quarry.MinBy(each => pilot.DistanceTo(each.Transform.Position))!.Require<Creature>();
        var head = deer.SceneObject.SelfAndDescendants().Single(each => each.Name == "Head").Transform;
        var health = deer.Health;
        void Beside() => studio.Frame(deer.SceneObject, (pilot.Position - deer.Transform.Position).Heading - 30, elevation: 8, zoom: 0.5f);
        pilot.Until(() => deer.Health < health, 6, () =>
        {
            Beside();
            pilot.Keep(Key.MouseRight, true);
            var isOn = pilot.LookAt(head.ToWorld(new Vector3(0, -0.02f, 0.12f))) < 0.2f;
            pilot.Keep(Key.MouseLeft, isOn && studio.Stage.World.Clock.Frame % 20 < 2);
        }, "a hit on the deer's head");
        pilot.LetGo();
        studio.Strip(4, 0.05f, Beside);
    }

    private static bool IsWounded(HuntingMissionLevel hunt) =>
        hunt.Quarry.Select(animal => animal.Require<Creature>()).Any(animal => animal.Health < animal.MaxHealth);

    private static void SnapAlong(Studio studio, Pilot pilot, Course course, params float[] shares)
    {
        const float Near = 5;
        foreach (var share in shares)
        {
            pilot.Ride(course, until: () => pilot.DistanceTo(course.PointAt(share * course.Length)) < Near);
            studio.Snap();
        }
    }
}
