using System.Diagnostics;

namespace Torvane.Workbench;

/// <summary>Timing and counting for the benchmarks.</summary>
internal static class Measure
{
    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Repeats the work for a while, so that the runtime has compiled it fully before it is timed.</summary>
    public static void WarmUp(Action work, double seconds = 1)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds;)
            work();
    }

    /// <summary>The milliseconds of each of several runs.</summary>
    public static List<double> Samples(int runs, Action work) => [.. Enumerable.Range(0, runs).Select(_ => Milliseconds(work))];

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Round((sorted.Count - 1) * percent / 100)];
    }

    /// <summary>Runs a command of the workbench in a process of its own, and gives the numbers that it prints.</summary>
    public static double[] InFreshProcess(string command)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Measure).Assembly.Location, command])
        {
            RedirectStandardOutput = true
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? [.. output.Split().Where(word => word != "").Select(double.Parse)]
            : throw new InvalidOperationException($"'{command}' failed");
    }

    /// <summary>The mean bytes that one run allocates on this thread.</summary>
    public static double BytesEach(int runs, Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
