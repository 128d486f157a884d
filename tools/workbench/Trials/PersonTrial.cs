using Torvane.Creatures;
using Torvane.Game;

namespace Torvane.Workbench;

/// <summary>
/// A person, held to a player's eyes and hands, plays each level once from a fresh data folder: the first two story
/// days, the first delivery, race and hunt, and the three bounties. One line a level, and then the tally.
/// </summary>
public static class PersonTrial
{
    /// <summary>Each level: its name, how the files stand before it, and how a person plays it.</summary>
    public static IReadOnlyList<(string Name, Action<Stage> Prepare, Action<Person> Play)> Levels { get; } =
    [
        ("day one", stage => stage.StartStoryDay(0), person => person.PlayDayOne()),
        ("day two", stage => stage.StartStoryDay(1), person => person.PlayDayTwo()),
        ("delivery day one", OpenCountry, person => Work(person, "crate", person.Deliver)),
        ("race day one", OpenCountry, person => Work(person, "flag", person.Race)),
        ("hunt day one", OpenCountry, person => Work(person, "stag", person.Hunt)),
        ("bounty one", OpenCountry, person => person.HuntBounty(0)),
        ("bounty two", OpenCountry, person => person.HuntBounty(1)),
        ("bounty three", OpenCountry, person => person.HuntBounty(2)),
    ];

    /// <param name="only">Plays only the levels whose names hold this.</param>
    /// <param name="limits">The eyes and hands that it plays with; by default a practised player's.</param>
    public static string Run(int seed, string? only = null, Limits? limits = null)
    {
        var lines = new List<string>();
        var (won, played) = (0, 0);
        foreach (var (name, prepare, play) in Levels.Where(level => level.Name.Contains(only ?? "")))
        {
            played++;
            var result = Play(prepare, play, seed, limits);
            won += result.Won ? 1 : 0;
            lines.Add($"{name}: {result}");
            Console.Error.WriteLine(lines[^1]);
        }

        lines.Add($"won {won} of {played}");
        return string.Join('\n', lines);
    }

    /// <summary>Plays one level on a stage of its own, and reads the result off the screen.</summary>
    public static Outcome Play(Action<Stage> prepare, Action<Person> play, int seed = 1, Limits? limits = null)
    {
        using var stage = new Stage(seed);
        prepare(stage);
        var person = new Person(stage, (limits ?? Limits.Person) with { Seed = seed });
        var start = stage.World.Clock.Time;
        string? fault = null;
        try
        {
            play(person);
        }
        catch (TimeoutException late)
        {
            fault = late.Message;
        }

        var hub = MainManager.Instance;
        var won = fault is null && (hub.LevelWin.IsActive || stage.ShownTexts().Contains("Bounty collected"));
        var lost = hub.LevelLoose.IsActive || hub.OpenWorlLevelLoose.IsActive;
        var health = hub.Player.Get<Creature>() is { } body ? body.Health / body.MaxHealth : 0;
        return new Outcome(won, won || lost, stage.World.Clock.Time - start, health, MathF.Min(person.LeastHealth, health), person.MostFoesInSight,
            person.Shots, person.Hits, person.FastestTurn, fault);
    }

    private static void OpenCountry(Stage stage) => stage.OpenCountry();

    private static void Work(Person person, string icon, Action play)
    {
        person.TakeWork(icon);
        play();
    }

    /// <summary>How a level went.</summary>
    /// <param name="Ended">The screen showed the level's end, won or lost.</param>
    /// <param name="LeastHealth">The lowest that the health gauge showed at any time in the level.</param>
    /// <param name="MostFoesInSight">The most foes that the person had in sight at once.</param>
    public sealed record Outcome(
        bool Won, bool Ended, float Seconds, float Health, float LeastHealth, int MostFoesInSight, int Shots, int Hits, float FastestTurn,
        string? Fault)
    {
        public override string ToString() =>
            $"{(Won ? "won" : "lost")}, {Seconds:F0} s, health {Health:P0} (least {LeastHealth:P0}), {MostFoesInSight} foes in sight at most,"
            + $" {Shots} shots, {Hits} hits"
            + $" (fastest turn {FastestTurn:F0} deg/s){(Fault is null ? "" : $": {Fault}")}";
    }
}
