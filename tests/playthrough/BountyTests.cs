/*
 * Plays the bounties from poster to payment, through the same clicks, keys and looks as a player
 * would use, and checks the result in shown texts, purse, event names and scene objects. The stage
 * owns the world and moves its time on; the pilot, built on that stage, rides, aims and fights in
 * it. A bounty runs from an accepted poster until the handler's LevelSpawn falls back to false, so
 * tests wait for that flag before they check what is left behind. The game's own state is reached
 * through static instances, which follow whichever stage was opened last.
 */
using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

public sealed class BountyTests : IDisposable
{
    // Held to a person's limits, since what these tests win a player must be able to win.
    private readonly Stage stage = new() { Limits = Limits.Person };
    private readonly Pilot pilot;

    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so every case starts in its
    /// own freshly opened country.
    /// </summary>
    public BountyTests()
    {
        stage.OpenCountry();
        pilot = new Pilot(stage);
    }

    /// <summary>
    /// Read anew at each use, so that the waits after a restart ask the present instance and not
    /// one kept from before.
    /// </summary>
    private static BountyPosterHandler Handler => BountyPosterHandler.instance;
    /// <summary>
    /// The second number is the stored preference under the key "Coins", counted apart from
    /// PrefData.Coins: a paid bounty adds its reward to the first and is expected to leave 300 in
    /// the second.
    /// </summary>
    private (int Coins, int Skill) Purse => (MainManager.Instance.PrefData.Coins, stage.World.Preferences.GetInt("Coins"));
    /// <summary>
    /// Cuts the prefix by its length, so "openworldl_BountyPoster1_start" is read as
    /// "BountyPoster1_start"; names without "Bounty" are dropped first.
    /// </summary>
    private IEnumerable<string> Events =>
        stage.Events.Where(name => name.Contains("Bounty")).Select(name => name["openworldl_".Length..]);

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0, 400)]
    [InlineData(1, 650)]
    [InlineData(2, 900)]
    public void Beating_a_gang_pays_what_its_poster_offered_once(int day, int reward)
    {
        var coins = Purse.Coins;
        stage.ReadPoster(day);
        Assert.Contains($"{reward}", stage.ShownTexts());
        stage.Click("Wanted/Accept");
        stage.Step(2);
        // Counted before the fight, because the stored number of fugitives must equal the size of
        // the whole gang afterwards.
        var men = stage.Wanted.Count();
        stage.RideUpToGang();
        pilot.Fight(() => stage.Wanted);
        stage.RunUntil(() => stage.ShownTexts().Contains("Bounty collected"));
        stage.RunUntil(() => !Handler.LevelSpawn);
        stage.Run(1);

        // An exact sum also catches a double payment: for day 0 the coins must rise by 400, not
        // 800.
        Assert.Equal((coins + reward, 300), Purse);
        Assert.Equal(men, stage.World.Preferences.GetInt(StaticStringManger.FugutiveNumber));
        // Days count from 0 but event names from 1, so day 2 must leave BountyPoster3_start and
        // BountyPoster3_end, once each and in that order.
        Assert.Equal([$"BountyPoster{day + 1}_start", $"BountyPoster{day + 1}_end"], Events);
        Assert.Empty(stage.World.Scenes.FindAll<Health>());
        Assert.StartsWith("Find work", Objective.Current!.Text);
    }

    // A line in every frame of a bounty once filled the log within minutes and pushed the start of the play out of it.
    [Fact]
    public void A_whole_bounty_and_a_whole_hunt_leave_a_log_of_less_than_200_kilobytes()
    {
        stage.TakePoster(0);
        stage.RideUpToGang();
        pilot.Fight(() => stage.Wanted);
        stage.RunUntil(() => !Handler.LevelSpawn, within: 20);

        pilot.SeekOffer("Hunt");
        var hunt = pilot.AcceptOffer().Require<HuntingMissionLevel>();
        pilot.Fight(() => hunt.Quarry, until: () => !LevelMagaer.instance.inMission);
        stage.RunUntil(() => !LevelMagaer.instance.inMission, within: 130);

        Assert.True(MainManager.Instance.LevelWin.IsActive);
        // The lower bound of 1 fails an empty log, which would otherwise pass as a small one.
        Assert.InRange(new FileInfo(stage.World.Files.PathOf("game.log")).Length, 1, 200_000);
    }

    // E is offered for the poster that the player stands before and faces, and names it, wherever the crosshair over his
    // shoulder may fall; turned away, he is offered none, until the crosshair lies on a poster from near by.
    [Theory]
    [InlineData(0, 1.4f)]
    [InlineData(1, 1.4f)]
    [InlineData(1, 2.6f)]
    [InlineData(2, 2f)]
    public void The_board_offers_the_poster_that_the_player_faces_and_none_when_he_turns_away(int day, float back)
    {
        // Sorted by Day so that the index into the list is the day itself.
        var posters = stage.World.Scenes.FindAll<BountyPoster>().OrderBy(poster => poster.Day).ToList();
        var poster = posters[day].Transform;
        pilot.GoTo(poster.Position + poster.Forward * 8, near: 3);
        if (pilot.Rider.IsRiding)
            pilot.Dismount();
        // The last two legs lead straight at the poster, from 5 out to the tested distance, so the
        // walk itself leaves the body facing it.
        pilot.GoTo(poster.Position + poster.Forward * 5, near: 0.4f, sprint: false);
        pilot.GoTo(poster.Position + poster.Forward * back, near: 0.3f, sprint: false);
        pilot.LetGo();
        stage.Run(1);
        AssertOffered(day);

        // The crosshair on the poster beside it, or off along the board, does not take the offer from the one he faces.
        var right = poster.Right;
        // For day 2 the neighbours are posters 0 and 1; one counts only if its paper is less than
        // 3 away on the flat. The two added points lie 12 to either side, along the board.
        var aside = new[] { Paper(posters[(day + 1) % 3].Transform), Paper(posters[(day + 2) % 3].Transform) }
            .Where(paper => (paper - pilot.Position).Flat.Length() < 3)
            .Concat([pilot.Position + right * 12 + Vector3.Up * 1.5f, pilot.Position - right * 12 + Vector3.Up * 1.5f]);
        foreach (var place in aside)
        {
            // LookAt turns the view and returns what is left to turn, so it sits in the condition;
            // the empty action leaves the body where it stands.
            pilot.Until(() => pilot.LookAt(place) < 1, 3, () => { }, "looking aside");
            stage.Step(2);
            AssertOffered(day);
        }

        // Turned away from the board, he is offered nothing; with the crosshair back on the poster, near by, it is offered.
        pilot.GoTo(poster.Position + poster.Forward * (back + 1.2f), near: 0.3f, sprint: false);
        pilot.LetGo();
        stage.Run(0.5f);
        AssertOffered(null);
        stage.Tap(Key.E);
        stage.Step(2);
        Assert.DoesNotContain("Take the poster", stage.ShownTexts());

        pilot.Until(() => pilot.LookAt(Paper(poster)) < 1, 3, () => { }, "looking back at the poster");
        stage.Step(2);
        AssertOffered(day);

        static Vector3 Paper(Transform poster) => poster.Position + Vector3.Up * 1.55f;
    }

    // A player before a poster at one end, a little towards the middle, whose body is still turned along the board, as it
    // is when he has stepped back and looked round at the poster, faces the far one two steps aside. It is not offered,
    // since he does not stand before it; the one under his crosshair is.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void A_body_turned_along_the_board_is_offered_no_poster_that_he_does_not_stand_before(int day, int far)
    {
        var posters = stage.World.Scenes.FindAll<BountyPoster>().OrderBy(poster => poster.Day).ToList();
        var poster = posters[day].Transform;
        var along = (posters[far].Transform.Position - poster.Position).Flat.Normalized;
        var spot = poster.Position + poster.Forward * 2.5f + along * 0.55f;
        // A heading 40 degrees off the straight line to the poster: about 0.64 along the board and
        // 0.77 towards it, the latter negative because the poster's Forward points out at the
        // reader.
        var way = (along * MathF.Sin(40 * Maths.ToRadians) - poster.Forward * MathF.Cos(40 * Maths.ToRadians)).Flat.Normalized;
        pilot.GoTo(poster.Position + poster.Forward * 8, near: 3);
        if (pilot.Rider.IsRiding)
            pilot.Dismount();
        // Starting 4 back along that heading makes the final walk turn the body to it, which the
        // angle check below confirms before the offer is tested.
        pilot.GoTo(spot - way * 4, near: 0.3f, sprint: false);
        pilot.GoTo(spot, near: 0.3f, sprint: false);
        pilot.LetGo();
        stage.Run(1);
        Assert.InRange(MathF.Abs(Maths.AngleBetween(pilot.Rider.Transform.Forward.Heading, way.Heading)), 0, 15);

        var paper = poster.Position + Vector3.Up * 1.55f;
        pilot.Until(() => pilot.LookAt(paper) < 1, 3, () => { }, "looking at the poster");
        stage.Step(2);
        AssertOffered(day);
    }

    /// <summary>
    /// The names stand in order of day. Null equals no index, so then none of the three may be
    /// shown; a name must match a whole text, not part of one.
    /// </summary>
    private void AssertOffered(int? day)
    {
        string[] names = ["The Tully Boys", "The Red Mesa Riders", "The Claim Jumpers"];
        var shown = stage.ShownTexts().ToList();
        for (var each = 0; each < names.Length; each++)
        {
            if (each == day)
                Assert.Contains(names[each], shown);
            else
                Assert.DoesNotContain(names[each], shown);
        }
    }

    [Fact]
    public void A_poster_can_be_declined_and_a_bounty_abandoned_by_riding_off()
    {
        var before = Purse;
        stage.ReadPoster(2);
        stage.Click("Wanted/Decline");
        Assert.False(Handler.LevelSpawn);

        // Noted before the two shots, since an abandoned bounty must give the spent rounds back.
        var rounds = MainManager.Instance.Pistol.Value;
        stage.TakePoster(2);
        stage.DrawAndFire(shots: 2);
        Assert.Equal(rounds - 2, MainManager.Instance.Pistol.Value);
        // With the bounty of day 2 still running, a second poster must be refused, and the stable
        // and the first mission stay closed until it ends.
        stage.ReadPoster(0);
        Assert.Contains("Finish the job in hand first.", stage.ShownTexts());
        Assert.True(stage.Find<StableDoor>().IsLocked);
        Assert.False(MainManager.Instance.AllMissionCheckPoints[0].IsActive);

        pilot.Mount();
        pilot.Until(() => !Handler.LevelSpawn, 30, () => pilot.HeadFor(new Vector3(490, 20, 230)), "the trail to go cold");
        stage.Step();
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith("The trail has gone cold.", StringComparison.Ordinal));
        Assert.Empty(stage.World.Scenes.FindAll<Health>());
        Assert.Equal(before, Purse);
        Assert.Equal(rounds, MainManager.Instance.Pistol.Value);
        Assert.False(stage.Find<StableDoor>().IsLocked);
        Assert.All(MainManager.Instance.AllMissionCheckPoints, point => Assert.True(point.IsActive));

        // Taking another poster proves that the handler is free again. The events hold two starts
        // and no end: neither the refused poster nor the abandoned job adds one.
        stage.TakePoster(0);
        Assert.Equal(["BountyPoster3_start", "BountyPoster1_start"], Events);
    }

    [Fact]
    public void A_player_who_is_killed_restarts_unpaid_with_the_poster_back_on_offer()
    {
        var before = Purse;
        stage.TakePoster(0);
        SceneObject? lastWound = null;
        // Each blow overwrites the last, so at death this holds the source of the fatal one.
        MainManager.Instance.Player.Require<Creature>().Hurt.Add(blow => lastWound = blow.Source);
        stage.RideUpToGang(shortBy: 8);
        stage.RunUntil(() => stage.Shows("StoryLost/Restart"), within: 90);

        // The panel says which of them it was.
        var killer = lastWound!.GetInParents<VornixAI>()!;
        var how = killer.Get<KnifeBlow>() is null ? "Shot down" : "Knifed";
        Assert.Contains(stage.ShownTexts(), text => text.StartsWith($"{how} by {killer.SceneObject.Name} of the Tully Boys.\n"));
        stage.Click("StoryLost/Restart");
        // The poster can be taken only when the handler lives and can start, the first checkpoint
        // is back and the screen is uncovered.
        stage.RunUntil(() => Handler.IsAlive && Handler.CanStart, within: 20);
        stage.RunUntil(() => MainManager.Instance.AllMissionCheckPoints[0].IsActive);
        stage.RunUntilUncovered();

        stage.TakePoster(0);
        Assert.Equal((before, 4), (Purse, stage.Wanted.Count()));
    }

    [Fact]
    public void A_shot_keg_throws_the_card_players_down_until_they_get_up_by_themselves()
    {
        stage.TakePoster(0);
        stage.RideUpToGang();
        // The Shockwave sits on a child object, so its parent is the target, and the fight ends
        // when that goes inactive, not when men fall.
        var keg = stage.Find<Shockwave>().SceneObject.Parent!;
        pilot.Fight(() => [keg], until: () => !keg.IsActive);

        stage.Run(2);
        // Hips from 0.1 below to 0.4 above the player's own position mean that the man is lying
        // down.
        Assert.All([Man("Tully"), Man("Cousin")], man => Assert.InRange(man.hipBone!.Position.Y - pilot.Position.Y, -0.1f, 0.4f));
        stage.RunUntil(() => Man("Tully").state != VornixAI.State.hit);
    }

    [Fact]
    public void A_shot_fired_into_the_air_near_a_camp_sends_the_men_within_earshot_to_look()
    {
        stage.TakePoster(0);
        stage.RideUpToGang();
        // Q is held for one frame in thirty and released between, so each try is a new press.
        pilot.Until(() => pilot.Weapons.InHand is not null, 3, () => pilot.Keep(Key.Q, stage.World.Clock.Frame % 30 == 0), "a drawn gun");
        // Nobody may be distracted yet, or the wait at the end would pass without the shot.
        Assert.DoesNotContain(stage.Wanted, man => man.Require<VornixAI>().state == VornixAI.State.distracted);

        pilot.Until(() => pilot.LookAt(pilot.Position + new Vector3(0, 14, 40)) < 1, 3, () => { }, "a look at the sky");
        pilot.Keep(Key.MouseLeft, true);
        stage.Step(3);
        pilot.LetGo();
        stage.RunUntil(() => stage.Wanted.Any(man => man.Require<VornixAI>().state == VornixAI.State.distracted), within: 3);
    }

    [Fact]
    public void The_look_out_of_Red_Mesa_rings_the_bell_once_and_it_draws_the_others()
    {
        stage.TakePoster(1);
        stage.RideUpToGang();
        ShowThePlayerTo(Man("Watch"));

        stage.RunUntil(() => Man("Cook").state == VornixAI.State.distracted, within: 15);
        Assert.False(Man("Watch").Require<FleeBehaviour>().goToPosition);
    }

    [Fact]
    public void The_look_out_of_Copper_Hill_flees_up_the_ladder_and_over_the_gap()
    {
        stage.TakePoster(2);
        stage.RideUpToGang();
        var runner = Man("Runner");
        ShowThePlayerTo(runner);

        stage.RunUntil(() => runner.Transform.Position is { Y: > 31, Z: > 614 }, within: 15);
    }

    [Fact]
    public void Calls_that_make_no_sense_leave_the_handler_idle()
    {
        // No bounty runs here, and -1 and 3 lie just outside days 0 to 2. Day 0 is valid, so only
        // the mission flag set before it can turn it down.
        Handler.LevelDestroy();
        Handler.LevelStart(-1);
        Handler.LevelStart(3);
        LevelMagaer.instance.InMissionSetter(true);
        Handler.LevelStart(0);

        Assert.False(Handler.LevelSpawn);
        Assert.Empty(Events);
    }

    private VornixAI Man(string name) => stage.Wanted.Single(man => man.Name == name).Require<VornixAI>();

    /// <summary>
    /// The man's position is read again at each step, so the walk follows him if he moves.
    /// </summary>
    private void ShowThePlayerTo(VornixAI lookOut) =>
        pilot.Until(() => lookOut.isFleeing, 20,
            () => pilot.HeadFor(lookOut.Transform.Position, sprint: false), "the look-out to run");
}
