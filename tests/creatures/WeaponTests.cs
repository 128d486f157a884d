/*
 * Fires, swings, holsters, reloads and saves weapons in a paddock, and checks the damage done, the
 * events raised and the state kept. Most combat tests draw a weapon first, then place a target,
 * aim, attack and let time pass before they compare health. AddTarget supplies a plain creature to
 * hit and AttackOnce measures the health that one attack costs it. The inventory tests restart the
 * stage, place the player again and look at what was read back from the file.
 */
namespace Torvane.Creatures.Tests;

public sealed class WeaponTests : IDisposable
{
    private readonly Paddock paddock = new();

    /// <summary>
    /// Joins each family's name in lower case with 0, 1 and 2, as in "pistol-0". A new member of
    /// WeaponFamily therefore needs three templates, or its cases fail.
    /// </summary>
    public static TheoryData<string> AllWeapons =>
    [
        .. from family in Enum.GetNames<WeaponFamily>()
           from index in Enumerable.Range(0, 3)
           select $"{family.ToLowerInvariant()}-{index}",
    ];

    private Stage Stage => paddock.Stage;

    private WeaponHandler Hands => paddock.Hands;

    public void Dispose() => paddock.Dispose();

    [Theory]
    [MemberData(nameof(AllWeapons))]
    public void A_weapon_deals_its_damage_within_its_range_and_none_beyond(string template)
    {
        var weapon = paddock.Draw(template);
        var target = AddTarget(0, 0);
        // The target's radius is 0.35. With its centre 0.6 past a melee weapon's range its near
        // side is still 0.25 out of reach, while at the exact range it is 0.35 within.
        var margin = weapon.IsMelee ? 0.6f : 3;

        Assert.Equal(0, DamageDealtAt(weapon.Range + margin));
        Assert.Equal(weapon.Damage, DamageDealtAt(weapon.IsMelee ? weapon.Range : weapon.Range - margin));

        // Moves the same target for both measurements. AttackOnce compares health before and
        // after, so damage from one does not leak into the other.
        float DamageDealtAt(float distance)
        {
            // The longest guns reach past the edge of the stage, where the target simply hangs.
            target.Transform.Position = Paddock.At(0, 0, distance);
            return AttackOnce(target);
        }
    }

    [Theory]
    [InlineData("pistol-0", 10)]
    [InlineData("bow-2", 10)]
    [InlineData("spear-2", 2.4f)]
    public void Nothing_passes_through_a_thin_wall_even_in_long_frames(string template, float distance)
    {
        paddock.Draw(template);
        var target = AddTarget(0, distance);
        // The wall is 0.02 thick and stands 0.45 before the target's centre, which leaves about
        // 0.1 between it and the capsule.
        paddock.AddWall(0, distance - 0.45f, new Vector3(10, 4, 0.02f));
        paddock.AimAt(target.Transform.Position + Vector3.Up);
        Hands.Attack();
        // The world is stepped directly with the longest frame the clock allows, so a shot or
        // thrust covers as much ground as it can in one step and could skip a wall that is tested
        // at end points alone.
        for (var frame = 0; frame < 20; frame++)
            Stage.World.Step(Clock.LongestFrame);

        Assert.Equal(target.MaxHealth, target.Health);
    }

    [Theory]
    [InlineData("rifle-0", -12, 3)]
    [InlineData("bow-0", 6, 14)]
    [InlineData("sword-0", 2.8f, 0.3f)]
    public void Weapons_work_from_the_saddle(string template, float x, float z)
    {
        var weapon = paddock.Draw(template);
        paddock.Ride();

        Assert.Equal(weapon.Damage, AttackOnce(AddTarget(x, z)));
    }

    [Theory]
    [InlineData(-0.9f, 1.4f)]
    [InlineData(0.9f, 1.2f)]
    [InlineData(0, 2.2f)]
    [InlineData(1.1f, 0.2f)]
    [InlineData(-1.1f, -0.4f)]
    public void A_pistol_reaches_a_dog_at_the_horses_feet(float aside, float ahead)
    {
        var weapon = paddock.Draw("pistol-0");
        var horse = paddock.Ride().Transform;
        paddock.Hands.SetAim(true);
        var dog = paddock.Add("dog", 0, 0);
        // With its navigation switched off the dog stays where the next line puts it, instead of
        // going for the player.
        dog.SceneObject.Parent!.Find("Navigation")!.SetActive(false);
        // Offsets are in the horse's own directions: a negative aside is to its left and a
        // negative ahead is behind the rider.
        dog.Transform.Position = horse.Position + horse.Right * aside + horse.Forward * ahead;
        Stage.Step();

        var before = dog.Health;
        paddock.AimAt(dog.Require<Collider>().Bounds.Center);
        Hands.Attack();
        Stage.Run(0.5f);

        // Full damage also means that the horse, which stands between the saddle and the dog, has
        // not stopped the shot.
        Assert.Equal(weapon.Damage, before - dog.Health);
    }

    [Theory]
    [InlineData("boar")]
    [InlineData("wolf")]
    public void A_blow_that_takes_in_an_animals_head_and_trunk_harms_it_once(string kind)
    {
        var weapon = paddock.Draw("axe-0");
        // Heading 180 turns the animal to face the player, so its head and trunk lie one behind
        // the other in the path of the axe. If both counted, the loss would be twice the weapon's
        // damage.
        var animal = paddock.Add(kind, 0, 1.4f, heading: 180);
        animal.SceneObject.Parent!.Find("Navigation")!.SetActive(false);
        Stage.Step();

        Assert.Equal(weapon.Damage, AttackOnce(animal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_on_a_body_with_its_own_health_is_delivered_once_through_a_zone(bool bodyIsTrigger)
    {
        var weapon = paddock.Draw("pistol-1");
        // The outlaw has a collider but no Creature, so the hit has to reach it by way of a
        // HitZone.
        var outlaw = new SceneObject("Outlaw") { Tag = "Enemy", Layer = Layers.Enemy };
        outlaw.Transform.Position = Paddock.At(0, 1, 10);
        outlaw.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, IsTrigger = bodyIsTrigger });
        Stage.World.Scenes.Add(outlaw);
        List<int> delivered = [];
        // The zone comes into being with the hit, so its Struck event can be joined no earlier
        // than in TargetHit. This relies on TargetHit being raised before Struck.
        Hands.TargetHit.Add(() => Stage.Find<HitZone>().Struck.Add(delivered.Add));

        Hands.SetAim(true);
        Stage.Run(0.5f);
        paddock.AimAt(outlaw.Transform.Position);
        Hands.Attack();
        for (var frame = 0; frame < 30; frame++)
        {
            Stage.Step();
            // The body slides 0.4 to the right in each step, 12 in all, so delivery is tested on a
            // body that does not wait for it.
            outlaw.Transform.Position += Vector3.Right * 0.4f;
        }

        Assert.Equal([weapon.Damage], delivered);
        // The zone must be gone once it has delivered, or hits would leave objects behind in the
        // scene.
        Assert.Empty(Stage.World.Scenes.FindAll<HitZone>());
    }

    [Fact]
    public void A_shot_deer_sprays_where_it_is_struck_sidesteps_cries_and_dies_once()
    {
        paddock.Draw("pistol-0");
        var deer = paddock.Add("deer", 0, 26);
        var body = deer.Require<Collider>();
        var (marks, deaths) = (0, 0);
        Hands.TargetHit.Add(() => marks++);
        deer.Died.Add(() => deaths++);

        var before = deer.Transform.Position;
        Shoot();
        var spray = Assert.Single(Sprays());
        // Measured to the nearest point of the collider, so the spray may sit anywhere on the body
        // but not float off it.
        Assert.InRange(Vector3.Distance(body.ClosestPoint(spray.Transform.Position), spray.Transform.Position), 0, 0.3f);
        Assert.Contains(Stage.World.Audio.Voices, voice => voice.Clip == Stage.World.Assets.Get<SoundClip>("bleat"));

        // From thirty metres the spray is thrown larger than it would be in a fight at arm's length.
        var emitter = spray.Require<ParticleEmitter>();
        Assert.All(emitter.Particles, speck => Assert.True(emitter.SizeOf(speck) > 1.5f * emitter.StartSize));
        Stage.Run(0.3f);
        var moved = deer.Transform.Position - before;
        // The dot product with the deer's right keeps the sideways part of the movement, and the
        // absolute value accepts either side. Running straight ahead would not pass.
        Assert.True(MathF.Abs(Vector3.Dot(moved, deer.Transform.Right)) > 0.3f, $"moved {moved}");

        // The loop stops at the death, with five more shots as a limit. Three marks in all mean
        // that the first shot and two of these were enough.
        for (var shot = 0; shot < 5 && !deer.IsDead; shot++)
        {
            Stage.Run(0.4f);
            Shoot();
        }
        Assert.Equal((3, 1), (marks, deaths));

        // The dead are no longer a target: a shot at the body or at the head goes by it.
        Stage.Run(2);
        Shoot();
        Shoot(deer.SceneObject.Find("Head")!.Transform.Position);
        Assert.Equal((3, 1), (marks, deaths));
        Assert.Empty(Sprays());

        // The aim is taken anew for each shot, because the deer moves between them.
        void Shoot(Vector3? at = null)
        {
            paddock.AimAt(at ?? body.Bounds.Center);
            Hands.Attack();
            Stage.Run(0.25f);
        }

        IEnumerable<SceneObject> Sprays() =>
            Stage.World.Scenes.FindAll<ParticleEmitter>().Select(each => each.SceneObject).Where(each => each.Name == "WoundSpray");
    }

    [Fact]
    public void A_bottle_breaks_once()
    {
        paddock.Draw("pistol-0");
        var bottle = Stage.Add(new SphereCollider { Radius = 0.06f }, Paddock.At(2, 1.2f, 12)).SceneObject.Add(new Breakable());
        var breaks = 0;
        bottle.Broken.Add(() => breaks++);
        // The aim is 0.15 above the centre of a ball of radius 0.06, so it passes 0.09 over the
        // glass, and the bottle must break all the same.
        paddock.AimAt(bottle.Transform.Position + Vector3.Up * 0.15f);
        // The trigger stays held after the break, so later shots get their chance to break the
        // bottle again.
        Hands.SetTrigger(true);
        Stage.Run(1.5f);

        Assert.Equal((1, false), (breaks, bottle.SceneObject.IsActive));
    }

    [Fact]
    public void A_held_trigger_empties_the_magazine_reloads_in_the_stated_time_and_stops_when_dry()
    {
        var rounds = paddock.Inventory.Ammunition[WeaponFamily.Pistol];
        rounds.Value = 8;
        List<int> heard = [];
        // Joined after the value is set to 8, so the list starts with the first shot's 7.
        rounds.Changed.Add(heard.Add);
        var weapon = paddock.Draw("pistol-0");

        Hands.SetTrigger(true);
        Stage.RunUntil(() => Hands.IsReloading);
        // Six of the eight rounds have gone when the magazine is empty, which leaves two spare.
        Assert.Equal((0, 2), (Hands.Loaded, Hands.Spare));
        Assert.Equal(weapon.ReloadSeconds, Stage.RunUntil(() => !Hands.IsReloading), 0.05f);
        Stage.Run(4);

        // The count falls once a shot and says nothing at the reload: it includes the loaded
        // rounds, so moving two into the magazine does not change it. It ends at 0 although the
        // trigger is still held.
        Assert.Equal([7, 6, 5, 4, 3, 2, 1, 0], heard);
    }

    // Loading is no reason to look away: a rider stays turned to where he aimed, and a walker backing off keeps facing it.
    [Theory]
    [InlineData(true, 100)]
    [InlineData(true, -90)]
    [InlineData(false, 0)]
    public void Reloading_keeps_the_player_facing_where_he_aims(bool riding, float turn)
    {
        paddock.Draw("pistol-0");
        if (riding)
            paddock.Ride();
        paddock.View.Turn(new Vector2(turn, 0));
        Hands.SetAim(riding);
        Stage.Run(0.5f);

        // The trigger is held just until the magazine is empty, then let go so that firing does
        // not resume after the reload.
        Hands.SetTrigger(true);
        Stage.RunUntil(() => Hands.IsReloading);
        Hands.SetTrigger(false);
        if (!riding)
            paddock.Controls.Move(-Vector2.UnitY);
        var furthest = 0f;
        while (Hands.IsReloading)
        {
            Stage.Step();
            var chest = paddock.Player.Find("Chest")!.Transform.Forward.Heading;
            // Keeps the worst angle between chest and view over the whole reload, so a brief turn
            // away fails as well as a lasting one.
            furthest = MathF.Max(furthest, MathF.Abs(Maths.AngleBetween(chest, paddock.View.Yaw)));
        }

        Assert.InRange(furthest, 0, 30);
    }

    [Fact]
    public void Holster_buttons_swap_weapons_and_the_hand_follows_the_inventory()
    {
        paddock.Draw("pistol-0");
        paddock.Inventory.Add(paddock.Figures("bow-0"));
        paddock.Inventory.Add(paddock.Figures("rifle-1"));

        // The pistol belongs to the right holster and the other two to the back, so the left one
        // is empty and its button leaves the hand as it was.
        Hands.ToggleLeft();
        Assert.Equal("pistol-0", Hands.InHand?.Name);
        Hands.ToggleBack();
        // The bow goes to the left hand and the pistol back to its holster. The rifle shows
        // nowhere, since the bow was first to take the back holster.
        Assert.Equal(["GripL", "HolsterRight"], SocketsInUse());
        // Equipping the rifle in the holster whose weapon is drawn changes the hand too, without
        // another button.
        paddock.Inventory.Equip(paddock.Figures("rifle-1"));
        Assert.Equal(["GripR", "HolsterRight"], SocketsInUse());
        Assert.Equal("rifle-1", Hands.InHand?.Name);
        paddock.Inventory.Unequip(Holster.Back);
        Assert.Null(Hands.InHand);

        // Steps once so that the models follow the inventory, then names the sockets that hold
        // them. Sorting makes the comparison independent of the order in the scene.
        List<string> SocketsInUse()
        {
            Stage.Step();
            return [.. paddock.Player.GetAllInChildren<InventoryItem>().Select(item => item.SceneObject.Parent!.Name).Order()];
        }
    }

    [Fact]
    public void Weapons_holsters_and_ammunition_survive_a_restart()
    {
        paddock.Draw("pistol-2");
        paddock.Inventory.Add(paddock.Figures("pistol-0"));
        paddock.Inventory.Equip(paddock.Figures("pistol-0"));
        Stage.Run(0.5f);
        Hands.Attack();
        Stage.Run(0.2f);
        Stage.Restart();
        paddock.PlacePlayer();

        // The list keeps the order in which the pistols were gained, while the next line shows
        // that the equipped one is remembered apart from it.
        Assert.Equal(["pistol-2", "pistol-0"], paddock.Inventory.ItemsFor(Holster.Right).Select(weapon => weapon.Name));
        Assert.Equal("pistol-0", paddock.Inventory.InHolster(Holster.Right)?.Name);
        // One shot was fired before the restart, and the saved count has to include it.
        Assert.Equal(89, paddock.Inventory.Ammunition[WeaponFamily.Pistol].Value);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"Items": {"pistol-0": 1}, "Hols""")]
    [InlineData("""{"Items": null, "Holsters": {}, "Ammunition": {}}""")]
    public void A_damaged_inventory_is_kept_aside_and_the_game_goes_on(string text)
    {
        var path = Stage.World.Files.PathOf(Inventory.FileName);
        // The text is written during the restart, so the new game finds it when it reads its
        // inventory.
        Stage.Restart(() => File.WriteAllText(path, text));
        paddock.PlacePlayer();
        paddock.Draw("axe-0");

        Assert.Equal((false, "axe-0"), (paddock.Inventory.WasRestored, Hands.InHand?.Name));
        // The copy must match to the letter, whether the text was empty, cut short or valid JSON
        // without usable items.
        Assert.Equal(text, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void Unknown_items_are_skipped_but_stay_in_the_file()
    {
        var path = Stage.World.Files.PathOf(Inventory.FileName);
        // Cannon is unknown, wolf names an animal and not a weapon, and bow-1 is good but put in
        // the wrong holster. The negative ammunition has to be read as 0.
        Stage.Restart(() => File.WriteAllText(path, """
            {"Items": {"cannon": 1, "wolf": 1, "bow-1": 1},
             "Holsters": {"Right": "cannon", "Left": "bow-1"}, "Ammunition": {"Bow": -5}}
            """));
        paddock.PlacePlayer();
        Hands.Draw();
        // Saving before the file is read makes the cannon outlast a write by the game, though the
        // inventory could not use it.
        paddock.Inventory.Save();

        Assert.Null(Hands.InHand);
        Assert.Equal(0, paddock.Inventory.Ammunition[WeaponFamily.Bow].Value);
        Assert.Single(paddock.Inventory.ItemsFor(Holster.Back));
        Assert.Contains("\"cannon\": 1", File.ReadAllText(path));
    }

    /// <summary>
    /// The capsule stands from the ground to a height of 2, so the aim of one metre up meets its
    /// middle. The health of 1000 leaves room for a hit's damage to show in full.
    /// </summary>
    private Creature AddTarget(float x, float z)
    {
        var dummy = new SceneObject("Dummy") { Layer = Layers.Animal };
        dummy.Transform.Position = Paddock.At(x, 0, z);
        dummy.Add(new CapsuleCollider { Center = Vector3.Up, Radius = 0.35f, Height = 2 });
        dummy.Add(new Creature { MaxHealth = 1000 });
        return Stage.World.Scenes.Add(dummy).Require<Creature>();
    }

    private float AttackOnce(Creature target)
    {
        var before = target.Health;
        paddock.AimAt(target.Transform.Position + Vector3.Up);
        Hands.Attack();
        // Waits long enough for a swing to land or an arrow to arrive. A weapon must be in hand
        // before the call.
        Stage.Run(2.5f);
        return before - target.Health;
    }
}
