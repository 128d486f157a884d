using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>
/// Each level of the person trial, from a fresh folder: a person who knows only the screen, practised or new, wins it at
/// the first try, never past its hand's limits, and comes out of every fight with more than a third of its health at the
/// worst.
/// </summary>
public sealed class PersonLevelTests
{
    public static TheoryData<string, bool> Levels =>
        [.. PersonTrial.Levels.SelectMany(level => new[] { (level.Name, false), (level.Name, true) })];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_person_wins_each_level_at_the_first_try(string level, bool slow)
    {
        var (_, prepare, play) = PersonTrial.Levels.Single(each => each.Name == level);
        var limits = slow ? Limits.Slow : Limits.Person;

        var outcome = PersonTrial.Play(prepare, play, limits: limits);

        Assert.True(outcome.Fault is null && outcome.Won, $"{level}: {outcome}");
        Assert.True(outcome.LeastHealth > 1 / 3f, $"{level}: {outcome}");
        Assert.InRange(outcome.FastestTurn, 0, limits.TurnDegreesPerSecond);
    }
}
