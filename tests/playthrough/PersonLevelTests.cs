using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>Each level of the person trial, which a person must win at the first try, from a fresh folder.</summary>
public sealed class PersonLevelTests
{
    public static TheoryData<string> Levels => [.. PersonTrial.Levels.Select(level => level.Name)];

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
