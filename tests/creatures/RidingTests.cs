/*
 * Checks getting into, staying in and leaving the saddle, including the loss of the horse and the
 * rider's death, and then how a horse led on a rope keeps its distance. Most tests place a horse
 * through the Paddock, press Mount or Dismount, and step the stage until the rider's state or the
 * player's parent changes, often within a time limit. A seated player is a child of the horse's
 * seat, so a null Parent is the sign of having been set down. Clock.Scale stops the world while
 * the stage goes on stepping, which separates what follows game time from what does not.
 */
namespace Torvane.Creatures.Tests;

public sealed class RidingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts on a fresh stage
    /// and Dispose clears it away afterwards.
    /// </summary>
    private readonly Paddock paddock = new();

    private Stage Stage => paddock.Stage;

    private Rider Rider => paddock.Rider;

    public void Dispose() => paddock.Dispose();

    [Theory]
    [InlineData(1.2f, 0, false)]
    [InlineData(-3, 2.5f, false)]
    [InlineData(0, -4, true)]
    [InlineData(0, 0, true)]
    public void Mounting_beside_the_horse_takes_no_longer_than_missions_allow(float x, float z, bool linedUpForARace)
    {
        var horse = paddock.AddOwnHorse(x, z);
        // The chained assignment gives all three flags the same value: at a starting line neither
        // horse nor player can be moved by the usual means, and yet mounting has to finish in
        // time.
        horse.IsKinematic = horse.IsLocked = paddock.Body.IsKinematic = linedUpForARace;
        Rider.Mount();

        Stage.RunUntil(() => Rider.IsRiding, within: 1.8f);
        Assert.Equal("Seat", paddock.Player.Parent?.Name);
    }

    [Theory]
    [InlineData("horse-0", false)]
    [InlineData("horse-4", false)]
    [InlineData("horse-4", true)]
    public void Dismounting_from_a_gallop_takes_no_longer_than_missions_allow(string template, bool inMidJump)
    {
        var horse = paddock.Ride(template);
        paddock.Gallop();
        // Four seconds bring the horse up to speed, so the time limit includes pulling up from a
        // gallop.
        Stage.Run(4);
        if (inMidJump)
            paddock.Controls.Jump();
        // One frame lets the jump begin before Dismount is pressed.
        Stage.Step();
        Rider.Dismount();

        Stage.RunUntil(() => paddock.Player.Parent is null, within: 1.2f);
        Assert.Equal(0, horse.Speed);
        // Negative X is the horse's left, so the player ends up standing 0.75 m to that side.
        Assert.Equal(-0.75f, horse.Transform.ToLocal(paddock.Player.Transform.Position).X, 0.05f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    public void From_afar_the_mount_button_calls_the_horse_round_what_is_in_the_way(float distance)
    {
        // The wall spans x from -8 to 8 and z from 13 to 17, across the straight line between
        // horse and player.
        paddock.AddWall(0, 15, new Vector3(16, 3, 4));
        paddock.AddOwnHorse(0, distance);
        Stage.Run(0.5f);
        Rider.Mount();

        // The limit is the same for both distances. From 90 m it asks for more than 9 m/s on
        // average, even before counting the way round the wall.
        Stage.RunUntil(() => Rider.IsRiding, within: 9);
        // The player must still be near the middle: the horse comes to him, and he does not walk
        // out to meet it.
        Assert.InRange(paddock.Offset.Flat.Length(), 0, 5);
    }

    [Fact]
    public void A_whistled_horse_comes_and_waits()
    {
        var horse = paddock.AddOwnHorse(25, 0);
        Stage.Step();
        Rider.Whistle();
        Stage.Run(7);

        // The horse stops close by without running into the player, and the whistle alone does not
        // seat him.
        Assert.InRange(Paddock.OffsetOf(horse).Length(), 1.9f, 4);
        Assert.Equal((CreatureState.Idle, false), (horse.State, Rider.IsRiding));
    }

    [Fact]
    public void With_the_own_horse_hidden_the_one_at_hand_is_mounted_but_never_a_lead_horse()
    {
        paddock.AddOwnHorse(-2, 0).SceneObject.SetActive(false);
        // The lead horse stands at 1.5 m and the pack horse at 3 m, so a choice by distance alone
        // would take the wrong one.
        paddock.Add("lead-horse", -1.5f, 0);
        var packHorse = paddock.Add("pack-horse", 3, 0);
        Stage.Step();
        Rider.Mount();

        Stage.RunUntil(() => Rider.Horse == packHorse, within: 1.8f);
    }

    [Fact]
    public void The_seat_is_kept_whatever_is_moved_or_switched_off()
    {
        var horse = paddock.Ride();
        Rider.MayDismount = false;
        Rider.Dismount();
        // A dismount is allowed at most 1.2 seconds elsewhere, so one that had wrongly begun would
        // be over by now.
        Stage.Run(1.5f);
        (Rider.MayDismount, Rider.Enabled) = (true, false);
        Rider.Dismount();
        // The player and the horse are sent to different places. The check below expects the
        // player at the horse's, 1.56 m up in the saddle, so the seat wins over a position set
        // from outside.
        paddock.Player.Transform.Position = Paddock.At(-40, 0, 0);
        horse.Transform.Position = Paddock.At(30, 0, 30);
        paddock.Player.SetActive(false);
        Stage.Run(1.5f);
        paddock.Player.SetActive(true);
        Stage.Step();

        Assert.True(Rider.IsRiding);
        Assert.InRange(Vector3.Distance(paddock.Offset, new Vector3(30, 1.56f, 30)), 0, 0.2f);
    }

    /// <summary>
    /// The delays catch different stages: 0.02 s is just after the press, 0.6 s falls within the
    /// time that mounting may take, and by 3 s the player is seated.
    /// </summary>
    [Theory]
    [InlineData(true, 0.02f)]
    [InlineData(true, 3)]
    [InlineData(false, 0.6f)]
    [InlineData(false, 3)]
    public void A_rider_whose_horse_goes_is_set_down_unharmed(bool destroyed, float secondsAfterPress)
    {
        var horse = paddock.AddOwnHorse(2, 0).SceneObject;
        Rider.Mount();
        Stage.Run(secondsAfterPress);
        if (destroyed)
            horse.Destroy();
        else
            horse.SetActive(false);
        paddock.Controls.Move(Vector2.UnitY);
        Stage.Run(1);

        Assert.True(paddock.Player is { IsActive: true, IsDestroyed: false, Parent: null });
        Assert.Equal((100, 0), (paddock.Body.Health, MathF.Round(paddock.Offset.Y, 2)));
        // One second of walking has to cover 3 to 5 m, the usual pace on foot, which shows that
        // the controls work again and are not still held by the lost horse.
        Assert.InRange(paddock.Offset.Z, 3, 5);
    }

    [Fact]
    public void A_rider_leaves_with_the_scene_like_everybody_else()
    {
        paddock.Ride();
        var dismounts = 0;
        Rider.Dismounted.Add(() => dismounts++);
        Stage.Restart();

        // The player is destroyed along with the scene. Being set down on the way out, as when
        // only the horse goes, would have raised Dismounted.
        Assert.Equal((true, 0), (paddock.Player.IsDestroyed, dismounts));
    }

    [Fact]
    public void Dismounting_beside_a_wall_does_not_put_the_player_through_it()
    {
        var horse = paddock.Ride();
        // The wall fills x from 19.37 to 19.47. The usual place to get down, 0.75 m left of a
        // horse at x = 20, would be 19.25, on the far side of it.
        paddock.AddWall(19.42f, 0, new Vector3(0.1f, 3, 10));
        horse.Transform.Position = Paddock.At(20, 0, 0);
        Rider.Dismount();
        Stage.Run(2);

        Assert.True(paddock.Offset.X > 19.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Mashing_buttons_never_leaves_the_player_stuck(int seed)
    {
        paddock.AddOwnHorse(2, 0, "horse-4");
        foreach (var weapon in (string[])["pistol-0", "bow-0", "axe-0"])
            paddock.Inventory.Add(paddock.Figures(weapon));
        // The seed makes each run press the same buttons in the same order, so that a failure can
        // be repeated.
        var (random, hands, controls) = (new Random(seed), paddock.Hands, paddock.Controls);
        // Mount is listed twice, which makes a random pick land on it more often than on any other
        // button.
        Action[] buttons =
        [
            Rider.Mount, Rider.Mount, Rider.Dismount, Rider.Whistle, controls.Jump, controls.ToggleFlight,
            hands.ToggleLeft, hands.ToggleRight, hands.ToggleBack, hands.ToggleCurrent, hands.Reload, hands.Attack,
            () => hands.SetAim(random.Next(2) == 0), () => controls.Move(random.InSphere().XZ / 2),
        ];
        for (var press = 0; press < 500; press++)
        {
            random.Pick(buttons)();
            // The pause is 0 to 11 frames. With 0, two presses follow each other without a frame
            // between them.
            Stage.Step(random.Next(12));
        }

        controls.Move(Vector2.Zero);
        Rider.Dismount();
        // Whatever the presses left under way, flight included, has to end on foot and idle within
        // five seconds.
        Stage.RunUntil(() => paddock.Body.State == CreatureState.Idle && paddock.Player.Parent is null, within: 5);
        Rider.Mount();
        Stage.RunUntil(() => Rider.IsRiding);
        // Checked in the saddle after hundreds of interrupted actions: a capsule shifted once too
        // often, or not shifted back, would show here.
        Assert.Equal(0.1f, paddock.Player.Require<CapsuleCollider>().Center.Y, 0.001f);
        // The last random press of SetAim may have left the aim on, so it is cleared before the
        // gallop is timed.
        hands.SetAim(false);
        paddock.Gallop();
        Stage.RunUntil(() => Rider.Horse!.Speed > 8, within: 4);
    }

    [Fact]
    public void A_door_for_walkers_is_offered_only_out_of_the_saddle()
    {
        // The trigger reaches 4 m from the middle and the horse stands at 1.2 m, so the player is
        // within it both mounted and on foot. Riding is what withholds the door.
        var porch = Stage.Add(new SphereCollider { Radius = 4, IsTrigger = true }, Stage.Centre);
        var door = porch.SceneObject.Add(new InteractionZone { OnFootOnly = true });
        var uses = 0;
        door.Activated.Add(() => uses++);
        paddock.Ride();
        door.Activate();
        Assert.Equal(0, uses);

        Rider.Dismount();
        Stage.RunUntil(() => door.IsOffered, within: 2);
        door.Activate();
        Assert.Equal(1, uses);
    }

    // A lost day freezes the game the moment that the player dies, so the body must come down in the frozen frame.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -1)]
    [InlineData(true, 1)]
    public void A_killed_player_goes_down_and_off_the_horse_while_the_game_stands_still(bool riding, float wallSide)
    {
        var horse = riding ? paddock.Ride() : null;
        if (riding)
        {
            paddock.Gallop();
            Stage.Run(2);
            // The block is 2 m wide and centred 1.6 m to the side, so its face is 0.6 m from the
            // horse's midline. It is placed after the gallop because only then is the horse's
            // position known.
            paddock.AddWall(0, 0, Vector3.One * 2).Transform.Position = horse!.Transform.ToWorld(new(wallSide * 1.6f, 0, 0));
        }

        paddock.Body.TakeDamage(new Blow(1000, paddock.Player.Transform.Position, null));
        Stage.World.Clock.Scale = 0;
        Stage.Run(1.5f);

        var hips = paddock.Player.Find("Hips")!.Transform.Position;
        Assert.Null(paddock.Player.Parent);
        Assert.InRange(hips.Y - Stage.Centre.Y, 0, 0.35f);
        // The sign turns the side away from the wall positive. With the wall on the right (1),
        // hips at local X = -1 give -1 * -1 = 1, which passes; a fall towards the wall comes out
        // negative.
        if (horse is not null)
            Assert.InRange(horse.Transform.ToLocal(hips).X * -wallSide, 0.7f, 1.6f);
    }

    // Shot from the winged horse, the body drops to the ground below, although the lost day has stopped the world.
    [Fact]
    public void A_player_killed_in_flight_falls_to_the_ground_while_the_game_stands_still()
    {
        var horse = paddock.Ride("horse-4");
        paddock.Controls.ToggleFlight();
        paddock.Controls.SetClimbing(true);
        Stage.Run(3);
        Assert.InRange(Paddock.OffsetOf(horse).Y, 8, 40);

        paddock.Body.TakeDamage(new Blow(1000, paddock.Player.Transform.Position, null));
        Stage.World.Clock.Scale = 0;
        Stage.Run(4);

        var hips = paddock.Player.Find("Hips")!.Transform.Position;
        Assert.Null(paddock.Player.Parent);
        Assert.InRange(hips.Y - Stage.Centre.Y, 0, 0.35f);
        // The horse is still in the air because its time has stopped, while the rider's body has
        // come all the way down.
        Assert.InRange(Paddock.OffsetOf(horse).Y, 8, 40);
    }

    // Only the player's death freezes the game. Game killed in a keg's slow motion must fall at the world's pace.
    [Fact]
    public void Game_killed_while_the_world_stands_still_falls_only_once_it_moves_again()
    {
        var deer = paddock.Add("deer", 0, 10);
        var animator = deer.SceneObject.GetInChildren<Animator>()!;
        Stage.Run(0.5f);

        deer.TakeDamage(new Blow(1000, deer.Transform.Position, null));
        Stage.World.Clock.Scale = 0;
        Stage.Run(1.5f);
        // The deer has entered the Death state, but at time 0: the blow is registered at once and
        // the animation waits for the clock.
        Assert.Equal(("Death", 0f), (animator.CurrentState().Name, animator.CurrentState().Time));

        Stage.World.Clock.Scale = 1;
        Stage.Run(1.5f);
        Assert.Equal("Death", animator.CurrentState().Name);
        Assert.True(animator.CurrentState().NormalizedTime >= 1, $"the fall is at {animator.CurrentState().NormalizedTime}");
    }
}

/// <summary>A spare horse led on a rope while the rider gallops and turns.</summary>
public sealed class LeadRopeTests : IDisposable
{
    private readonly Paddock paddock = new();

    private Stage Stage => paddock.Stage;

    public void Dispose() => paddock.Dispose();

    // Turning hard one way and then the other swings the led horse's place across the rider's horse; she goes round it.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_led_horse_never_walks_through_the_riders_horse(float turn)
    {
        var horse = paddock.Ride();
        // The mare starts 1.1 m to the right of the ridden horse and 2.4 m behind it in both
        // cases, so the two turns are not mirror images: one swings towards her and the other
        // away.
        var mare = paddock.Add("horse-3", 2.3f, -2.4f).SceneObject;
        var rope = new SceneObject("Rope");
        rope.Add(new LineRenderer());
        rope.Add(new LeadRope { Holder = paddock.Player, Led = mare, Length = 5.5f });
        Stage.World.Scenes.Add(rope);
        Stage.Run(1);

        var closest = float.PositiveInfinity;
        // Each pair is a stick position and the seconds it is held: ahead, a hard turn, a rest,
        // the opposite turn, back, and another rest, 13 seconds in all.
        foreach (var (stick, seconds) in ((Vector2, float)[])[(new(0, 1), 2), (new(turn, 0.3f), 2.5f), (Vector2.Zero, 1.5f), (new(-turn, 0), 3), (new(0, -1), 2), (Vector2.Zero, 2)])
        {
            paddock.Controls.Move(stick);
            for (var frame = 0f; frame < seconds; frame += Stage.FrameSeconds)
            {
                Stage.Step();
                // Taken on each frame, because the horses could cross and be apart again by the
                // end of a leg.
                closest = MathF.Min(closest, Apart(horse.Transform, mare.Transform));
            }
        }

        // Two horses' barrels side by side are this far apart from spine to spine.
        Assert.True(closest >= 0.8f, $"the led horse came within {closest:F2} m of the rider's horse, spine to spine");
    }

    /// <summary>Ridden along a boardwalk that her place lies over, the led horse keeps pace in the street beside it.</summary>
    [Fact]
    public void A_led_horse_walks_beside_a_boardwalk_rather_than_up_onto_it()
    {
        // Its edge runs 0.2 m inside the mare's place.
        paddock.Stage.PlaceBlock(Paddock.At(5.1f, 0, 20), new Vector3(6, 0.15f, 60), Layers.Boardwalk);
        paddock.Ride();
        // She starts at x = 1.5, clear of the boards, whose edge is at 5.1 - 3 = 2.1. Her usual
        // place, 1.1 m to the right of a horse at 1.2, would be 2.3.
        var mare = paddock.Add("horse-3", 1.5f, -2.4f);
        var rope = new SceneObject("Rope");
        rope.Add(new LineRenderer());
        rope.Add(new LeadRope { Holder = paddock.Player, Led = mare.SceneObject, Length = 5.5f });
        Stage.World.Scenes.Add(rope);
        Stage.Run(1);

        paddock.Controls.Move(Vector2.UnitY);
        var (highest, widest) = (0f, 0f);
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            Stage.Step();
            highest = MathF.Max(highest, Paddock.OffsetOf(mare).Y);
            widest = MathF.Max(widest, Paddock.OffsetOf(mare).X);
        }

        Assert.Equal(0, highest, 0.01f);
        // Staying under 1.9 keeps her at least 0.2 m off the edge on every frame, not just at the
        // end.
        Assert.InRange(widest, 1.5f, 1.9f);
        Assert.InRange(Paddock.OffsetOf(paddock.Player).Z - Paddock.OffsetOf(mare).Z, 0, 5);
    }

    /// <summary>How near the two spines come, each from croup to chest at the height of the back.</summary>
    private static float Apart(Transform one, Transform other)
    {
        // Thirteen points on each spine, both ends included, are about 0.18 m apart. Comparing all
        // 169 pairs can give slightly more than the true gap, but never less.
        const int Steps = 12;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i <= Steps; i++)
        {
            var along = float.Lerp(-1.1f, 1.1f, i / (float)Steps);
            for (var j = 0; j <= Steps; j++)
            {
                var otherAlong = float.Lerp(-1.1f, 1.1f, j / (float)Steps);
                // Flattening and normalising the heading keeps each spine at its full 2.2 m even
                // when a horse is pitched up or down.
                var (a, b) = (one.Position + one.Forward.Flat.Normalized * along, other.Position + other.Forward.Flat.Normalized * otherAlong);
                nearest = MathF.Min(nearest, (a - b).Flat.Length());
            }
        }

        return nearest;
    }
}
