/*
 * Builds the command tree for the trials, with one subcommand per trial. Trials that take an
 * amount and a seed share the Trial helper, which turns parsed options into a call of the given
 * run function and prints the summary it returns. The person trial and the hidden saving process
 * have options of their own and are built separately.
 */
using System.CommandLine;

namespace Torvane.Workbench;

/// <summary>The <c>trial</c> command: the long forms of the survival tests.</summary>
internal static class TrialCommand
{
    public static Command Create() => new("trial", "Puts the game through long, rough treatment.")
    {
        Trial("kills", "Kills a process that is saving, and reads what it left.", "--times", 200, KillTrial.Run),
        Trial("damage", "Starts the game on damaged files.", "--cases", 108, DamageTrial.Run),
        Trial("soak", "Plays with seeded random input.", "--minutes", 60, SoakTrial.Run),
        PersonPlays(),
        KeepSaving(),
    };

    private static Command PersonPlays()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        // Without a default, this option reads as null when it is left out, and PersonTrial.Run
        // receives that null.
        var only = new Option<string>("--level") { Description = "Plays only the levels whose names hold this." };
        var slow = new Option<bool>("--slow") { Description = "Plays as a new player with a mouse, slower to see, turn and aim." };
        var command = new Command("person", "A person with a player's limits plays each level once.") { seed, only, slow };
        command.SetAction(parsed => Console.WriteLine(PersonTrial.Run(parsed.GetValue(seed), parsed.GetValue(only),
            parsed.GetValue(slow) ? Limits.Slow : Limits.Person)));
        return command;
    }

    /// <summary>
    /// For example, "soak --minutes 5 --seed 3" calls SoakTrial.Run(5, 3), and "soak" alone calls
    /// it with 60 and 1.
    /// </summary>
    private static Command Trial(string name, string description, string amountName, int usualAmount, Func<int, int, string> run)
    {
        var amount = new Option<int>(amountName) { DefaultValueFactory = _ => usualAmount };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var command = new Command(name, description) { amount, seed };
        command.SetAction(parsed => Console.WriteLine(run(parsed.GetValue(amount), parsed.GetValue(seed))));
        return command;
    }

    private static Command KeepSaving()
    {
        var folder = new Argument<string>("folder");
        // The name comes from KillTrial, so the command stays in step with the constant there. It
        // is hidden from help because it is a helper process and not a trial to start by hand.
        var command = new Command(KillTrial.VictimCommand, "The process that 'kills' kills.") { folder };
        command.Hidden = true;
        command.SetAction(parsed => KillTrial.KeepSaving(parsed.GetValue(folder)!));
        return command;
    }
}
