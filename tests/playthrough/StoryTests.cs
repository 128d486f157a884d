/*
 * Plays the story days to a win or a loss on a Stage, with a Pilot steering the player, and judges
 * them by what the game leaves behind: coins, saved day, logged events, texts on screen and
 * positions. Most tests start a day, sit through its opening cut scene and then hand over to the
 * Stage's ready-made stretches or to the Pilot. The order matters, since a cut scene must have
 * been shown once before it can be skipped. ReachTheRaid, RestartFromThePanel and Skip hold the
 * sequences that several tests share, and all of them work on the one stage.
 */
using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

/// <summary>
/// xUnit builds a new instance for each test case and disposes it afterwards, so no case sees the
/// saved files, events or clock of another.
/// </summary>
public sealed class StoryTests : IDisposable
{
    // Held to a person's limits, since what these tests win a player must be able to win.
    private readonly Stage stage = new() { Limits = Limits.Person };

    /// <summary>
    /// Read afresh at each use, because a restart from the lost panel replaces the hub; a reference
    /// kept across one would point at a dead object.
    /// </summary>
    private static MainManager Hub => MainManager.Instance;
    private static bool IsLost => Hub.LevelLoose.IsActive;
    /// <summary>
    /// Made at first use and then kept, so a test can start its day or change the stage's limits
    /// before there is a pilot.
    /// </summary>
    private Pilot Pilot => field ??= new Pilot(stage);
    /// <summary>
    /// Copies the log at the moment of reading, so Events[^1] is the latest event so far and an
    /// array that was kept does not grow.
    /// </summary>
    private string[] Events => [.. stage.Events];

    public void Dispose() => stage.Dispose();

    /// <summary>Gives, from now on, whatever dealt the player's latest wound.</summary>
    private static Func<SceneObject?> LastWound()
    {
        SceneObject? source = null;
        // The handler hangs on the player that the hub holds now, so call this once the day is
        // running, and again after a restart. The returned function gives null until a blow lands
        // after this call.
        Hub.Player.Require<Creature>().Hurt.Add(blow => source = blow.Source);
        return () => source;
    }

    [Fact]
    public void A_new_player_gets_from_an_empty_folder_to_the_open_country()
    {
        stage.StartPlaying();
        stage.TakeTheFreeHorse();
        stage.RideOutAndShootBottles();
        // Taken after the tutorial, so the sums below measure the pay of the days alone: 800 for
        // day one, then 1200 for day two, which makes 2000.
        var coins = Hub.PrefData.Coins;

        stage.PlayDayOne();
        Assert.Equal((coins + 800, 1), (Hub.PrefData.Coins, stage.SavedStoryDay));
        stage.PlayDayTwo();

        Assert.Equal((coins + 2000, 2), (Hub.PrefData.Coins, stage.SavedStoryDay));
        Assert.False(Pilot.Rider.IsRiding);
        // Compares the whole log, so a loss on the way or a day started twice fails here even if
        // the coins come out right.
        Assert.Equal(["Tutorial_2_CMP", "storyl_1_start", "storyl_2_start", "storyl_3_start"], Events);
        Assert.All(Hub.AllMissionCheckPoints, point => Assert.True(point.IsActive));
        Assert.False(LevelMagaer.instance.IsBusy);
        // A lost day leaves the clock at scale 0, so 1 shows that the open country is really
        // running.
        Assert.Equal(1, stage.World.Clock.Scale);
    }

    [Fact]
    public void Day_three_points_the_way_to_the_nearest_place_of_work_on_show()
    {
        stage.OpenCountry();
        var guide = stage.Find<ObjectiveGuide>();
        // Single throws if no checkpoint, or more than one, has the name, so a renamed point fails
        // here and not as a wrong target later.
        Transform Point(string name) => Hub.AllMissionCheckPoints.Single(point => point.Name == name).Transform;
        Transform? Pointed() => Objective.Current!.Target;

        Assert.StartsWith("Find work", Objective.Current!.Text);
        Assert.Same(Point("DeliveryPoint"), Pointed());
        Assert.True(guide.Pointer.SceneObject.IsActive);

        // The goal lies 6 m short of the point and counts as reached within 2 m, so the player
        // stops some 4 to 8 m from it, near enough to make it the nearest.
        Pilot.GoTo(Point("BountyPoint").Position + new Vector3(0, 0, -6), near: 2);
        Assert.Same(Point("BountyPoint"), Pointed());

        // With the nearest point hidden, the guide must fall back on the next one still on show,
        // after a single step.
        Point("BountyPoint").SceneObject.SetActive(false);
        stage.Step();
        Assert.Same(Point("DeliveryPoint"), Pointed());

        // With no point on show the objective itself remains, as Pointed relies on, but it has no
        // target and the pointer goes out.
        Hub.EnableDisableAllPoints(false);
        stage.Step();
        Assert.Null(Pointed());
        Assert.False(guide.Pointer.SceneObject.IsActive);
    }

    [Fact]
    public void Keeping_pace_with_the_lead_horse_never_brings_the_warning_and_she_waits_for_a_dawdler()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        var (mara, raid) = (stage.LevelPart("MarasHorse").Transform, stage.LevelPart("Raid"));
        // Standing still for 25 seconds is what brings the warning. It must be gone again by the
        // time the player has caught up to 20 m, or the next wait would end at once without the
        // raid.
        stage.Run(25);
        Assert.True(Hub.GobackToFriend.IsActive);
        Pilot.Follow(mara, () => Pilot.DistanceTo(mara.Position) < 20);

        // Stops at whichever comes first, so the check on the raid afterwards also proves that no
        // warning came before it.
        bool IsThereOrWarned() => raid.IsActive || Hub.GobackToFriend.IsActive;
        Pilot.Until(IsThereOrWarned, 60, () => Pilot.HeadFor(mara.Position, sprint: false), "the ranch");

        Assert.True(raid.IsActive);
    }

    // Mara rides on while the player is within 55 m of her, so one who trails her by forty-odd metres is keeping up and is
    // not told to go back.
    [Fact]
    public void Trailing_the_lead_horse_by_forty_metres_brings_no_warning()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        var mara = stage.LevelPart("MarasHorse").Transform;
        // The ride is watched for 50 seconds of game time; the 60 allowed to Follow leave room for
        // that to run out.
        var (from, end) = (mara.Position, stage.World.Clock.Time + 50);
        var (warned, furthest) = (false, 0f);
        Pilot.Follow(mara, () =>
        {
            warned |= Hub.GobackToFriend.IsActive;
            furthest = MathF.Max(furthest, Pilot.DistanceTo(mara.Position));
            return warned || stage.World.Clock.Time > end;
        }, gap: 44, within: 60);

        Assert.False(warned, $"warned {Pilot.DistanceTo(mara.Position):F0} m behind");
        // The lower bound proves that the player really did trail, the upper one that he stayed
        // inside the 55 m. A run that kept at 20 m would pass the warning check but fail here.
        Assert.InRange(furthest, 40, 55);
        Assert.True((mara.Position - from).Flat.Length() > 100, "Mara rode on");
    }

    // Mara waits beside a player who looks about before he rides off down the road, and then keeps ahead of him, so
    // following her when he is ready brings no warning.
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void A_player_who_takes_a_moment_after_the_meeting_and_then_follows_is_never_warned(float pause)
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        var mara = stage.LevelPart("MarasHorse").Transform;
        var warned = false;
        // Remembers a warning once seen, so one that shows briefly and goes still counts. It has
        // to be called at every step of the waits below.
        bool Watch() => warned |= Hub.GobackToFriend.IsActive;

        var start = stage.World.Clock.Time;
        while (stage.World.Clock.Time < start + pause && !Watch())
            stage.Step();
        Assert.InRange(Pilot.DistanceTo(mara.Position), 0, 8);
        var navigation = mara.SceneObject.GetInChildren<NavigationControl>()!;
        // NaN means that she has not set out yet. It compares below every number, so if she never
        // goes the range check further down fails.
        var setOut = float.NaN;
        var (road, from) = (navigation.Route[0].Position, Pilot.Position);
        Pilot.Until(() => Watch() || (Pilot.Position - from).Flat.Length() > 6, 5, () => Pilot.HeadFor(road), "riding off");
        var end = stage.World.Clock.Time + 30;
        Pilot.Follow(mara, () =>
        {
            // The first step on which her navigation has no target is taken as her setting out.
            // With a pause of 2, that must fall between 2 and 5 seconds after the start.
            if (float.IsNaN(setOut) && navigation.Target is null)
                setOut = stage.World.Clock.Time - start;
            return Watch() || stage.World.Clock.Time > end;
        }, within: 40);

        // She goes when he does, not only when she tires of waiting.
        Assert.InRange(setOut, pause, pause + 3);

        Assert.False(warned, $"warned with Mara {Pilot.DistanceTo(mara.Position):F0} m off");
    }

    /// <summary>
    /// The point to ride for lies away from Mara's road. The warning has to come first, with the
    /// day not yet lost, and the loss only after it. Days count from 0 but the event names from 1,
    /// so day 0 ends in storyl_1fails_Distance.
    /// </summary>
    [Theory]
    [InlineData(0, "Meeting", 500, 250)]
    [InlineData(1, "Bolt", 830, 480)]
    public void Leaving_Mara_behind_warns_and_then_loses_the_day(int day, string opening, float x, float z)
    {
        stage.StartStoryDay(day);
        stage.WatchCutScene(opening);
        var away = new Vector3(x, 25, z);

        Pilot.Until(() => Hub.GobackToFriend.IsActive, 40, () => Pilot.HeadFor(away), "the warning");
        Assert.False(IsLost);
        Pilot.Until(() => IsLost, 40, () => Pilot.HeadFor(away), "the loss");

        Assert.Equal($"storyl_{day + 1}fails_Distance", Events[^1]);
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith("You left Mara too far behind"));
    }

    [Fact]
    public void Standing_among_the_raiders_is_deadly_and_the_restarted_day_can_be_skipped_through_and_won()
    {
        ReachTheRaid();
        var lastWound = LastWound();
        Pilot.GoTo(stage.Find<LevelOne>().Enemies[2].Transform.Position, near: 6);
        stage.RunUntil(() => IsLost, within: 90);
        Assert.Equal("storyl_1fails_playerdeath", Events[^1]);

        // The panel says how, and which of them it was: one of the raiders.
        var raider = lastWound()!.GetInParents<VornixAI>()!;
        // A raider with a KnifeBlow has stabbed the player and one without has shot him, so the
        // expected text follows whoever dealt the last wound.
        var how = raider.Get<KnifeBlow>() is null ? "Shot down" : "Knifed";
        Assert.StartsWith("Raider", raider.SceneObject.Name, StringComparison.Ordinal);
        Assert.Contains($"{how} by a raider.\nKeep moving, and fight from behind the crates.", stage.ShownTexts());

        RestartFromThePanel();
        Skip("Meeting");
        stage.RideToLarkspur();
        Skip("Raid");
        stage.FightRaiders();
        // The lost try never got as far as this scene, so it is watched here, while Meeting and
        // Raid have been seen and can be skipped.
        stage.WatchCutScene("PowderKeg");
        stage.AwaitNextDay();

        Assert.Equal((800, 1), (Hub.PrefData.Coins, stage.SavedStoryDay));
    }

    // A restart used to keep every round that the lost try had fired, so a player who kept losing ran dry.
    [Fact]
    public void Day_one_lost_twice_by_standing_still_restarts_each_time_with_the_rounds_that_it_began_with()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        var atStart = Hub.Pistol.Value;
        for (var loss = 0; loss < 2; loss++)
        {
            stage.RideToLarkspur();
            stage.WatchCutScene("Raid");
            stage.DrawAndFire(shots: 3);
            // Proves that rounds were spent; without it, the equal count after the restart would
            // show nothing.
            Assert.Equal(atStart - 3, Hub.Pistol.Value);
            stage.RunUntil(() => IsLost, within: 180);

            RestartFromThePanel();
            stage.WatchCutScene("Meeting");
            Assert.Equal(atStart, Hub.Pistol.Value);
        }
    }

    [Fact]
    public void Leaving_the_fighting_to_Mara_gets_her_killed()
    {
        ReachTheRaid();
        // The player's place when the raid scene ends, kept as the spot to fall back behind.
        var (mara, gate) = (stage.LevelPart("Mara"), Pilot.Position);
        Pilot.GoTo(stage.Find<LevelOne>().Enemies[^1].Transform.Position, near: 12, sprint: false);
        // Mara must have left her normal state before the player withdraws, or there would be no
        // fight to leave her to.
        stage.RunUntil(() => mara.Require<VornixAI>().state != VornixAI.State.normal);

        Pilot.GoTo(gate - Vector3.Forward * 15);
        stage.RunUntil(() => IsLost, within: 120);

        Assert.Equal("storyl_1fails_Companiondeath", Events[^1]);
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith("Mara has fallen"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reaching_the_gate_with_dogs_alive_loses_day_two_and_it_can_be_restarted(bool withTheMare)
    {
        stage.StartStoryDay(1);
        stage.WatchCutScene("Bolt");
        stage.ChaseMare();
        stage.WatchCutScene("Ambush");
        if (withTheMare)
        {
            stage.RopeMare();
            stage.WatchCutScene("Roped");
        }

        Assert.Contains("must be dead", Objective.Current!.Text);
        stage.RideHome();
        // This loss stops the clock but logs no event of its own, so the last one is still the
        // start of the day.
        Assert.Equal((true, 0f, "storyl_2_start"), (IsLost, stage.World.Clock.Scale, Events[^1]));

        RestartFromThePanel();
        Skip("Bolt");
        stage.RunUntil(() => Pilot.Rider.IsRiding);
        stage.ChaseMare();
        Skip("Ambush");
        stage.FightDogs();
        Pilot.Dismount();
        stage.RopeMare();
        stage.WatchCutScene("Roped");
        stage.Tap(Key.F);
        stage.Run(2);
        // He is up again with the mare on the rope, and the button to dismount is not offered.
        Assert.Equal((true, false), (Pilot.Rider.IsRiding, Hub.DisMountCallButton.SceneObject.IsActive));
        stage.RideHome();
        stage.AwaitNextDay();
        Assert.Equal((1200, 2), (Hub.PrefData.Coins, stage.SavedStoryDay));
    }

    // Straight up the road; along the outside of the rail from either side; and round through the side gap of the yard,
    // coming at the gateway from inside.
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 356f, 551, 348, 556.5f })]
    [InlineData(new[] { 330f, 555 })]
    [InlineData(new[] { 388f, 585, 376, 600, 350, 580 })]
    public void Day_two_ends_with_horse_and_rider_clear_of_the_gateway_and_its_rails(float[] approach)
    {
        stage.StartStoryDay(1);
        stage.TakeTheMare();
        // The numbers are pairs of x and z, so their count must be even: 356, 551, 348, 556.5
        // means by way of (356, 551) to (348, 556.5). An empty list rides straight home.
        for (var i = 0; i < approach.Length; i += 2)
            Pilot.GoTo(new Vector3(approach[i], 0, approach[i + 1]), near: 2.5f, sprint: false);
        stage.RideHome();
        Assert.True(Hub.LevelWin.IsActive);
        var horse = Hub.CurHorse!.Require<Creature>();
        stage.Run(3);

        Assert.False(Pilot.Rider.IsRiding);
        Assert.Equal([], Touching(Pilot.Rider.Require<Creature>()).Concat(Touching(horse)));
    }

    [Fact]
    public void On_the_way_home_the_mare_keeps_beside_the_rider_on_a_slack_rope_from_hand_to_halter()
    {
        stage.StartStoryDay(1);
        stage.TakeTheMare();
        var (mare, gate) = (stage.LevelPart("Mare"), stage.LevelPart("Gate").Transform);
        var rope = stage.LevelPart("Rope").Require<LineRenderer>();
        var (start, farthest) = (stage.World.Clock.Time, 0f);
        Pilot.Until(() => stage.World.Clock.Time > start + 10, 20, () =>
        {
            Pilot.HeadFor(gate.Position, sprint: false);
            // The first 4 of the 10 seconds are left out, which gives the mare time to come up
            // beside the rider.
            if (stage.World.Clock.Time > start + 4)
                farthest = MathF.Max(farthest, Vector3.Distance(mare.Transform.Position, Hub.Player.Transform.Position));
        }, "the way home");

        Assert.InRange(farthest, 0, 6);
        Assert.True(rope.IsRunning);
        var (hand, halter) = (Hub.Player.Find("HandR")!.Transform.Position, mare.Find("Jaw")!.Transform.Position);
        Assert.InRange(Vector3.Distance(rope.Points[0], hand), 0, 0.05f);
        Assert.InRange(Vector3.Distance(rope.Points[^1], halter), 0, 0.05f);
        // The middle of a taut rope would lie at the mean height of its ends. With the hand at 1.5
        // and the halter at 1.3 it must hang below 1.3.
        Assert.True(rope.Points[rope.PointCount / 2].Y < (hand.Y + halter.Y) / 2 - 0.1f);
    }

    /// <summary>The buildings, posts and rails that a body's hull stands in, or all but brushes.</summary>
    private IEnumerable<string> Touching(Creature body)
    {
        const float Berth = 0.5f;
        // Reused for every sphere, so entries from an earlier one may remain; taking no more than
        // count leaves them out.
        var found = new Collider[8];
        var (from, to) = (body.Transform.ToWorld(body.Hull.From), body.Transform.ToWorld(body.Hull.To));
        // Covers the hull with five spheres along its axis, at 0, 0.25, 0.5, 0.75 and 1. One
        // collider can be reported several times, which does no harm where the list is expected to
        // be empty.
        for (var share = 0f; share <= 1; share += 0.25f)
        {
            var count = stage.World.Physics.OverlapSphere(Vector3.Lerp(from, to, share), body.Hull.Radius + Berth, found,
                Layers.Scenery | Layers.Cover);
            foreach (var collider in found.Take(count))
                yield return $"{body.SceneObject.Name} in {collider.SceneObject.Name} at {collider.Transform.Position:F1}";
        }
    }

    [Fact]
    public void The_pack_holds_still_in_the_grass_until_the_ambush_has_been_shown()
    {
        stage.StartStoryDay(1);
        stage.WatchCutScene("Bolt");
        stage.ChaseMare();
        var dogs = stage.Find<Mission_two>().AllDogs;
        // ToList fixes the places now; a lazy query would read the dogs' present positions later
        // and find no movement at all.
        var placed = dogs.Select(dog => dog.Transform.Position).ToList();
        float Farthest() => dogs.Zip(placed).Max(pair => Vector3.Distance(pair.First.Transform.Position, pair.Second));

        stage.RunUntil(() => !stage.LevelPart("Ambush").IsActive, within: 20);
        Assert.InRange(Farthest(), 0, 1);

        stage.Run(3);
        Assert.True(Farthest() > 5, $"{Farthest()}");
    }

    [Fact]
    public void The_pack_kills_a_player_who_does_not_shoot()
    {
        // Nothing here is won, and how soon the pack comes depends on where exactly the chase leaves the player.
        stage.Limits = Limits.None;
        stage.StartStoryDay(1);
        stage.WatchCutScene("Bolt");
        stage.ChaseMare();
        var lastWound = LastWound();

        stage.RunUntil(() => IsLost, within: 90);

        Assert.Equal("storyl_2fails_playerdeath", Events[^1]);
        // The creature sits one level below the object that carries the dog's name, hence the step
        // up to its parent.
        Assert.StartsWith("Dog", lastWound()!.GetInParents<Creature>()!.SceneObject.Parent!.Name, StringComparison.Ordinal);
        Assert.Contains("Brought down by a dog.\nKeep moving, and shoot the nearest dog first.", stage.ShownTexts());
    }

    [Fact]
    public void A_cut_scene_cannot_be_skipped_the_first_time_and_quitting_in_it_brings_the_day_back()
    {
        stage.StartStoryDay(1);
        stage.AwaitCutScene("Bolt");
        stage.Tap(Key.Enter);
        stage.Run(5);
        Assert.True(stage.LevelPart("Bolt").IsActive);

        // Quitting in the scene must not count the day as done: after loading again, day two plays
        // from its start to its win.
        stage.Restart();
        stage.StartPlaying();
        stage.PlayDayTwo();

        Assert.Equal(2, stage.SavedStoryDay);
    }

    private void ReachTheRaid()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        stage.RideToLarkspur();
        stage.WatchCutScene("Raid");
    }

    private void RestartFromThePanel()
    {
        // Holds on to the old hub to see it die, which shows that the reload has begun. Waiting
        // straight away for an uncovered screen could be satisfied by the level that is about to
        // go.
        var lostHub = Hub;
        stage.Run(0.5f);
        stage.Tap(Key.Enter);
        stage.RunUntil(() => !lostHub.IsAlive);
        stage.RunUntilUncovered();
    }

    /// <summary>
    /// Needs a cut scene that this stage has already shown once, since Enter does nothing to one
    /// seen for the first time. The scene must be gone as soon as the key has been tapped.
    /// </summary>
    private void Skip(string cutScene)
    {
        stage.AwaitCutScene(cutScene);
        stage.Run(0.2f);
        stage.Tap(Key.Enter);
        Assert.False(stage.LevelPart(cutScene).IsActive);
    }
}
