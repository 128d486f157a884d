using Torvane.AI;
using Torvane.Creatures;
using Torvane.Game;
using Torvane.Missions;

namespace Torvane.Playthrough.Tests;

/// <summary>
/// Each fight of the story and of the bounties gives a player who freezes the time to take it in, at its start, at a
/// camp's gate or in its middle: half the health is left after five seconds of standing still, and the knife fighters
/// strike in turn, a second apart at least.
/// </summary>
public sealed class FightPacingTests : IDisposable
{
    private const float Freeze = 5;

    /// <summary>Where the way in to each camp passes its gate.</summary>
    private static readonly Vector3[] Gates = [new(545, 0, 187.5f), new(722, 0, 336), new(670, 0, 564)];

    private readonly Stage stage = new();
    private readonly List<(float Time, SceneObject Fighter)> knifeStrikes = [];
    private float? firstWound;

    private Pilot Pilot => field ??= new Pilot(stage);
    private Creature Player => stage.Find<PlayerControls>().Require<Creature>();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Day_ones_raid_leaves_time_to_react()
    {
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        stage.RideToLarkspur();
        stage.WatchCutScene("Raid");
        var raiders = stage.Find<LevelOne>().Enemies.Select(raider => raider.SceneObject).ToList();

        StandStillAndThenStepIntoSight(raiders, knives: true);
    }

    [Fact]
    public void Day_twos_pack_leaves_time_to_react()
    {
        stage.StartStoryDay(1);
        stage.WatchCutScene("Bolt");
        stage.ChaseMare();
        stage.WatchCutScene("Ambush");
        var dogs = stage.Find<Mission_two>().AllDogs.Select(dog => dog.SceneObject).ToList();

        StandStillAndThenStepIntoSight(dogs, knives: false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bounty_leaves_time_to_react(int day)
    {
        var (gang, camp) = TakeBounty(day);
        Pilot.Mount();
        Pilot.Until(() => IsSeen(gang), 120, () => Pilot.HeadFor(camp), "the gang to see the player");

        StandStillAndThenStepIntoSight(gang, knives: true);
    }

    // Each camp holds two knife fighters. Walked in among the whole gang, the player is called on by both, in turn.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void In_the_middle_of_a_camp_the_knife_fighters_strike_in_turn(int day)
    {
        var (gang, camp) = TakeBounty(day);
        Pilot.Mount();
        Pilot.Until(() => Pilot.DistanceTo(camp) < 40, 120, () => Pilot.HeadFor(camp), "the camp");
        Pilot.Dismount();
        var middle = gang.Aggregate(Vector3.Zero, (sum, man) => sum + man.Transform.Position) / gang.Count;
        Player.Hurt.Add(NoteWound);
        Pilot.Until(() => Pilot.DistanceTo(middle) < 3, 60, () => Pilot.HeadFor(middle, sprint: true), "the middle of the camp");

        stage.RunUntil(() => knifeStrikes.Count >= 2 || Player.IsDead, within: 20, "two knife strikes");
        AssertKnivesTookTurns(atLeast: 2);
    }

    /// <summary>
    /// Rides unharmed to a camp's gate or to its middle and gets down beside the horse. Once the gang is up in arms, the
    /// player is open to harm again, at full health, and stands still.
    /// </summary>
    [Theory]
    [InlineData(0, "gate")]
    [InlineData(0, "middle")]
    [InlineData(1, "gate")]
    [InlineData(1, "middle")]
    [InlineData(2, "gate")]
    [InlineData(2, "middle")]
    public void A_camp_leaves_time_to_react_at_its_gate_and_in_its_middle(int day, string place)
    {
        var (gang, camp) = TakeBounty(day);
        var spot = place == "gate" ? Gates[day] : camp;
        Player.IsInvulnerable = true;
        Pilot.Mount();
        Pilot.GoTo(spot, near: 2.5f);
        Pilot.Dismount();
        Pilot.Until(() => IsSeen(gang), 60, () => Pilot.HeadFor(Nearest(gang), sprint: false), "a foe to see the player");
        Pilot.LetGo();
        stage.Run(4);

        Player.IsInvulnerable = false;
        Assert.Equal(Player.MaxHealth, Player.Health);
        Player.Hurt.Add(NoteWound);
        StandStill();
        AssertKnivesTookTurns(atLeast: 0);
    }

    /// <summary>
    /// Stands still as the controls come back. Then, having walked into sight if nobody has come, stands still again from
    /// the first wound. Each time, half the health must be left five seconds later. Where knife fighters are, it then waits
    /// on until two of their blows have landed, so that their turns are seen.
    /// </summary>
    private void StandStillAndThenStepIntoSight(List<SceneObject> foes, bool knives)
    {
        Player.Hurt.Add(NoteWound);
        StandStill();
        if (!IsSeen(foes))
            Pilot.Until(() => IsSeen(foes), 60, () => Pilot.HeadFor(Nearest(foes), sprint: false), "a foe to see the player");
        stage.RunUntil(() => firstWound is not null, within: 20, "the first wound");
        StandStill();
        if (knives)
            stage.RunUntil(() => knifeStrikes.Count >= 2 || Player.IsDead, within: 20, "two knife strikes");
        AssertKnivesTookTurns(atLeast: knives ? 2 : 0);
    }

    private void AssertKnivesTookTurns(int atLeast)
    {
        var strikes = string.Join(", ", knifeStrikes.Select(strike => $"{strike.Fighter.Name} at {strike.Time:F2} s"));
        Assert.True(knifeStrikes.Count >= atLeast, $"{knifeStrikes.Count} knife strikes: {strikes}");
        var gaps = knifeStrikes.Zip(knifeStrikes.Skip(1), (first, next) => next.Time - first.Time);
        Assert.All(gaps, gap => Assert.True(gap >= 1, $"knife strikes {gap:F2} s apart: {strikes}"));
    }

    private void StandStill()
    {
        var start = Player.Health;
        stage.Run(Freeze);
        Assert.True(Player.Health > Player.MaxHealth / 2, $"{start:F0} health fell to {Player.Health:F0} in {Freeze} s");
    }

    private void NoteWound(Blow blow)
    {
        firstWound ??= stage.World.Clock.Time;
        if (blow.Source?.GetInParents<KnifeBlow>() is { } knife)
            knifeStrikes.Add((stage.World.Clock.Time, knife.SceneObject));
    }

    private bool IsSeen(IEnumerable<SceneObject> foes) => foes.Any(foe => foe.IsAlive && Sees(foe));

    private bool Sees(SceneObject foe) => foe.Get<VornixAI>() is { } agent
        ? agent.HasTarget
        : foe.Parent?.GetInChildren<WildAnimal>() is { IsRoused: true };

    private Vector3 Nearest(IEnumerable<SceneObject> foes) =>
        foes.Where(foe => foe.IsAlive).MinBy(foe => Pilot.DistanceTo(foe.Transform.Position))!.Transform.Position;

    // Out in the open country with a poster in hand: the gang that it names, and the camp that the pointer leads to.
    private (List<SceneObject> Gang, Vector3 Camp) TakeBounty(int day)
    {
        stage.OpenCountry();
        stage.TakePoster(day);
        return (stage.Wanted.ToList(), Objective.Current!.Target!.Position);
    }
}
