/*
 * Checks how the player on foot and horses under a rider move, from pace, turning and jumping to
 * slopes, steps, flight, healing and water. Each test builds its own Paddock, so nothing carries
 * over from one to the next. It lays ground or obstacles, mounts if need be, sets the controls,
 * steps the stage for a time or until a condition holds, and then reads offsets from the middle of
 * the stage, with +Z ahead and +X to the right. A stick or sprint setting stays in force until it
 * is changed, so a single call can drive many seconds of movement.
 */
namespace Torvane.Creatures.Tests;

public sealed class MovementTests
{
    [Fact]
    public void The_player_runs_where_the_camera_looks_and_faster_when_sprinting()
    {
        using var paddock = new Paddock();
        // A quarter turn of the view makes forward on the stick mean +X, so the distance is
        // expected in X and Z may only drift.
        paddock.Controls.Look(new Vector2(MathF.PI / 2, 0));
        paddock.Controls.Move(Vector2.UnitY);
        paddock.Stage.Run(2);
        var ran = paddock.Offset;
        paddock.Controls.SetSprint(true);
        paddock.Stage.Run(2);

        Assert.InRange(ran.X, 7.5f, 9);
        Assert.InRange(ran.Z, -0.5f, 0.5f);
        // Subtracting the first leg leaves just the two sprinting seconds, 12.5 to 14 m against
        // 7.5 to 9 m before.
        Assert.InRange(paddock.Offset.X - ran.X, 12.5f, 14);
    }

    [Fact]
    public void A_horse_gathers_speed_and_turns_wider_the_faster_it_goes()
    {
        Assert.True(WidthOfQuarterTurn(sprint: true) > 2 * WidthOfQuarterTurn(sprint: false));

        // Gives the depth of the turn: the metres still gained in Z between pushing the stick
        // right and facing within about 8 degrees of +X, which is where Forward.X passes 0.99.
        static float WidthOfQuarterTurn(bool sprint)
        {
            using var paddock = new Paddock();
            var horse = paddock.Ride();
            paddock.Controls.SetSprint(sprint);
            paddock.Controls.Move(Vector2.UnitY);
            // The turn starts from full pace, so that gathering speed cannot blur the comparison.
            // The equality is exact: Speed has to land on Pace, not merely approach it.
            Assert.InRange(paddock.Stage.RunUntil(() => horse.Speed == horse.Pace), 1.2f, 3.2f);

            var before = horse.Transform.Position.Z;
            paddock.Controls.Move(Vector2.UnitX);
            paddock.Stage.RunUntil(() => horse.Transform.Forward.X > 0.99f);
            return horse.Transform.Position.Z - before;
        }
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(Clock.LongestFrame)]
    public void A_gallop_ends_at_a_thin_wall_whatever_the_frame_rate(float frame)
    {
        using var paddock = new Paddock();
        // The near face is at 39.975 and the wall is 5 cm thick. At 8 m/s a sixtieth of a second
        // covers 13 cm, so a check of where each frame ends could miss the wall altogether.
        paddock.AddWall(0, 40, new Vector3(60, 3, 0.05f));
        var horse = paddock.Ride("horse-3");
        paddock.Gallop();
        // The world is stepped directly because the frame length is what varies here; summing it
        // gives both cases about 8 seconds of game time.
        for (var time = 0f; time < 8; time += frame)
            paddock.Stage.World.Step(frame);

        Assert.InRange(Paddock.OffsetOf(horse).Z, 38, 38.6f);
        Assert.InRange(horse.Speed, 0, 0.3f);
    }

    /// <summary>
    /// A negative distance means that no jump is made. The other cases take off early and late at
    /// each of the two paces.
    /// </summary>
    [Theory]
    [InlineData(true, 8, true)]
    [InlineData(true, 3, true)]
    [InlineData(false, 5, true)]
    [InlineData(false, 2.5f, true)]
    [InlineData(true, -1, false)]
    public void A_fence_stops_a_horse_unless_it_jumps(bool sprint, float takeOffDistance, bool clears)
    {
        using var paddock = new Paddock();
        paddock.AddWall(0, 30, new Vector3(60, 1.25f, 0.15f));
        var horse = paddock.Ride();
        paddock.Controls.SetSprint(sprint);
        paddock.Controls.Move(Vector2.UnitY);
        // A distance of 8 takes off past z = 22, and one of 2.5 past 27.5. The floor of 2 serves
        // the case without a jump: -1 would otherwise wait for z = 31, beyond the fence that is
        // meant to stop the horse.
        paddock.Stage.RunUntil(() => Paddock.OffsetOf(horse).Z > 30 - MathF.Max(takeOffDistance, 2));
        if (takeOffDistance > 0)
            paddock.Controls.Jump();
        paddock.Stage.Run(2);

        Assert.Equal(clears, Paddock.OffsetOf(horse).Z > 35);
        Assert.Equal(0, Paddock.OffsetOf(horse).Y, 0.01f);
    }

    [Theory]
    [InlineData(false, 1.2f)]
    [InlineData(false, 4)]
    [InlineData(true, 1.2f)]
    [InlineData(true, 4)]
    public void Hills_are_climbed_but_no_amount_of_jumping_gets_up_a_cliff(bool mounted, float cliffSlope)
    {
        using var paddock = new Paddock(flatGround: false);
        // Level as far as z = 4, then a slope of 0.5 that is 8 m high at z = 20, then the cliff.
        // With a cliff slope of 1.2, z = 22 lies at 8 + 2 * 1.2 = 10.4 m. Passing z = 17, which is
        // 6.5 m up, shows that the hill can be climbed.
        paddock.AddTerrain(z => Math.Clamp(z - 4, 0, 16) * 0.5f + MathF.Max(0, z - 20) * cliffSlope);
        if (mounted)
            paddock.Ride();
        paddock.Gallop();
        // Sixty jumps a quarter of a second apart last 15 seconds, so even a small height kept
        // from each would add up to more than the limits below allow.
        for (var jump = 0; jump < 60; jump++)
        {
            // Halfway, the mouse turns the way a little off the slope, to push along the cliff as well as into it.
            if (jump == 31)
                paddock.Controls.Look(new Vector2(MathF.Atan(0.5f), 0));
            paddock.Controls.Move(Vector2.UnitY);
            paddock.Controls.Jump();
            paddock.Stage.Run(0.25f);
        }

        Assert.InRange(paddock.Offset.Z, 17, 22);
        Assert.InRange(paddock.Offset.Y, 6.5f, 13);
    }

    [Fact]
    public void A_porch_is_stepped_onto()
    {
        using var paddock = new Paddock();
        // The porch reaches from z = 3 to z = 9, so the wait for z > 6 ends in its middle, with
        // the step up already behind the player.
        paddock.AddWall(0, 6, new Vector3(6, 0.35f, 6));
        paddock.Controls.Move(Vector2.UnitY);
        paddock.Stage.RunUntil(() => paddock.Offset.Z > 6, within: 2);

        Assert.Equal(0.35f, paddock.Offset.Y, 0.01f);
    }

    /// <summary>A person steps up onto a boardwalk; a horse, at any pace and even in a jump, stops at its edge.</summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, false)]
    public void A_boardwalk_is_stepped_onto_on_foot_but_not_by_a_horse(bool mounted, bool sprint, bool jump, bool climbs)
    {
        using var paddock = new Paddock();
        // The boards reach from z = 12 to z = 20. A walker covers about 4 m a second, so three
        // seconds after z = 6 finds him near 18, still on them; a much longer run would take him
        // off the far side.
        paddock.Stage.PlaceBlock(Paddock.At(0, 0, 16), new Vector3(30, 0.15f, 8), Layers.Boardwalk);
        var body = mounted ? paddock.Ride() : paddock.Body;
        paddock.Controls.SetSprint(sprint);
        paddock.Controls.Move(Vector2.UnitY);
        paddock.Stage.RunUntil(() => Paddock.OffsetOf(body).Z > 6);
        if (jump)
            paddock.Controls.Jump();
        var highest = 0f;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            // Stepping frame by frame catches a brief hop that the height at the end would not
            // show.
            paddock.Stage.Step();
            highest = MathF.Max(highest, Paddock.OffsetOf(body).Y);
        }

        Assert.Equal(climbs, Paddock.OffsetOf(body).Z > 12);
        Assert.Equal(climbs ? 0.15f : 0, Paddock.OffsetOf(body).Y, 0.01f);
        if (!jump)
            Assert.True(highest < 0.16f, $"it rose {highest:F2}");
    }

    /// <summary>Walked along a boardwalk's edge and then turned about towards it, a horse steps back rather than up.</summary>
    [Fact]
    public void A_horse_turned_towards_a_boardwalk_beside_it_stays_off_it()
    {
        using var paddock = new Paddock();
        // Centred on x = 3.5 and 4 m wide, the block has its near edge at 1.5, the figure that the
        // hooves are held to below.
        paddock.Stage.PlaceBlock(Paddock.At(3.5f, 0, 10), new Vector3(4, 0.15f, 40), Layers.Boardwalk);
        var horse = paddock.Ride();
        paddock.Controls.Move(Vector2.UnitY);
        paddock.Stage.Run(1.5f);
        // The boards begin 1.5 m to the right.
        var nearest = 0f;
        foreach (var stick in (ReadOnlySpan<Vector2>)[Vector2.UnitX, new(1, -0.3f), Vector2.UnitX])
        {
            paddock.Controls.Move(stick);
            for (var frame = 0; frame < 60; frame++)
            {
                paddock.Stage.Step();
                // The forehooves are followed as well as the body, since a hoof can reach over the
                // boards while the horse's own position stays clear of them.
                foreach (var hoof in (ReadOnlySpan<string>)["ForeToeR", "ForeToeL"])
                    nearest = MathF.Max(nearest, Paddock.OffsetOf(horse.SceneObject.Find(hoof)!).X);
            }
        }

        Assert.Equal(0, Paddock.OffsetOf(horse).Y, 0.01f);
        Assert.True(nearest < 1.5f, $"a forehoof came {nearest - 1.5f:F2} m over the boards");
    }

    [Theory]
    [InlineData(-8)]
    [InlineData(0.5f)]
    [InlineData(12)]
    public void A_creature_waits_for_ground_and_then_settles_on_it(float height)
    {
        using var paddock = new Paddock(flatGround: false);
        paddock.Player.Transform.Position = Paddock.At(0, height, 0);
        paddock.Stage.Run(1);
        // Exact equality, without a tolerance: with no ground anywhere the creature must not sink
        // or rise at all.
        Assert.Equal(height, paddock.Offset.Y);

        paddock.AddTerrain(_ => 0);
        paddock.Stage.Run(2);
        // Starting from -8 the creature has to come up to the ground, and from 12 down to it.
        Assert.Equal(0, paddock.Offset.Y, 0.01f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_locked_or_kinematic_horse_ignores_its_rider_until_released(bool locked, bool kinematic)
    {
        using var paddock = new Paddock();
        var horse = paddock.Ride();
        var start = horse.Transform.Position;
        (horse.IsLocked, horse.IsKinematic) = (locked, kinematic);
        paddock.Gallop();
        paddock.Controls.Jump();
        paddock.Stage.Run(0.5f);
        Assert.Equal(start, horse.Transform.Position);

        (horse.IsLocked, horse.IsKinematic) = (false, false);
        // The controls are not touched again, so the gallop asked for during the hold must take
        // effect by itself on release.
        paddock.Stage.RunUntil(() => horse.Speed > 5, within: 2);
    }

    [Fact]
    public void The_winged_horse_flies_but_not_out_of_the_valley_and_lands_to_set_its_rider_down()
    {
        using var paddock = new Paddock(flatGround: false);
        paddock.AddTerrain(_ => 0);
        var horse = paddock.Ride("horse-4");
        paddock.Controls.ToggleFlight();
        paddock.Controls.SetClimbing(true);
        paddock.Gallop();
        paddock.Stage.Run(15);
        Assert.Equal(CreatureState.Flying, horse.State);
        // The land ends 100 m north of the middle. Fifteen seconds of climbing gallop must leave
        // the horse 10 to 20 m inside that edge and under a ceiling.
        Assert.InRange(Paddock.OffsetOf(horse).Y, 55, 63);
        Assert.InRange(Paddock.OffsetOf(horse).Z, 80, 90);

        paddock.Rider.Dismount();
        paddock.Stage.RunUntil(() => !paddock.Rider.IsRiding);
        // Dismounting was asked for more than 50 m up, so finding the player at ground level as
        // soon as riding ends shows that the horse landed first.
        Assert.Equal(0, paddock.Offset.Y, 0.01f);
    }

    /// <summary>
    /// Each case withholds one of the two conditions: horse-0 is permitted but stays down, and
    /// horse-4, which can fly, is refused permission.
    /// </summary>
    [Theory]
    [InlineData("horse-0", true)]
    [InlineData("horse-4", false)]
    public void Taking_off_needs_wings_and_permission(string template, bool mayFly)
    {
        using var paddock = new Paddock();
        var horse = paddock.Ride(template);
        horse.MayFly = mayFly;
        paddock.Controls.ToggleFlight();
        paddock.Stage.Run(0.5f);

        Assert.Equal(CreatureState.Idle, horse.State);
    }

    [Fact]
    public void Wounds_heal_after_a_quiet_spell_but_death_is_final()
    {
        using var paddock = new Paddock();
        var deaths = 0;
        paddock.Body.Died.Add(() => deaths++);
        new Blow(60, default).Strike(paddock.Player);
        paddock.Stage.Run(3);
        // Three seconds after a blow of 60 the health is still 100 - 60 = 40, so healing has not
        // begun yet.
        Assert.Equal(40, paddock.Body.Health);
        paddock.Stage.RunUntil(() => paddock.Body.Health == 100);

        paddock.Ride();
        new Blow(100, default).Strike(paddock.Player);
        // The second blow strikes a body that is already dead and must not raise Died again; the
        // count stays at 1.
        new Blow(100, default).Strike(paddock.Player);
        paddock.Rider.Mount();
        paddock.Stage.Run(8);
        Assert.Equal((10, 0f, 1), ((int)paddock.Body.State, paddock.Body.Health, deaths));
        Assert.Null(paddock.Player.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Feet_in_the_lake_throw_spray_and_splash_where_dry_ground_throws_none(bool riding)
    {
        using var paddock = new Paddock();
        var stage = paddock.Stage;
        var waterLine = Stage.Centre.Y + 0.4f;
        // The invariant culture keeps the decimal point in the coordinates. A culture that writes
        // a comma would split one number into two list items.
        var lake = stage.PlaceYaml(FormattableString.Invariant(
            $"{{ position: [{Stage.Centre.X}, {waterLine}, {Stage.Centre.Z + 30}], children: [{{ use: splash }}], components: ")
            + "[DeepWater: { size: [40, 40] }, Splashes: { spray: Splash/Spray, foam: Splash/Foam }] }");
        var spray = lake.Find("Spray")!.Require<ParticleEmitter>();
        var splash = stage.World.Assets.Get<SoundClip>("splash");
        if (riding)
            paddock.Ride();
        paddock.Controls.SetSprint(true);
        paddock.Controls.Move(Vector2.UnitY);

        // The lake is 40 m across and centred at z = 30, so it starts at z = 10, and z = 8 is
        // still dry.
        stage.RunUntil(() => paddock.Offset.Z > 8, within: 3);
        Assert.Empty(spray.Particles);
        stage.RunUntil(() => spray.Particles.Count > 0, within: 3);
        Assert.Contains(stage.World.Audio.Voices, voice => voice.Clip == splash);
        Assert.All(spray.Particles, speck => Assert.InRange(speck.Position.Y, waterLine - 0.3f, waterLine + 0.3f));
    }
}
