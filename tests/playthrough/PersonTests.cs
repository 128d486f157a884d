using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>The person's limits and eyes, and the levels that it must win with them.</summary>
public sealed class PersonTests : IDisposable
{
    private readonly Stage stage = new();

    public PersonTests()
    {
        stage.PlaceGround();
        stage.Place("camera-rig");
        stage.Place("player", Stage.Centre);
        stage.Step(3);
    }

    public static TheoryData<string> Levels => [.. PersonTrial.Levels.Select(level => level.Name)];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_figure_counts_as_seen_only_inside_the_picture_and_with_nothing_solid_in_between()
    {
        var ahead = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, 14), heading: 180);
        var behind = stage.Place("gunman", Stage.Centre + new Vector3(0, 0, -14));
        var eyes = new Perception(stage, Limits.None);
        bool Sees(SceneObject man)
        {
            stage.Step();
            eyes.Take();
            return eyes.Recalled!.Seen.Any(seen => seen.Body == man && seen.Look == Figure.Outlaw);
        }

        Assert.Equal((true, false), (Sees(ahead), Sees(behind)));

        var wall = stage.PlaceBlock(Stage.Centre + new Vector3(0, 0, 7), new Vector3(4, 3, 0.5f));
        Assert.False(Sees(ahead));

        // A crate that leaves the head showing still lets the man be seen, and aimed at above it.
        wall.Transform.Position -= Vector3.Up * 1.7f;
        Assert.True(Sees(ahead));
        Assert.True(eyes.Recalled!.Seen.Single(seen => seen.Body == ahead).Point.Y > wall.Transform.Position.Y + 1.5f);
    }

    [Fact]
    public void What_is_seen_is_acted_on_a_reaction_later()
    {
        var eyes = new Perception(stage, Limits.Person);
        for (var frame = 0; frame < Limits.Person.ReactionFrames; frame++)
        {
            eyes.Take();
            Assert.Null(eyes.Recalled);
            stage.Step();
        }

        eyes.Take();
        Assert.Equal(Limits.Person.ReactionSeconds, eyes.Latest!.Time - eyes.Recalled!.Time, 3);
    }

    [Fact]
    public void The_view_swings_round_no_faster_than_a_hand_and_every_aim_misses_by_a_little()
    {
        var pilot = new Pilot(stage, Limits.Person);
        var behind = pilot.View.Yaw + 180;
        var frames = 0;
        for (; pilot.Turn(behind, 9) > 1; frames++)
            stage.Step();
        Assert.InRange(frames * Stage.FrameSeconds, 180 / Limits.Person.TurnDegreesPerSecond, 0.8f);

        var hand = new AimingHand(Limits.Person);
        var misses = Enumerable.Range(0, 400).Select(_ =>
        {
            hand.Miss();
            return hand.Error;
        }).ToList();
        Assert.All(misses, miss => Assert.InRange(miss.Length(), 0, Limits.Person.AimErrorDegrees));
        Assert.InRange(misses.Average(miss => miss.Length()), 0.9f, 1.1f);
        Assert.InRange(misses.Average(miss => miss.X), -0.15f, 0.15f);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_person_wins_each_level_at_the_first_try(string level)
    {
        var (_, prepare, play) = PersonTrial.Levels.Single(each => each.Name == level);

        var outcome = PersonTrial.Play(prepare, play);

        Assert.True(outcome.Won, $"{level}: {outcome}");
        Assert.InRange(outcome.FastestTurn, 0, Limits.Person.TurnDegreesPerSecond);
    }
}
