/*
 * Checks how gunmen, and a companion, fight the player who stands at (0, 0): choosing and leaving
 * cover, firing in bursts and turns, holding fire when something is in the way, and giving up lost
 * targets. FightTest supplies the player, covers and the frame-by-frame Watch. A test sets an
 * agent's fields right after placing it and hooks shootEvent, so that times and lines of fire are
 * recorded or checked at the very moment of the shot. Positions are east and north, and gunmen
 * usually start north of their covers.
 */
using Torvane.Creatures;
using static Torvane.AI.VornixAI.State;

namespace Torvane.AI.Tests;

public sealed class GunmanTests : FightTest
{
    [Fact]
    public void Gunmen_take_separate_covers_that_hide_them()
    {
        BuildCover(0, 12);
        BuildCover(6, 13, height: 2.2f);
        BuildCover(-7, 11);
        VornixAI[] gang = [PlaceGunman(1, 16), PlaceGunman(2, 17), PlaceGunman(-1, 17)];
        Player.SceneObject.Require<VornixAIEnemyManager>().callEnemies = false;
        // Sixty seconds for both ends of the range keeps them from coming out to shoot within the
        // seven that are watched.
        foreach (var gunman in gang)
            gunman.Require<CoverShooterBehaviour>().shootEvery = new Vector2(60);

        Stage.Run(7);

        Assert.All(gang, gunman => Assert.True(gunman.tookCover && IsHiddenFromPlayer(gunman)));
        // The player is to the south, so facing north within about 45 degrees, whose cosine is
        // 0.71, puts the cover at a man's back.
        Assert.All(gang, gunman => Assert.True(gunman.Transform.Forward.Z > 0.7f, "His back is not to the cover"));
        // Sorted by name, because it does not matter who got which cover: the one 2.2 high calls
        // for the standing pose, the two at 1.2 for the low one.
        Assert.Equal(["PistolCoverHigh", "PistolCoverLow", "PistolCoverLow"], gang.Select(Playing).Order());
        Assert.Equal(3, gang.Select(CoverOf).Distinct().Count());
    }

    [Fact]
    public void A_gunman_has_stopped_by_the_time_that_he_crouches()
    {
        BuildCover(0, 12);
        var gunman = PlaceGunman(3, 16);
        gunman.Require<CoverShooterBehaviour>().shootEvery = new Vector2(60);
        Stage.RunUntil(() => gunman.tookCover);
        var place = gunman.Transform.Position;

        Stage.Run(1);

        Assert.InRange(Vector3.Distance(place, gunman.Transform.Position), 0, 0.05f);
    }

    [Theory]
    [InlineData(-1.06f)]
    [InlineData(1.06f)]
    public void A_gunman_who_sees_past_the_corner_of_a_crate_does_not_fire_through_it(float east)
    {
        Player.IsInvulnerable = true;
        // The crate is 2 wide and 1.06 off centre, so its corner is 0.06 from the line between the
        // two men. His eyes are clear of it, while the gun, carried to one side, may not be.
        var crate = Build(At(east, 10), new Vector3(2, 2, 1), Layers.Cover);
        var gunman = PlaceGunman(0, 12);
        var shooter = gunman.Require<CoverShooterBehaviour>();
        shooter.firstSightDecision = CoverShooterBehaviour.FirstSightDecision.AlwaysAttack;
        var shots = TimesOf(shooter.shootEvent);
        // Traced from the gun to the point aimed at, not from the eyes, and against the crate's
        // layer.
        shooter.shootEvent.Add(() => Assert.False(
            Stage.World.Physics.Linecast(gunman.Require<Shoot>().gun.Position, shooter.hitPoint, out _, crate.Layer),
            "He shot through the crate"));

        Stage.RunUntil(() => shots.Count >= 5, within: 30);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.4f)]
    public void A_gunman_comes_out_fires_a_burst_and_hides_again(float coverHeight)
    {
        Player.IsInvulnerable = true;
        BuildCover(0, 12, coverHeight);
        var gunman = PlaceGunman(3, 16);
        var shooter = gunman.Require<CoverShooterBehaviour>();
        var shots = TimesOf(shooter.shootEvent);
        shooter.braveMeter = 0;
        shooter.shootEvent.Add(() => Assert.False(IsHiddenFromPlayer(gunman), "He shot through his cover"));

        for (var round = 0; round < 3; round++)
        {
            Stage.RunUntil(() => gunman.tookCover);
            // Drops shots fired before he reached cover, so that the count and the gaps below
            // belong to a single burst.
            shots.Clear();
            RunUntil(gunman, attack);
            RunUntil(gunman, goingToCover);

            Assert.InRange(shots.Count, 2, 4);
            // Pairs each shot with the next: three shots give two gaps, both of which must be
            // close to 0.76 s.
            Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(0.76f, pair.Second - pair.First, 0.03f));
        }
    }

    [Fact]
    public void A_flanked_gunman_moves_to_another_cover()
    {
        var first = BuildCover(0, 10);
        var second = Build(At(-7, 13), new Vector3(1.5f, 1.3f, 1.5f), Layers.Cover);
        var gunman = PlaceGunman(0, 14);
        Player.SceneObject.Require<VornixAIEnemyManager>().shooterTimer = 60;
        Stage.RunUntil(() => gunman.tookCover);
        Stage.Run(2);
        // Two seconds on he must still be behind the first cover, so that the later move is owed
        // to the flanking.
        Assert.Same(first.Transform, CoverOf(gunman));

        // From (9, 13) the player looks along the north side of the first cover, which no longer
        // shields anyone there.
        PlayerPlace = At(9, 13);
        Stage.Run(4);

        Assert.Same(second.Transform, CoverOf(gunman));
        Assert.True(gunman.tookCover && IsHiddenFromPlayer(gunman));
        // A cover left behind must be released, or it would stay closed to others.
        Assert.Null(first.Require<VornixAICoverManager>().occupiedBy);
    }

    /// <summary>
    /// The cases are a cover only 0.7 high, one 21 from the player though about 7 from the gunman,
    /// and one 1.5 in front of the player himself.
    /// </summary>
    [Theory]
    [InlineData(0, 12, 0.7f)]
    [InlineData(0, 21, 1.2f)]
    [InlineData(0, 1.5f, 1.2f)]
    public void A_cover_that_is_too_low_too_far_or_the_players_own_is_passed_over(float east, float north, float height)
    {
        BuildCover(east, north, height);
        var gunman = PlaceGunman(4, 15);
        var shots = TimesOf(gunman.Require<CoverShooterBehaviour>().shootEvent);

        Watch(8, () => Assert.Null(CoverOf(gunman)));

        // He must have fought meanwhile; a gunman who did nothing would also have no cover.
        Assert.NotEmpty(shots);
    }

    [Fact]
    public void Three_gunmen_fire_in_turn_at_a_player_who_stands_in_the_open_and_still_kill_him()
    {
        var gang = PlaceThreeGunmen();
        var bursts = new List<(float Time, VornixAI Gunman)>();
        foreach (var gunman in gang)
            gunman.Require<CoverShooterBehaviour>().shootEvent.Add(() => bursts.Add((Stage.World.Clock.Time, gunman)));

        Stage.RunUntil(() => Player.Health < Player.MaxHealth, within: 15);
        Stage.Run(5);
        Assert.True(Player.Health > Player.MaxHealth / 3, $"{Player.Health:F0} health five seconds after the first wound");

        Assert.InRange(Stage.RunUntil(() => Player.IsDead, within: 90), 10, 90);
        var firing = bursts.Select(shot => shot.Gunman).ToList();
        // Counts the places where neighbouring shots have different gunmen: A, A, B, A gives two
        // changes.
        var changes = firing.Zip(firing.Skip(1)).Count(pair => pair.First != pair.Second);
        Assert.True(changes >= 3, "The same gunman fired throughout");
        // Whoever fires, the next gunman opens only once the last has let his burst go.
        var overlaps = bursts.Zip(bursts.Skip(1)).Count(pair => pair.First.Gunman != pair.Second.Gunman
            && pair.Second.Time - pair.First.Time < 0.3f);
        // One close handover is tolerated, so that an unlucky moment does not fail the fight.
        Assert.True(overlaps <= 1, $"{overlaps} times two gunmen fired together");
    }

    /// <summary>A gunman far off is a few pixels, so the flame of his shot has to keep its size on the screen.</summary>
    [Fact]
    public void A_gunmans_flash_is_plain_on_the_screen_at_sixty_metres()
    {
        Stage.Step(2);
        var camera = Stage.World.Rendering.MainCamera!;
        var muzzle = camera.Transform.Position + camera.Transform.Forward * 60;
        var flame = Stage.Place("muzzle-flash", muzzle).SelfAndDescendants().Single(each => each.Name == "Flame")
            .Require<ParticleEmitter>();
        var (widest, shownFor) = (0f, 0f);

        Watch(0.4f, () =>
        {
            // DefaultIfEmpty yields 0 once no particles are left, where Max on an empty sequence
            // would throw.
            var pixels = flame.Particles.Select(speck => Pixels(flame.SizeOf(speck))).DefaultIfEmpty(0).Max();
            widest = MathF.Max(widest, pixels);
            shownFor += pixels >= 8 ? Staging.Stage.FrameSeconds : 0;
        });

        Assert.True(widest >= 12, $"the flame is {widest:F1} pixels across at its widest");
        Assert.True(shownFor >= 0.06f, $"the flame is plain for {shownFor:F2} s");

        // Turns a length at the muzzle into screen pixels by projecting the muzzle and a point
        // that far above it, then taking the vertical difference.
        float Pixels(float metres) =>
            MathF.Abs(camera.WorldToScreen(muzzle + camera.Transform.Up * metres).Y - camera.WorldToScreen(muzzle).Y);
    }

    [Fact]
    public void A_player_who_keeps_moving_outlives_three_gunmen()
    {
        PlaceThreeGunmen();
        var controls = Player.Require<PlayerControls>();

        for (var leg = 0; leg < 10; leg++)
        {
            // Ten legs of three seconds alternate east and west, which keeps him near his starting
            // place and the gunmen.
            controls.Move(new Vector2(leg % 2 == 0 ? 1 : -1, 0));
            Stage.Run(3);
        }

        Assert.True(Player.Health > Player.MaxHealth / 2);
        var shots = Stage.Logged.Count(line => line == "Shoot for player");
        // In turns, one burst at a time: some fifteen shots in the half minute, and few of them tell.
        Assert.True(shots > 10, $"{shots} shots");
    }

    [Fact]
    public void No_shot_hurts_a_player_behind_a_wall()
    {
        Build(At(0, -3), new Vector3(10, 3, 1));
        var gang = PlaceThreeGunmen();
        // Waits for a first wound, so the gunmen are known to be firing before he slips behind the
        // wall. The 0.4 s after the move lets shots already under way play out.
        Stage.RunUntil(() => Player.Health < Player.MaxHealth);
        PlayerPlace = At(0, -4.2f);
        Stage.Run(0.4f);
        // These checks stay attached to the end, so the gunmen need a clear line for their later
        // shots round the wall too.
        foreach (var gunman in gang)
            gunman.Require<CoverShooterBehaviour>().shootEvent.Add(() => Assert.False(IsHiddenFromPlayer(gunman)));

        var health = Player.Health;
        Stage.Run(2);
        // Not lower, rather than equal, because he may recover in the meantime.
        Assert.True(Player.Health >= health);

        // They work their way round it in the end.
        var wounds = TimesOf(Player.Hurt);
        Stage.RunUntil(() => wounds.Count > 0, within: 15);
    }

    [Theory]
    [InlineData("gunman")]
    [InlineData("knife-fighter")]
    public void A_rider_is_hurt_in_the_saddle(string template)
    {
        var rider = Player.Require<Rider>();
        Stage.Place("horse-0", At(1.2f, 0));
        Stage.Run(0.3f);
        rider.Mount();
        Stage.RunUntil(() => rider.IsRiding);
        Stage.Run(1.5f);

        // Placed once he rides, so the first wound is one received in the saddle and the heading
        // is taken from where the horse has carried him.
        PlaceFacingPlayer(template, 10, 3);

        Stage.RunUntil(() => Player.Health < Player.MaxHealth, within: 12);
    }

    [Theory]
    [InlineData("gunman")]
    [InlineData("knife-fighter")]
    public void A_target_that_is_destroyed_is_given_up(string template)
    {
        // Moves the player far away, so that the dummy is the enemy they attack and no other
        // target takes its place.
        PlayerPlace = At(-90, -90);
        var dummy = PlaceDummy(At(0, 0));
        var fighter = PlaceAgent(template, At(0, -9));
        RunUntil(fighter, attack);
        Stage.Run(1);

        dummy.Destroy();

        RunUntil(fighter, alert, within: 30);
    }

    [Fact]
    public void A_strafing_gunman_stays_in_sight_and_turns_back_at_walls()
    {
        Player.IsInvulnerable = true;
        Build(At(4, 12), new Vector3(1, 3, 10));
        Build(At(-4, 12), new Vector3(1, 3, 10));
        var gunman = PlaceGunman(0, 12);
        var shooter = gunman.Require<CoverShooterBehaviour>();
        (shooter.strafe, shooter.strafeSpeed, shooter.strafeTime, shooter.braveMeter) = (true, 2, new Vector2(-1), 10);
        (shooter.leftStrafeAnim, shooter.rightStrafeAnim) = ("PistolStrafeLeft", "PistolStrafeRight");
        var shots = TimesOf(shooter.shootEvent);
        var eastings = new List<float>();

        Watch(20, () => eastings.Add(gunman.Transform.Position.X - At(0, 0).X));

        // The walls' inner faces are at 3.5 on both sides. He has to use the room, yet turn back
        // at least 1.3 before a face.
        Assert.InRange(eastings.Max(), 1.2f, 2.2f);
        Assert.InRange(eastings.Min(), -2.2f, -1.2f);
        Assert.True(shots.Count > 8);
    }

    [Fact]
    public void The_companion_shoots_an_outlaw_dead_is_hurt_herself_and_follows_again()
    {
        var mara = PlaceAgent("companion-shooter", At(0, 3));
        mara.companionTo = Player.Transform;
        var outlaw = PlaceGunman(2, 16).Require<Health>();
        outlaw.maxHealth = 100;

        Stage.RunUntil(() => !outlaw.alive, within: 60);

        RunUntil(mara, normal);
        // The upper bound demands that she was hurt, the lower that she came through with strength
        // to spare.
        Assert.InRange(mara.Require<Health>().currentHealth, 150, 299);
    }

    [Fact]
    public void The_companion_steps_out_from_behind_the_one_she_follows_to_shoot_past_him()
    {
        var mara = PlaceAgent("companion-shooter", At(0, -7));
        mara.companionTo = Player.Transform;
        // She, the player and the outlaw stand on one line, with the player in the middle, so she
        // has no clear shot without stepping aside. The 1000 health set next keeps the outlaw
        // standing through the watch.
        var outlaw = PlaceGunman(0, 14).Require<Health>();
        outlaw.maxHealth = 1000;
        var nearest = float.MaxValue;

        Watch(12, () => nearest = MathF.Min(nearest, Vector3.Distance(mara.Transform.Position, PlayerPlace)));

        // The closest approach of the whole watch: she may not crowd the player, nor stay back
        // further than 8.
        Assert.InRange(nearest, 2.5f, 8);
        Assert.True(outlaw.currentHealth < 1000, "She never fired past him");
    }

    /// <summary>
    /// Tells which cover he has claimed, or null. Whether he has settled there is a separate
    /// question, which the tests put to tookCover.
    /// </summary>
    private static Transform? CoverOf(VornixAI gunman) => gunman.Require<GoingToCoverBehaviour>().coverProps.cover;

    private VornixAI PlaceGunman(float east, float north) => PlaceFacingPlayer("gunman", east, north);

    /// <summary>
    /// Gives each gunman a cover of his own, 3 or 4 in front of him. The covers are 2.2 wide and 6
    /// apart, which leaves gaps of 3.8 to shoot through.
    /// </summary>
    private VornixAI[] PlaceThreeGunmen()
    {
        foreach (var east in new[] { -6, 0, 6 })
            BuildCover(east, 11);
        return [PlaceGunman(-5, 14), PlaceGunman(0, 15), PlaceGunman(5, 14)];
    }
}
