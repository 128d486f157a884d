using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>
/// Each level of the person trial, from a fresh folder: a person who knows only the screen plays it through to the end
/// that the screen shows, won or lost, never stuck and never past a hand's limits. Which levels are won is the trial's
/// to tell, for the fights are tuned by it.
/// </summary>
public sealed class PersonLevelTests
{
    public static TheoryData<string> Levels => [.. PersonTrial.Levels.Select(level => level.Name)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_person_plays_each_level_through_to_its_end(string level)
    {
        var (_, prepare, play) = PersonTrial.Levels.Single(each => each.Name == level);

        var outcome = PersonTrial.Play(prepare, play);

        Assert.True(outcome.Fault is null && outcome.Ended, $"{level}: {outcome}");
        Assert.InRange(outcome.FastestTurn, 0, Limits.Person.TurnDegreesPerSecond);
    }
}
