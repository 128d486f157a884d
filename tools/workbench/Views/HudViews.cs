using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Workbench;

/// <summary>The gameplay scene as a player sees it: the HUD on foot and in the saddle, and each of its panels.</summary>
internal sealed class HudViews : IViews
{
    public IEnumerable<View> Views =>
    [
        Playing("hud-walking", stage => stage.Find<Objective>().Show("Walk up the street to the stable.", Hub.HorsePosAstble)),
        Playing("hud-riding", RideArmed) with { IsMeasured = true },
        Playing("pointer-behind", stage => PointAt(stage, "Catch the mare before she reaches the hills.", ahead: -100, aside: 30)),
        Playing("pointer-beside", stage => PointAt(stage, "Ride to the pillar of light.", ahead: 12, aside: 70)),
        Playing("pointer-behind-horse", PointBehindBesideTheHorse),
        Playing("pointer-ahead", stage => PointAt(stage, "Ride up the street to the chapel.", ahead: 70, aside: -3)),
        Playing("pointer-corner", PointRoundTheSaloon),
        Playing("pointer-gate", PointThroughTheRanchGate),
        Playing("pointer-yard-gate", PointOutOfTheRanchYard),
        new("pointer-road-block", PointRoundTheRoadBlock),
        Playing("hud-shot-from-behind", ShotFromBehind),
        new("hud-flying", studio => Fly(studio.Stage)),
        new("hud-flying-refused", RefuseToGetDown),
        new("hud-weapons", HoldEach),
        Playing("hud-inventory", stage => stage.Tap(Key.Tab)),
        Playing("hud-inventory-back", stage => Open(stage, Key.Tab, "BackTab", "bow-1")),
        Playing("hud-ammunition", stage => Open(stage, Key.Tab, "AmmunitionTab")),
        Playing("hud-refill", stage => Open(stage, Key.Tab, "AmmunitionTab", "PistolRounds/Restock")),
        new("hud-refill-tab", ShutWithTab),
        Playing("hud-refill-given", stage => Open(stage, Key.Tab, "AmmunitionTab", "PistolRounds/Restock", "Free")),
        Playing("hud-out-of-rounds", stage =>
        {
            stage.DrawPistolWithTwoRounds();
            stage.Hold(Key.MouseLeft, 2);
        }),
        // A few seconds on, with the inventory still open and the game still paused, the line has gone from over the title.
        Playing("hud-refill-given-later", stage =>
        {
            Open(stage, Key.Tab, "AmmunitionTab", "PistolRounds/Restock", "Free");
            stage.Run(5);
        }),
        Playing("hud-inventory-for-sale", stage => Open(stage, Key.Tab, "BackTab", "rifle-2")),
        Playing("hud-pause", stage => stage.Tap(Key.Escape)),
        new("hud-empty-holster", studio =>
        {
            studio.Stage.Roam(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
            studio.Stage.Tap(Key.Digit1);
            studio.Stage.Run(0.3f);
        }),
        Playing("hud-settings", stage => Open(stage, Key.Escape, "OpenSettings")),
        Playing("hud-settings-picture", stage => Open(stage, Key.Escape, "OpenSettings", "PictureTab")),
        Playing("hud-settings-controls", stage => Open(stage, Key.Escape, "OpenSettings", "ControlsTab")),
        Playing("hud-offer", _ => Offer()),
        Playing("hud-lost", _ => Hub.LevelLoose.SetActive(true)),
        new("hud-dead", studio => Die(studio.Stage, riding: false)),
        new("hud-dead-riding", studio => Die(studio.Stage, riding: true)),
        new("people-killed-riding", WatchRiderFall),
    ];

    private static MainManager Hub => MainManager.Instance;

    private static View Playing(string name, Action<Stage> act) => new(name, studio =>
    {
        studio.Stage.Roam(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
        studio.Stage.GiveWeapons("pistol-0", "rifle-1", "bow-1", "axe-0");
        act(studio.Stage);
        studio.Stage.Run(0.3f);
    });

    /// <summary>An objective at a place measured from where the player stands and faces.</summary>
    private static void PointAt(Stage stage, string words, float ahead, float aside)
    {
        var player = Hub.Player.Transform;
        var place = player.Position + player.Forward.Flat.Normalized * ahead + player.Right.Flat.Normalized * aside;
        var errand = stage.Add(new Objective(), place);
        errand.Show(words, errand.Transform);
    }

    /// <summary>One's own horse left standing at the rider's left, and a place behind: the arrow keeps clear of both.</summary>
    private static void PointBehindBesideTheHorse(Stage stage)
    {
        var (player, horse) = (Hub.Player.Transform, Hub.CurHorse!.Transform);
        var view = stage.World.Rendering.MainCamera!.Transform;
        horse.SetPose(player.Position - view.Right.Flat.Normalized * 1.7f + view.Forward.Flat.Normalized * 0.3f,
            Quaternion.Euler(0, view.Forward.Heading, 0));
        PointAt(stage, "Catch the mare before she reaches the hills.", ahead: -100, aside: -15);
    }

    /// <summary>A door behind the saloon, seen from the street: the pointer leads to the alley beside it.</summary>
    private static void PointRoundTheSaloon(Stage stage)
    {
        var errand = stage.Add(new Objective(), new Vector3(474, Hub.Player.Transform.Position.Y, 361));
        errand.Show("Knock at the back door of the saloon.", errand.Transform);
        var pilot = new Pilot(stage);
        var eye = Hub.Player.Transform.Position.Y + 2;
        pilot.Until(() => pilot.LookAt(new Vector3(470, eye, 400)) < 1, 3, () => { }, "looking up the street");
    }

    /// <summary>
    /// The second day's delivery, ridden up the Copper Road to some way short of the road block across it: the pointer leads
    /// round the end of the barrier, clear of the sandbags, rather than into the bales.
    /// </summary>
    private static void PointRoundTheRoadBlock(Studio studio)
    {
        var stage = studio.Stage;
        stage.World.Preferences.SetInt("Delivery", 1);
        stage.OpenCountry();
        var pilot = new Pilot(stage);
        pilot.SeekOffer("Delivery");
        var level = pilot.AcceptOffer();
        var (course, block) = (level.Require<Course>(), level.Find("RoadBlock")!.Transform.Position);
        pilot.Ride(course, until: () => pilot.DistanceTo(block) < 32);
        pilot.LetGo();
        stage.Run(1);
    }

    /// <summary>A gunman behind the player and a knife fighter coming up the street, both after him: their pins, and the shot.</summary>
    private static void ShotFromBehind(Stage stage)
    {
        var player = Hub.Player.Transform;
        var gunman = stage.Place("gunman", player.Position - player.Forward * 14).Require<VornixAI>();
        var knifeman = stage.Place("knife-fighter", player.Position + player.Forward * 30 - player.Right * 4).Require<VornixAI>();
        stage.Step(2);
        gunman.SetEnemy(Hub.Player);
        knifeman.SetEnemy(Hub.Player);
        var shot = false;
        Hub.Player.Require<Creature>().Hurt.Add(blow => shot |= blow.Source == gunman.SceneObject);
        stage.RunUntil(() => shot, within: 20);
    }

    /// <summary>The ranch house from outside the fence, off to one side of the gate: the pointer leads to the gate.</summary>
    private static void PointThroughTheRanchGate(Stage stage)
    {
        var outside = new Vector3(318, 40, 538);
        Hub.Player.Transform.Position = outside;
        stage.RunUntil(() => stage.World.Scenes.IsLoaded("LarkspurRanch"), within: 30);
        stage.Run(2);
        stage.World.Navigation.Sample(new Vector3(336, 40, 598), 30, out var yard);
        var errand = stage.Add(new Objective(), yard);
        errand.Show("Ride into the yard and find Mara.", errand.Transform);
        var pilot = new Pilot(stage);
        var eye = Hub.Player.Transform.Position.Y + 2;
        pilot.Until(() => pilot.LookAt(new Vector3(330, eye, 600)) < 1, 3, () => { }, "looking at the ranch");
    }

    /// <summary>From inside the ranch yard, looking back at the gate: the pointer leads out through it to the town's board.</summary>
    private static void PointOutOfTheRanchYard(Stage stage)
    {
        Hub.Player.Transform.Position = new Vector3(318, 40, 538);
        stage.RunUntil(() => stage.World.Scenes.IsLoaded("LarkspurRanch"), within: 30);
        stage.Run(2);
        var ground = stage.World.Assets.Get<IGround>(IGround.Valley);
        var yard = new Vector3(338, ground.HeightAt(338, 572), 572);
        Hub.Player.Transform.Position = yard;
        var board = new Vector3(490, ground.HeightAt(490, 376.5f), 376.5f);
        var errand = stage.Add(new Objective(), board);
        errand.Show("Read the bounty board in Dry Fork.", errand.Transform);
        var pilot = new Pilot(stage);
        var eye = yard.Y + 2;
        pilot.Until(() => pilot.LookAt(new Vector3(342, eye, 540)) < 1, 3, () => { }, "looking at the gate");
    }

    private static void Open(Stage stage, Key key, params string[] clicks)
    {
        stage.Tap(key);
        foreach (var control in clicks)
            stage.Click(control);
    }

    private static void Offer()
    {
        Hub.PopUpPanel.SetActive(true);
        (Hub.PopUpTitle.Text, Hub.PopUpReward.Text) = ("Flour for Copper Hill", "450");
        Hub.PopUpDailouge.Text = "The miners are down to beans. Get the pack horse up the Copper Road before the cook quits.";
    }

    private static void Fly(Stage stage)
    {
        stage.Roam(new GamePrefData { SelectedHorseIndex = 4 });
        new Pilot(stage).Mount();
        stage.Tap(Key.G);
        stage.Hold(Key.Space, 2);
        stage.Run(0.3f);
    }

    /// <summary>F pressed in the air, and then the way down, when only the flight key acts.</summary>
    private static void RefuseToGetDown(Studio studio)
    {
        var stage = studio.Stage;
        Fly(stage);
        stage.Tap(Key.F);
        stage.Run(0.5f);
        studio.Snap();
        stage.Tap(Key.G);
        stage.Run(0.3f);
        studio.Snap();
    }

    /// <summary>Kills the player, on foot or galloping, and waits behind the frozen lose panel for the body to come down.</summary>
    private static void Die(Stage stage, bool riding)
    {
        stage.OpenCountry(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
        if (riding)
        {
            new Pilot(stage).Mount();
            stage.Hold(Key.W, 2);
        }

        Hub.Player.Require<Creature>().TakeDamage(new Blow(1000, Hub.Player.Transform.Position, null));
        stage.RunUntil(() => Hub.LevelLoose.IsActive);
        stage.Run(1.5f);
    }

    /// <summary>A rider shot at the gallop, seen from beside the horse, as the body falls in the frozen frame.</summary>
    private static void WatchRiderFall(Studio studio)
    {
        const int Frames = 8;
        studio.Columns = Frames / 2;
        var stage = studio.Stage;
        stage.OpenCountry(new GamePrefData { SelectedHorseIndex = 0 });
        new Pilot(stage).Mount();
        stage.Hold(Key.W, 2);
        var horse = Hub.CurHorse!.Transform;
        var middle = horse.Position + Vector3.Up;
        studio.Look(middle - horse.Right * 6 + horse.Forward * 2, middle, fieldOfView: 40);
        Hub.Player.Require<Creature>().TakeDamage(new Blow(1000, Hub.Player.Transform.Position, null));

        // The panel would stand in front of the fall, so it is taken away once it has frozen the game.
        studio.Strip(Frames, 0.2f, () => Hub.LevelLoose.SetActive(false));
    }

    /// <summary>The refill box over the inventory, and the street once Tab has shut them both.</summary>
    private static void ShutWithTab(Studio studio)
    {
        var stage = studio.Stage;
        stage.Roam(new GamePrefData { Coins = 1250, SelectedHorseIndex = 0 });
        Open(stage, Key.Tab, "AmmunitionTab", "PistolRounds/Restock");
        stage.Run(0.3f);
        studio.Snap();
        stage.Tap(Key.Tab);
        stage.Run(0.3f);
        studio.Snap();
        studio.Columns = 2;
    }

    /// <summary>The action buttons with each kind of weapon in hand: the pistol, the rifle, the bow and the axe.</summary>
    private static void HoldEach(Studio studio)
    {
        var stage = studio.Stage;
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        stage.GiveWeapons("pistol-0", "rifle-1", "bow-1", "axe-0");
        var inventory = stage.Find<Inventory>();
        foreach (var (key, weapon) in new[] { (Key.Digit2, "pistol-0"), (Key.Digit3, "rifle-1"), (Key.Digit3, "bow-1"), (Key.Digit1, "axe-0") })
        {
            var holster = key switch { Key.Digit1 => Holster.Left, Key.Digit2 => Holster.Right, _ => Holster.Back };
            inventory.Equip(inventory.ItemsFor(holster).First(item => item.Name == weapon));
            stage.Run(0.5f);
            stage.Tap(key);
            stage.Run(1);
            studio.Snap();
            stage.Tap(Key.Q);
            stage.Run(0.5f);
        }

        studio.Columns = 2;
    }

    private static void RideArmed(Stage stage)
    {
        new Pilot(stage).Mount();
        stage.Tap(Key.Digit3);
        stage.Hold(Key.W, 2);
        Hub.Player.Require<Creature>().TakeDamage(new Blow(35, Hub.Player.Transform.Position, null));
        Hub.ShowNoticePanel("Raiders on the Larkspur road!");
    }
}
