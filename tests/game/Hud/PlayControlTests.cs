/*
 * Plays the game through simulated keys and clicks and checks what the heads-up display offers:
 * buttons, weapon icons, warnings, the crosshair, the objective pointer and the thinning of pieces
 * that hide a foe. Nearly every test starts with Roam on its own stage, then uses a Pilot to ride,
 * walk or aim. Because a press is acted on only as the world advances, tests step or run the stage
 * before they read the screen. RunUntil and Until wait for a state within a limit, and figures
 * such as height or rounds are noted first so that a later check can compare against them.
 */
using Torvane.Creatures;

namespace Torvane.Game.Tests;

public sealed class PlayControlTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, each row of a
    /// theory included, has a stage of its own and Dispose ends it.
    /// </summary>
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_buttons_follow_the_player_from_the_ground_into_the_air()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 4 });
        Assert.True(stage.Shows("Whistle") && stage.Shows("Mount") && !stage.Shows("Fly"));
        new Pilot(stage).Mount();
        Assert.True(stage.Shows("Dismount") && stage.Shows("Fly") && !stage.Shows("Whistle"));

        // Taken before take-off, as the climb is judged against this height and not against a
        // fixed one.
        var ground = hub.CurHorse!.Transform.Position.Y;
        stage.Tap(Key.G);
        stage.Hold(Key.Space, 3);
        Assert.True(hub.CurHorse.Transform.Position.Y > ground + 8);
        Assert.True(stage.Shows("Land") && !stage.Shows("Fly") && !stage.Shows("Jump"));

        // The same key lands; pressed again on the way down, it climbs back up.
        stage.Tap(Key.G);
        // The horse is still in the air here: Fly comes back as soon as the descent begins, so the
        // button tells what the next press of G would do, not whether the horse is on the ground.
        stage.Step();
        Assert.True(stage.Shows("Fly") && !stage.Shows("Land"));
        stage.Tap(Key.G);
        stage.Step();
        Assert.True(stage.Shows("Land"));
        stage.Tap(Key.G);
        // The third press starts a landing that is left to finish. Jump returns only after
        // touchdown, which is why the check waits for IsFlying to turn false and then steps once
        // more.
        stage.RunUntil(() => !hub.CurHorse.Require<Creature>().IsFlying, within: 8);
        stage.Step();
        Assert.True(stage.Shows("Fly") && stage.Shows("Jump") && !stage.Shows("Land"));
    }

    [Fact]
    public void Every_button_on_the_title_the_hud_its_panels_and_the_shops_shows_its_key()
    {
        stage.Load("Title");
        stage.Step(2);
        // The paths are gathered into a list at once, while the title is loaded; the same search
        // after Roam and EnterStable looks at the scenes of that moment.
        var keyless = Keyless();
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0 });
        stage.EnterStable();
        keyless.AddRange(Keyless());

        // The list holds paths, not buttons, so that a failure names the very buttons that lack a
        // key.
        Assert.Empty(keyless);
    }

    // Shown or not: a panel that opens later shows what is in it now. The cards of a grid or a rack are chosen by
    // pointing, as their number would run past the keys that can stand for them.
    private List<string> Keyless() =>
    [
        .. stage.World.Scenes.FindAll<Button>()
            .Where(button => button.HotKey == Key.None && !IsAChoice(button.SceneObject))
            .Select(button => button.SceneObject.Path),
    ];

    /// <summary>
    /// True when the parent is called Cell, or when the parent or grandparent holds a Grid. A
    /// button at Grid/Card/Buy is excused through its grandparent; one level deeper it would need a
    /// key. A button without a parent is never a choice.
    /// </summary>
    private static bool IsAChoice(SceneObject button) =>
        button.Parent is { } parent && (parent.Name == "Cell" || parent.Get<Grid>() is not null || parent.Parent?.Get<Grid>() is not null);

    /// <summary>
    /// Each row gives the weapon, the key that draws it, the sprites for firing and reloading, and
    /// the weapon's own picture. A null reload, as for the sword, means that the Reload button must
    /// be hidden.
    /// </summary>
    [Theory]
    [InlineData("pistol-0", Key.Digit2, "cartridge", "reload", "revolver")]
    [InlineData("rifle-1", Key.Digit3, "rifle-round", "clip", "rifle")]
    [InlineData("bow-1", Key.Digit3, "arrow", "quiver", "longbow")]
    [InlineData("sword-0", Key.Digit1, "blade", null, "blade")]
    public void The_weapon_buttons_show_what_is_in_hand_and_what_it_fires(
        string weapon, Key holster, string attack, string? reload, string picture)
    {
        stage.Roam();
        stage.GiveWeapons(weapon);
        var inventory = stage.Find<Inventory>();
        // Looks through the items of every holster. Single makes the test fail if the weapon was
        // not given, or was given twice.
        inventory.Equip(Enum.GetValues<Holster>().SelectMany(inventory.ItemsFor).Single(item => item.Name == weapon));
        stage.Step();
        // Equipped but not yet drawn, the weapon's picture is on Draw; once the holster's key has
        // been pressed, the same picture is expected on PutAway.
        Assert.Same(Sprite(picture), Icon("Draw"));
        stage.Tap(holster);
        stage.Run(1);

        Assert.Same(Sprite(attack), Icon("Fire"));
        Assert.Same(Sprite(picture), Icon("PutAway"));
        Assert.Equal(reload is not null, stage.Shows("Reload"));
        if (reload is not null)
            Assert.Same(Sprite(reload), Icon("Reload"));
    }

    /// <summary>
    /// Compared with Assert.Same, so the icon must hold the very sprite object that the assets hand
    /// out, not an equal one.
    /// </summary>
    private Sprite Sprite(string name) => stage.World.Assets.Get<Sprite>(name);

    private Sprite? Icon(string button) => stage.Control(button).SceneObject.Find("Icon")!.Require<Image>().Sprite;

    [Fact]
    public void In_the_air_only_the_buttons_that_act_are_shown_and_F_says_to_land_first()
    {
        var hub = stage.Roam(new GamePrefData { SelectedHorseIndex = 4 });
        var pilot = new Pilot(stage);
        pilot.Mount();
        var horse = hub.CurHorse!.Require<Creature>();
        stage.Tap(Key.G);
        stage.Hold(Key.Space, 3);
        var height = horse.Transform.Position.Y;
        // Filters a fixed list, so the names come back in this order and not in the order on the
        // screen. The expected lists below must keep to it.
        string[] Shown() => [.. new[] { "Fly", "Land", "Climb", "Sink", "Jump", "Dismount", "Mount" }.Where(stage.Shows)];
        Assert.Equal(["Land", "Climb", "Sink"], Shown());

        stage.Tap(Key.F);
        stage.Run(1.5f);
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith("Not in the air"));
        Assert.True(pilot.Rider.IsRiding && horse.IsFlying && !horse.IsLanding);
        // F must not start a descent. One unit of sinking is allowed for the horse's movement in
        // the air.
        Assert.True(horse.Transform.Position.Y > height - 1, $"down from {height} to {horse.Transform.Position.Y}");

        // On the way down only the flight key does anything, and F still waits for the ground.
        stage.Tap(Key.G);
        stage.Step();
        Assert.Equal(["Fly"], Shown());
        // Pressed during the descent. That the rider is still in the saddle after touchdown shows
        // that the press was neither obeyed nor kept for later.
        stage.Tap(Key.F);
        stage.RunUntil(() => !horse.IsFlying, within: 8);
        stage.Step();
        Assert.True(pilot.Rider.IsRiding);
        Assert.Equal(["Fly", "Jump", "Dismount"], Shown());

        // The same key on the ground does dismount. The wait is itself the check, and counts on
        // RunUntil failing when its limit passes.
        stage.Tap(Key.F);
        stage.RunUntil(() => !pilot.Rider.IsRiding, within: 3);
    }

    [Fact]
    public void A_door_is_offered_and_answers_only_within_its_zone()
    {
        var hub = stage.Roam();
        var door = stage.PlaceYaml("{ use: door-zone, at: [499, 355], with: { prompt: Knock } }").Require<InteractionZone>();
        var knocks = 0;
        door.Activated.Add(() => knocks++);
        // E is pressed three times in this test: here before walking to the door, then at it, then
        // after walking away. Only the middle press may count, hence the single knock expected at
        // the end.
        stage.Tap(Key.E);

        new Pilot(stage).GoTo(door.Transform.Position);
        Assert.Contains("Knock", stage.ShownTexts());
        stage.Tap(Key.E);
        new Pilot(stage).GoTo(hub.HorsePos.Position);
        stage.Tap(Key.E);
        Assert.Equal(1, knocks);
        Assert.DoesNotContain("Knock", stage.ShownTexts());
    }

    [Fact]
    public void Automatic_fire_shoots_what_is_under_the_crosshair_and_only_while_it_may()
    {
        var hub = stage.Roam();
        var pilot = new Pilot(stage);
        stage.GiveWeapons("pistol-0");
        var target = stage.PlaceYaml(
            "{ tag: Enemy, layer: Enemy, at: [499, 1.5, 360], components: [SphereCollider: { radius: 1 }] }");
        stage.Step();
        stage.Tap(Key.Q);
        // LookAt both turns the view and returns how far the aim is still off, so the condition
        // does the steering and the action can stay empty.
        pilot.Until(() => pilot.LookAt(target.Transform.Position) < 0.5f, 3, () => { }, "aiming");
        // Nothing has asked for automatic fire yet. The count must hold through this run as well
        // as through the next, where T has been pressed but casting is off.
        var rounds = hub.Pistol.Value;
        stage.Run(1);
        RaycastController.Instance.CastSeter(false);
        stage.Tap(Key.T);
        stage.Run(1);
        Assert.Equal(rounds, hub.Pistol.Value);

        // T is not pressed again: the setting has stayed on, and allowing the cast is enough to
        // start the shooting.
        RaycastController.Instance.CastSeter(true);
        stage.Run(1);
        Assert.True(hub.Pistol.Value < rounds);

        // Only the tag changes; the layer stays Enemy and the aim stays put, so the tag alone must
        // stop the fire. The count is read after a step, so that a shot fired before the change is
        // noticed is not held against it.
        target.Tag = "Friend";
        stage.Step();
        rounds = hub.Pistol.Value;
        stage.Run(3);
        Assert.Equal(rounds, hub.Pistol.Value);
        Assert.True(RaycastController.Instance.RayExit);
    }

    [Fact]
    public void An_empty_holsters_key_says_where_a_weapon_comes_from_but_not_behind_a_panel()
    {
        stage.Roam();
        var inventory = MainManager.Instance.Player.Require<Inventory>();
        // First throws if every holster is filled, so this also requires that the player starts
        // with at least one empty.
        var empty = Enum.GetValues<Holster>().First(holster => inventory.InHolster(holster) is null);
        var words = $"The {empty.ToString().ToLowerInvariant()} holster is empty. Tab opens the inventory.";
        // Relies on the digit keys being consecutive and on the holsters being numbered from 0 in
        // the order of the keys: a holster of value 2 gives Digit3.
        var key = Key.Digit1 + (int)empty;

        stage.Tap(key);
        stage.Step();
        Assert.Contains(words, stage.ShownTexts());
        Assert.Null(MainManager.Instance.Player.Require<WeaponHandler>().InHand);

        // Gives the first message time to go. Otherwise the last check would find the old words
        // and fail, although the key had done nothing behind the inventory.
        stage.Run(5);
        stage.Tap(Key.Tab);
        stage.Run(0.5f);
        stage.Tap(key);
        stage.Step();
        Assert.DoesNotContain(words, stage.ShownTexts());
    }

    [Fact]
    public void The_crosshair_tells_a_target_beyond_the_guns_reach_before_the_shot()
    {
        stage.Roam();
        var pilot = new Pilot(stage);
        stage.GiveWeapons("pistol-0");
        var sign = stage.Find<RangeSign>();
        var street = pilot.Position + Vector3.Up * 1.2f;
        // The near target stands 25 along Z and the far one 70 the other way, so neither can hide
        // the other from the crosshair.
        var near = stage.PlaceYaml($"{{ tag: Enemy, layer: Enemy, at: [{street.X}, {street.Y}, {street.Z + 25}], components: [SphereCollider: {{ radius: 1 }}] }}");
        var far = stage.PlaceYaml($"{{ tag: Enemy, layer: Enemy, at: [{street.X}, {street.Y}, {street.Z - 70}], components: [SphereCollider: {{ radius: 1 }}] }}");
        stage.Step();
        stage.Tap(Key.Q);
        // The test means something only for a gun that reaches the near target and not the far
        // one, so its range must lie between 25 and 70.
        Assert.InRange(pilot.Weapons.InHand!.Range, 26, 69);

        // Coming back to the near target checks that the warning is also taken down.
        foreach (var (target, isBeyond) in new[] { (near, false), (far, true), (near, false) })
        {
            var (steady, told, said) = (0, false, false);
            pilot.Until(() =>
            {
                // Counts the checks in a row with the aim within 0.3 and the gun raised, and falls
                // back to 0 at any miss. The third ends the wait, so told and said hold what was
                // shown at a steady aim. The prefix with a 7 allows for a measured distance
                // slightly above 70.
                steady = pilot.LookAt(target.Transform.Position) < 0.3f && pilot.Weapons.IsAiming ? steady + 1 : 0;
                (told, said) = (sign.IsOutOfRange, stage.ShownTexts().Any(text => text.StartsWith("Out of range: 7")));
                return steady > 2;
            }, 3, () => pilot.Keep(Key.MouseRight, true), "aiming");
            // The sign's flag and the words on the screen must both agree with the target's
            // distance.
            Assert.Equal((isBeyond, isBeyond), (told, said));
        }
    }

    [Fact]
    public void A_foe_at_arms_length_behind_the_row_of_buttons_thins_it_until_he_goes()
    {
        stage.Roam();
        var pilot = new Pilot(stage);
        var view = stage.Find<ClearView>();
        // Single also demands that each name belongs to exactly one piece of the view.
        var (buttons, status) = (view.Pieces.Single(piece => piece.SceneObject.Name == "Actions"),
            view.Pieces.Single(piece => piece.SceneObject.Name == "Status"));
        var camera = stage.World.Rendering.MainCamera!;
        var foe = stage.PlaceYaml("{ layer: Enemy, components: [BoxCollider: { size: [0.6, 0.8, 0.6] }] }");

        // Low, just behind the player, where the bottom of the picture is: as a dog at the heels.
        foe.Transform.Position = pilot.Position - pilot.Rider.Transform.Forward * 1.9f + Vector3.Up * 0.4f;
        // Several steps, as the thinning is judged only once it has had time to take effect; the
        // same goes for its return below.
        stage.Step(20);
        var seen = camera.WorldToScreen(foe.Transform.Position);
        // Guards the set-up: if the camera did not show the foe behind the row, the checks on
        // thinning would prove nothing.
        Assert.True(buttons.Placement.Area.Contains(new Vector2(seen.X, seen.Y)), $"the foe is at {seen}, not behind the buttons");
        Assert.True(view.IsThinned(buttons));
        Assert.False(view.IsThinned(status));

        // Moves the foe from 1.9 to 5.9 behind the player.
        foe.Transform.Position -= pilot.Rider.Transform.Forward * 4;
        stage.Step(20);
        Assert.False(view.IsThinned(buttons));
    }

    // From the saddle a dog at the horse's legs is below the rider's head, and aiming down at it used to leave it under the
    // row of buttons or out of the picture, with a view of grass.
    [Theory]
    [InlineData(0, 1.7f)]
    [InlineData(-1.1f, 0.2f)]
    [InlineData(1.1f, -0.3f)]
    [InlineData(-0.9f, -0.2f)]
    public void A_dog_at_the_horses_legs_aimed_at_from_the_saddle_is_in_the_picture_above_the_buttons(float aside, float ahead)
    {
        stage.Roam(new GamePrefData { SelectedHorseIndex = 0, UnlockedHorses = [0] });
        var pilot = new Pilot(stage, Limits.None);
        pilot.Mount();
        var horse = pilot.Rider.Horse!.Transform;
        // The offsets follow the horse's own right and forward, so the rows mean the same
        // whichever way it faces. A heading turned by 90 stands the dog across the horse.
        var dog = stage.Place("dog", horse.Position + horse.Right * aside + horse.Forward * ahead, horse.Forward.Heading + 90);
        // Without this the dog could walk off while the rider draws and aims.
        dog.Find("Navigation")!.SetActive(false);
        var body = dog.Find("Animal")!.Require<CapsuleCollider>();
        // Q is down only on frames divisible by 30 and up on the others, which makes separate
        // presses until a gun is in hand.
        pilot.Until(() => pilot.Weapons.InHand is not null, 3, () => pilot.Keep(Key.Q, stage.World.Clock.Frame % 30 == 0), "a gun");
        pilot.Keep(Key.MouseRight, true);
        pilot.Until(() => pilot.LookAt(body.Bounds.Center) < 1, 3, () => { }, "the aim on the dog");
        pilot.Keep(Key.MouseRight, true);
        stage.Step(30);

        var camera = stage.World.Rendering.MainCamera!;
        var buttons = stage.Find<ClearView>().Pieces.Single(piece => piece.SceneObject.Name == "Actions").Placement.Area;
        var picture = new Rect(Vector2.Zero, stage.World.Input.ScreenSize);
        var (low, high) = (body.Bounds.Min, body.Bounds.Max);
        // Four of the box's eight corners: the bottom and top of two upright edges that stand
        // diagonally opposite.
        foreach (var corner in new[] { low, high, low with { Y = high.Y }, high with { Y = low.Y } })
        {
            var seen = camera.WorldToScreen(corner);
            // Z must be positive because a point behind the camera can also come out with
            // coordinates inside the picture.
            Assert.True(seen.Z > 0 && picture.Contains(new Vector2(seen.X, seen.Y)), $"the dog's body at {seen} is out of the picture");
            // Screen Y grows downwards, so a smaller value is higher up.
            Assert.True(seen.Y < buttons.Y, $"the dog's body at {seen} is below the buttons' top edge at {buttons.Y}");
        }

        // Let go of the aim, and the riding view comes back up within its own limit, without a jolt.
        var aimed = pilot.View.Pitch;
        pilot.Keep(Key.MouseRight, false);
        stage.Step();
        // Pitch grows as the view tips down. In the first step after release it may only fall or
        // stay, and by less than 3 degrees.
        Assert.True(aimed - pilot.View.Pitch is >= 0 and < 3, $"the view jolted from {aimed} to {pilot.View.Pitch} degrees");
        stage.Run(1);
        Assert.InRange(pilot.View.Pitch, 0, 70.5f);
    }

    [Fact]
    public void Firing_the_last_round_says_where_more_are_and_the_free_pack_refills_the_gun()
    {
        var hub = stage.Roam();
        stage.DrawPistolWithTwoRounds();
        Assert.DoesNotContain(stage.ShownTexts(), text => text.StartsWith("Out of", StringComparison.Ordinal));

        stage.Hold(Key.MouseLeft, 3);
        Assert.Equal(0, hub.Pistol.Value);
        // The three lines have to stand in one text, word for word, since Contains compares whole
        // strings here.
        Assert.Contains(
            "Out of pistol rounds!\nPress Tab and refill them on the Ammunition page:\nbuy a pack, or take the free one when it is ready.",
            stage.ShownTexts());

        stage.Tap(Key.Tab);
        stage.Click("AmmunitionTab");
        stage.Click("PistolRounds/Restock");
        stage.Click("Refill/Free");
        // The gun was empty, so the 40 are exactly the rounds that the pack brought.
        Assert.Equal(40, hub.Pistol.Value);

        // The line that says what the pack brought goes by itself, though the open inventory holds the game still.
        Assert.Contains("+40 pistol rounds", stage.ShownTexts());
        stage.Run(5);
        // The clock's scale is still 0 after the run, so the line can only have timed out on time
        // that the pause does not stop.
        Assert.Equal(0, stage.World.Clock.Scale);
        Assert.DoesNotContain("+40 pistol rounds", stage.ShownTexts());
    }

    /// <summary>
    /// An errand to the east must put the pointer right of the middle, one to the west left of it.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 1)]
    [InlineData(-40, -30, -1)]
    public void The_newest_objective_is_pointed_out_on_its_side_until_it_goes(float east, float north, int side)
    {
        var hub = stage.Roam();
        // An objective with no place to go to. It gives way to the newer errand and must come back
        // when that is destroyed.
        stage.Find<Objective>().Show("Look around");
        var errand = stage.Add(new Objective(), hub.Player.Transform.Position + new Vector3(east, 0, north));
        errand.Show("Fetch water", errand.Transform);
        stage.Step(2);
        Assert.Contains("Fetch water", stage.ShownTexts());
        Assert.Equal(side, MathF.Sign(stage.Find<ObjectiveGuide>().Pointer.Offset.X));
        // The map's pin shows the same way as the pointer, round the buildings if they stand in the way.
        var way = stage.Find<ObjectiveGuide>().LeadsTo - hub.Player.Transform.Position;
        // The map's Y runs down while north is up, hence the minus: a way of 40 east and 30 north
        // becomes (0.8, -0.6). Both sides are normalised, so only the direction counts and not how
        // far out the pin sits.
        Assert.Contains(stage.Find<SmallMap>().Pins.Children, pin =>
            Vector2.Distance(Vector2.Normalize(pin.Require<Box>().Offset), Vector2.Normalize(new Vector2(way.X, -way.Z))) < 0.01f);

        errand.SceneObject.Destroy();
        stage.Step(2);
        Assert.Contains("Look around", stage.ShownTexts());
        // The objective now shown has no place, so there is nothing to point at.
        Assert.False(stage.Find<ObjectiveGuide>().Pointer.SceneObject.IsActive);
    }
}
