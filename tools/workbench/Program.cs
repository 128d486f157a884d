/*
 * Gathers the workbench's commands under one root and returns the exit code of the one that the
 * arguments select.
 */
using System.CommandLine;
using Torvane.Workbench;

RootCommand workbench = new("Checks, pictures and measures Torvane.")
{
    CheckCommand.Create(),
    ShotCommand.Create(),
    BenchCommand.Create(),
    TrialCommand.Create(),
    MemoryBenchmark.CreateSessionCommand(),
    StartBenchmark.CreateColdStartCommand(),
};
return workbench.Parse(args).Invoke();
