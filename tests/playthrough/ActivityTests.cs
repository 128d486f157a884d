/*
 * Plays each activity from the town to its result with simulated keys and mouse, through a Pilot
 * that rides, aims and fights. Begin stores the day, opens the country, rides to the offer, notes
 * the reward and accepts; the test then plays until IsDecided, and AssertWon or AssertLost closes
 * the panel and checks pay, stored day, events and clean-up. Those checks read the activity, day
 * and offered fields, so Begin has to come first. They finish by riding back to the point and
 * looking at the next offer, which proves that the game can go on.
 */
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

/// <summary>The delivery, the race and the hunt, each ridden to from the town and played by keys and mouse.</summary>
public sealed class ActivityTests : IDisposable
{
    // Held to a person's limits, since what these tests win a player must be able to win.
    private readonly Stage stage = new() { Limits = Limits.Person };
    /// <summary>
    /// Set by Begin and read by the closing checks; day counts from 0, as the stored preference
    /// does.
    /// </summary>
    private string activity = "";
    private int day;
    /// <summary>
    /// The reward in coins, as the offer panel showed it.
    /// </summary>
    private int offered;

    private static MainManager Hub => MainManager.Instance;

    private static LevelMagaer Manager => LevelMagaer.instance;

    /// <summary>
    /// Made at first use, because a field initialiser could not refer to the stage.
    /// </summary>
    private Pilot Pilot => field ??= new Pilot(stage);

    /// <summary>
    /// Aims without a person's delay or miss, for the tests of where a shot lands on a deer: they prove the hit zones and
    /// the marks, not what a player can hit.
    /// </summary>
    private Pilot SteadyHand => field ??= new Pilot(stage, Limits.None);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_delivery_is_won_by_riding_the_pack_horse_along_the_drawn_way(int day)
    {
        var level = Begin("Delivery", day);
        // The level puts the player on the pack horse, which takes a while. His own horse is out
        // of the scene meanwhile.
        stage.RunUntil(() => Pilot.Rider.IsRiding);
        Assert.True(Hub.Player.IsUnder(level));
        Assert.False(Hub.CurHorse!.IsActive);
        var line = level.GetInChildren<PathRenderer>()!.Require<LineRenderer>();
        // With an empty line no place could count as being on it, and the tally below would mean
        // nothing.
        Assert.NotEqual(0, line.PointCount);

        // Wherever the straight way is blocked, the pointer leads along the drawn line rather than across country: to a corner
        // of it, moved out a few metres from what it turns round so that a horse clears it. Only near a road block across
        // the road does it leave the line, to lead round the barrier's end.
        var guide = stage.Find<ObjectiveGuide>();
        var blocks = level.SelfAndDescendants().Where(each => each.Name == "RoadBlock").Select(each => each.Transform).ToList();
        var (alongTheLine, elsewhere) = (0, 0);
        // Measures to the line's points, not to the stretches between them, and leaves height out.
        // The 3.5 metres allow for a corner that was moved outwards.
        bool IsOnTheLine(Vector3 place)
        {
            foreach (var point in line.Points)
            {
                if ((point - place).Flat.Length() < 3.5f)
                    return true;
            }

            return false;
        }

        // The end condition also does the counting, since it is asked again and again during the
        // ride.
        Pilot.Ride(level.Require<Course>(), until: () =>
        {
            var isNearBlock = blocks.Exists(block => (block.Position - Pilot.Position).Flat.Length() < 40);
            // Counts only while the pointer leads somewhere other than straight to the target, and
            // not within 40 metres of a road block.
            if (guide.IsPointing && guide.LeadsTo != Objective.Current?.Target?.Position && !isNearBlock)
                _ = IsOnTheLine(guide.LeadsTo) ? alongTheLine++ : elsewhere++;
            return IsDecided();
        });

        AssertWon(level);
        // A few stray frames are allowed: 500 along the line permit 49 elsewhere. The comparison
        // is strict, so a ride in which the pointer was not counted at all fails too.
        Assert.True(alongTheLine > 10 * elsewhere, $"{alongTheLine} frames along the line, {elsewhere} elsewhere");
    }

    [Fact]
    public void A_late_delivery_is_lost_even_if_the_player_walks_in_without_the_goods()
    {
        var level = Begin("Delivery", 0);
        // Stops 30 metres short, so that the goods stay behind with the horse while the player
        // walks the rest.
        Pilot.Ride(level.Require<Course>(), until: () => Pilot.DistanceTo(Objective.Current!.Target!.Position) < 30);
        Pilot.Dismount();
        Pilot.GoTo(Objective.Current!.Target!.Position);
        stage.RunUntil(IsDecided, within: 60);

        AssertLost(level);
    }

    // The clock runs out far from the start: the player's own horse is there beside him, so Ride on means riding.
    [Fact]
    public void A_delivery_lost_on_the_road_leaves_the_players_own_horse_beside_him()
    {
        var level = Begin("Delivery", 0);
        var start = Pilot.Position;
        // Far enough out that a player put back at the start could not be mistaken for one left on
        // the road.
        Pilot.Ride(level.Require<Course>(), until: () => (Pilot.Position - start).Flat.Length() > 120);
        // Lets go of the keys, so that the horse is not ridden on while the clock runs out.
        Pilot.LetGo();
        stage.RunUntil(IsDecided, within: 400);
        stage.Step();
        stage.Click("JobLost/RideOn");
        stage.Run(3.1f);

        var own = Hub.CurHorse!;
        Assert.False(level.IsAlive);
        Assert.InRange((own.Transform.Position - Pilot.Position).Flat.Length(), 0, 6);
        Pilot.Mount();
        Assert.Same(own, Pilot.Rider.Horse!.SceneObject);
        // The limit is 20 metres below the distance ridden, to allow for some drift after the keys
        // are let go.
        Assert.True((Pilot.Position - start).Flat.Length() > 100, "the player is still out on the road");
    }

    // A job that ends by its clock says so on the panel, and the clock only began to run when the job did.
    [Theory]
    [InlineData("Delivery", "The goods are late.")]
    [InlineData("Race", "The judges have gone home.")]
    [InlineData("Hunt", "Time is up, and the bag is short.")]
    public void A_job_left_to_run_out_its_clock_is_lost_and_the_panel_says_why(string activity, string cause)
    {
        var level = Begin(activity, 0);
        var clock = level.Require<ReverseTimer>();
        // The hunt keeps its length in its own LevelTime, the others in the timer's totalTime.
        var length = activity == "Hunt" ? level.Require<HuntingMissionLevel>().LevelTime : clock.totalTime;
        // Less than a second may be gone when the job begins, so the ride to the offer and the
        // covered screen cost nothing.
        Assert.InRange(clock.TimeLeft, length - 1, length);

        stage.RunUntil(IsDecided, within: length + 40);

        Assert.True(Hub.OpenWorlLevelLoose.IsActive);
        // The cause is the first line of a longer text, hence the line break in the match.
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith(cause + "\n", StringComparison.Ordinal));
        stage.Step();
        stage.Click("JobLost/RideOn");
        stage.Run(3.1f);
        Assert.False(level.IsAlive);
        // Other events may come in between, so only those of the open world are looked at.
        Assert.Equal($"openworldl_{activity}1_fails", stage.Events.Last(name => name.StartsWith("openworldl_")));
    }

    [Fact]
    public void A_delivery_is_decided_once_and_leaves_a_player_who_remounts_with_their_own_horse()
    {
        var level = Begin("Delivery", 0);
        Pilot.Ride(level.Require<Course>(), until: IsDecided);
        // Comes after the win and must not turn it into a loss or add a second event.
        level.Require<GoodDeliveryLevel_One>().MissionFail();
        stage.Run(2);
        Pilot.Mount();

        AssertWon(level);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    public void A_race_is_won_by_a_clean_ride_on_a_good_enough_horse(int day, int horse)
    {
        var level = Begin("Race", day, horse);
        Assert.True(Hub.Player.IsUnder(Hub.CurHorse!));
        // Casting is switched off for the race and has to be back on once the race is over.
        Assert.False(RaycastController.Instance.CanCastRay);
        var rivals = level.GetAllInChildren<Rival>().ToList();
        var course = level.Require<Course>();

        Pilot.Ride(course, until: IsDecided);

        // Rivals must have run most of the course by the time the player wins, so that he does not
        // beat a field that stood still.
        Assert.All(rivals, rival => Assert.InRange(rival.Progress / course.Length, 0.75f, 1.1f));
        AssertWon(level);
        Assert.True(RaycastController.Instance.CanCastRay);
    }

    [Fact]
    public void The_cup_is_lost_on_the_first_horse()
    {
        var level = Begin("Race", 2);
        var race = level.Require<HorseRacingMissionLevel>();

        Pilot.Ride(level.Require<Course>(), until: IsDecided);

        // Three or more rivals home put the player fourth or lower, outside the paid places.
        Assert.InRange(race.EnemyCount, 3, 4);
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith("Only the first three are paid.\n", StringComparison.Ordinal));
        AssertLost(level);
    }

    [Fact]
    public void A_rider_who_passes_outside_a_gate_is_called_back_and_it_stays_open()
    {
        // Metres to the side of the gate in the gate's own space, wide enough to miss it.
        const float Outside = 13;
        var level = Begin("Race", 0);
        var gate = level.Require<HorseRacingMissionLevel>().CheckPoints[0];
        var turnBack = level.Find("TurnBack")!;

        // Still in front of the gate, where nothing has been missed and no call back may show.
        Pilot.GoTo(gate.Transform.ToWorld(new Vector3(Outside, 0, -10)), near: 3);
        Assert.False(turnBack.IsActive);
        // Now beyond it: the rider is called back, and the gate stays active because it was not
        // passed.
        Pilot.GoTo(gate.Transform.ToWorld(new Vector3(Outside, 0, 15)), near: 3);
        Assert.True(turnBack.IsActive && gate.IsActive);

        // Going back through the middle passes the gate and takes the call away.
        Pilot.GoTo(gate.Transform.Position);
        Assert.False(turnBack.IsActive || gate.IsActive);
    }

    [Fact]
    public void A_winged_horse_stays_on_the_ground_until_its_race_has_run_out_of_time()
    {
        var level = Begin("Race", 1, horse: 4);
        var horse = Hub.CurHorse!.Require<Creature>();
        // The horse is locked during the count, so a key pressed earlier would prove nothing about
        // the race.
        stage.RunUntil(() => !horse.IsLocked, within: 20);
        stage.Tap(Key.G);
        Assert.False(horse.IsFlying);

        stage.RunUntil(IsDecided, within: 90);

        AssertLost(level);
        // The same key works once the race is over, so it was the race that held the horse down.
        stage.Tap(Key.G);
        Assert.True(horse.IsFlying);
    }

    [Fact]
    public void The_scene_can_be_left_in_mid_race()
    {
        Begin("Race", 0);

        stage.Load("Title");

        Assert.Empty(stage.World.Scenes.FindAll<HorseRacingMissionLevel>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hunt_is_won_with_the_first_pistol_and_takes_both_waves(int day)
    {
        var level = Begin("Hunt", day);
        var hunt = level.Require<HuntingMissionLevel>();
        Assert.Contains($"0 of {hunt.MaxKillCount}", stage.ShownTexts());

        // The quarry is asked for anew each time, since it shrinks with kills and grows with the
        // second wave.
        Pilot.Fight(() => hunt.Quarry, until: IsDecided);

        Assert.Equal(hunt.AnimalsWave1.Count + hunt.AnimalsWave2.Count, hunt.AllAnimals.Count);
        // A repeated ending must not pay again; AssertWon compares the coins with a single reward.
        hunt.EndMssion();
        AssertWon(level);
    }

    [Fact]
    public void A_deer_shot_from_the_saddle_shows_the_hit_mark_and_halts_within_a_second_shot()
    {
        // The farthest that the wounded deer may get from the shooter, in metres.
        const float RevolverRange = 45;
        var (deer, hitMark) = DrawOnTheNearestDeer();
        var marks = 0;
        Pilot.Weapons.TargetHit.Add(() => marks++);

        ShootFromWhereThePlayerStands();
        Assert.True(Pilot.Rider.IsRiding);
        Assert.True(hitMark.Opacity > 0.5f, $"the hit mark shows at {hitMark.Opacity}");

        // It is still there for a player who looks for it a moment after the shot.
        stage.Run(0.5f);
        Assert.True(hitMark.Opacity > 0.3f, $"half a second on, the hit mark shows at {hitMark.Opacity}");

        // Wounded, it bolts, but not out of reach of a shot from the same place.
        var farthest = 0f;
        // Follows the deer for 480 frames and keeps the greatest distance, since it could run out
        // of range and come back.
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            stage.Step();
            farthest = MathF.Max(farthest, Pilot.DistanceTo(deer.Transform.Position));
        }

        Assert.InRange(farthest, 0, RevolverRange);
        ShootFromWhereThePlayerStands();
        Assert.Equal(2, marks);

        // Fires until the deer loses health, within six seconds. The player does not move; the
        // view follows the deer in each frame.
        void ShootFromWhereThePlayerStands()
        {
            var (health, shots) = (deer.Health, marks);
            Pilot.Until(() => deer.Health < health, 6, () =>
            {
                Pilot.Keep(Key.MouseRight, true);
                var isOn = SteadyHand.LookAt(deer.Require<Collider>().Bounds.Center) < 0.3f;
                // The button is down for 2 frames in every 20, and only while the aim is on, so
                // each press is a fresh pull of the trigger.
                Pilot.Keep(Key.MouseLeft, isOn && stage.World.Clock.Frame % 20 < 2);
            }, "a hit on the deer");
            // One hit on the deer gives exactly one mark.
            Assert.Equal(shots + 1, marks);
        }
    }

    [Theory]
    [InlineData("Head", 0, -0.02f, 0.12f)]
    [InlineData("Crest", 0, 0.2f, 0.15f)]
    public void A_deer_shot_in_the_head_or_the_neck_from_the_saddle_counts_where_it_was_struck(
        string bone, float x, float y, float z)
    {
        var (deer, hitMark) = DrawOnTheNearestDeer();
        var marks = 0;
        Pilot.Weapons.TargetHit.Add(() => marks++);

        // Aimed by the bones that the drawn head and neck hang on, well clear of the trunk, with a steady hand.
        var part = deer.SceneObject.SelfAndDescendants().Single(each => each.Name == bone).Transform;
        // Kept outside the loop, so that it still holds the last point aimed at when the wound is
        // compared with it.
        var aimed = Vector3.Zero;
        var health = deer.Health;
        Pilot.Until(() => deer.Health < health, 6, () =>
        {
            Pilot.Keep(Key.MouseRight, true);
            // Worked out again in each frame, because the bone moves with the deer.
            aimed = part.ToWorld(new Vector3(x, y, z));
            var isOn = SteadyHand.LookAt(aimed) < 0.2f;
            Pilot.Keep(Key.MouseLeft, isOn && stage.World.Clock.Frame % 20 < 2);
        }, $"a hit on the deer's {bone}");

        Assert.True(Pilot.Rider.IsRiding);
        Assert.Equal(1, marks);
        Assert.True(hitMark.Opacity > 0.5f, $"the hit mark shows at {hitMark.Opacity}");
        var spray = stage.World.Scenes.FindAll<ParticleEmitter>().Single(each => each.SceneObject.Name == "WoundSpray");
        // The spray has to start within 0.35 of the aimed point, which a wound placed at the
        // middle of the body would miss.
        Assert.InRange(Vector3.Distance(spray.Transform.Position, aimed), 0, 0.35f);
    }

    /// <summary>Whatever part of the deer the crosshair crosses, automatic fire takes it for the animal.</summary>
    [Theory]
    [InlineData("Animal", false)]
    [InlineData("Animal", true)]
    [InlineData("Head", false)]
    [InlineData("Throat", true)]
    public void Automatic_fire_shoots_a_deer_that_the_crosshair_is_swept_over(string part, bool aims)
    {
        var (deer, _) = DrawOnTheNearestDeer();
        // Searched from the deer's parent, so parts that hang beside the creature's own object are
        // found too.
        var collider = deer.SceneObject.Parent!.SelfAndDescendants().Single(each => each.Name == part).Require<Collider>();
        var health = deer.Health;
        // Switches automatic fire on. The test does not press the left button, so any loss of
        // health comes from that.
        stage.Tap(Key.T);
        stage.Step(2);

        Pilot.Until(() => deer.Health < health, 6, () =>
        {
            Pilot.Keep(Key.MouseRight, aims);
            Pilot.LookAt(collider.Bounds.Center);
        }, $"automatic fire at the deer's {part}");
    }

    /// <summary>Starts hunt day one in the saddle, draws the gun, and gives the nearest deer and the hit mark.</summary>
    private (Creature Deer, Group HitMark) DrawOnTheNearestDeer()
    {
        var hunt = Begin("Hunt", 0).Require<HuntingMissionLevel>();
        // Q is pressed for one frame in every 30 and no more once a gun is in hand, so that a
        // single long press is not relied on.
        Pilot.Until(() => Pilot.Weapons.InHand is not null, 3, () => Pilot.Keep(Key.Q, stage.World.Clock.Frame % 30 == 0), "a gun");
        // The deer may not be there yet when the gun is out, and MinBy gives null on an empty
        // quarry.
        stage.RunUntil(() => hunt.Quarry.Any());
        var deer = hunt.Quarry.MinBy(each => Pilot.DistanceTo(each.Transform.Position))!.Require<Creature>();
        return (deer, stage.Find<WeaponReadout>().HitMark);
    }

    [Fact]
    public void A_hunt_is_lost_one_kill_short()
    {
        var level = Begin("Hunt", 0);
        var hunt = level.Require<HuntingMissionLevel>();

        // Stops fighting at one below the tally and lets the clock decide.
        Pilot.Fight(() => hunt.Quarry, until: () => hunt.Kills == hunt.MaxKillCount - 1);
        stage.RunUntil(IsDecided, within: hunt.LevelTime);

        AssertLost(level);
    }

    [Theory]
    [InlineData(false, "Venison for the Hotel")]
    [InlineData(true, null)]
    public void A_hunter_who_stays_where_the_point_comes_back_is_offered_the_day_once_the_result_has_gone(
        bool isWon, string? offer)
    {
        var level = Begin("Hunt", 0);
        var hunt = level.Require<HuntingMissionLevel>();
        var panel = isWon ? Hub.LevelWin : Hub.OpenWorlLevelLoose;
        var point = Hub.AllMissionCheckPoints.Single(each => each.Name == "HuntPoint");
        // The hunter has not moved since accepting, so he is inside the point when it comes back.
        Assert.True(Pilot.DistanceTo(point.Transform.Position) < 1);

        // A tally of none is met as soon as the hunt ends.
        if (isWon)
            hunt.MaxKillCount = 0;
        hunt.EndMssion();
        stage.Step();
        Assert.True(point.IsActive && panel.IsActive);
        if (!isWon)
            stage.Click("JobLost/RideOn");
        stage.RunUntil(() =>
        {
            // Asked on every check until the panel closes, so an offer that only flashes up under
            // the result is caught as well.
            Assert.False(Hub.PopUpPanel.IsActive);
            return !panel.IsActive;
        }, within: 15);
        // Counted after the result has gone, so that just the entries from here on make the
        // difference.
        var entries = Entries();

        // A won hunt moves the point on to the next day's glade, which leaves the hunter outside it.
        stage.Run(3);
        Assert.Equal(offer, Hub.PopUpPanel.IsActive ? Hub.PopUpTitle.Text : null);
        // The offer after a loss comes from one fresh entry; after a win there must be none.
        Assert.Equal(entries + (offer is null ? 0 : 1), Entries());
        Assert.Equal(!isWon, Pilot.DistanceTo(point.Transform.Position) < 1);

        int Entries() => stage.Logged.Count(line => line == "Playeris in TriggerHuntPoint");
    }

    /// <summary>
    /// True for a win and a loss alike; the closing checks tell them apart.
    /// </summary>
    private static bool IsDecided() => !Manager.inMission;

    /// <summary>
    /// The day is stored before the country opens, so that the offer is already for that day. The
    /// chosen horse is the only one unlocked.
    /// </summary>
    private SceneObject Begin(string activity, int day, int horse = 0)
    {
        (this.activity, this.day) = (activity, day);
        stage.World.Preferences.SetInt(activity, day);
        stage.OpenCountry(new GamePrefData { SelectedHorseIndex = horse, UnlockedHorses = [horse] });
        Pilot.SeekOffer(activity);
        // Read while the offer is still on the screen, before accepting closes it.
        offered = int.Parse(Hub.PopUpReward.Text);
        return Pilot.AcceptOffer();
    }

    private void AssertWon(SceneObject level)
    {
        Assert.True(Hub.LevelWin.IsActive);
        stage.Step();
        // Checked one step after the win, while the level still exists.
        Assert.DoesNotContain(level.GetAllInChildren<ReverseTimer>(), timer => timer.timeText.IsRunning);
        stage.RunUntil(() => !Hub.LevelWin.IsActive, within: 12);

        // The game began with no coins, so the whole balance must be the reward that was offered.
        Assert.Equal(offered, Hub.PrefData.Coins);
        AssertOver(level, "win", nextDay: day + 1);
    }

    private void AssertLost(SceneObject level)
    {
        stage.Step();
        stage.Click("JobLost/RideOn");
        // Gives the game time to clear the lost level away before it is checked.
        stage.Run(3.1f);

        Assert.Equal(0, Hub.PrefData.Coins);
        AssertOver(level, "fails", nextDay: day);
    }

    /// <summary>
    /// The stored day counts from 0 and the events from 1: a won first hunt stores 1 and reports
    /// Hunt1. The two events must be the only ones of the open world, which rules out a second
    /// start or result.
    /// </summary>
    private void AssertOver(SceneObject level, string result, int nextDay)
    {
        Assert.Equal(nextDay, stage.World.Preferences.GetInt(activity));
        Assert.Equal([$"openworldl_{activity}{day + 1}_start", $"openworldl_{activity}{day + 1}_{result}"], OpenWorldEvents());
        Assert.False(level.IsAlive);
        Assert.Empty(stage.World.Scenes.FindAll<WildAnimal>());
        Assert.All(Hub.AllMissionCheckPoints, point => Assert.True(point.IsActive));
        // A player left on foot mounts first, so that the next check can prove the horse is his
        // own and not the level's.
        if (!Pilot.Rider.IsRiding)
            Pilot.Mount();
        Assert.Same(Hub.CurHorse, Pilot.Rider.Horse!.SceneObject);
        AssertOnOffer(nextDay);
    }

    private void AssertOnOffer(int nextDay)
    {
        var days = Manager.AllMissions.Single(mission => mission.missionName == activity).missionDay;
        Pilot.SeekOffer(activity);
        // Past the last day the offers begin again: with three days, 3 % 3 gives the first.
        Assert.Equal(days[nextDay % days.Length].mission, Hub.PopUpTitle.Text);
        stage.Click("Offer/Decline");
        stage.Run(1);
        // Declining must leave the manager free and the panel closed, with the player still at the
        // point.
        Assert.False(Manager.IsBusy || Hub.PopUpPanel.IsActive);
    }

    private IEnumerable<string> OpenWorldEvents() => stage.Events.Where(name => name.StartsWith("openworldl_"));
}
