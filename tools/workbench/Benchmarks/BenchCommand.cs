/*
 * Builds the bench command, which runs the benchmarks that own a row starting with the given
 * prefix and prints their readings to standard output. A prefix that fits no row lists the known
 * rows on standard error and exits with 1.
 */
using System.CommandLine;

namespace Torvane.Workbench;

/// <summary>The <c>bench</c> command.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var name = new Argument<string>("name")
        {
            Description = "A row, or the start of several.",
            DefaultValueFactory = _ => ""
        };
        var command = new Command("bench", "Measures speed and memory, one 'name value unit' a line.") { name };
        command.SetAction(parsed => Run(parsed.GetValue(name)!));
        return command;
    }

    private static int Run(string prefix)
    {
        var benchmarks = Discovery.All<IBenchmark>().ToList();
        var chosen = benchmarks.FindAll(benchmark => benchmark.Rows.Any(IsWanted));
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine(
                $"No row starts with '{prefix}'. The rows: {string.Join(", ", benchmarks.SelectMany(each => each.Rows))}");
            return 1;
        }

        // A chosen benchmark measures its other rows too, so the readings are filtered again:
        // 'path.50m' also runs the bakes and the longer trips, but prints one line.
        foreach (var reading in chosen.SelectMany(benchmark => benchmark.Run()).Where(reading => IsWanted(reading.Name)))
            Console.WriteLine($"{reading.Name} {reading.Value:0.###} {reading.Unit}");
        return 0;

        bool IsWanted(string row) => row.StartsWith(prefix, StringComparison.Ordinal);
    }
}
