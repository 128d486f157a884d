namespace Torvane.Workbench;

/// <summary>One row of the benchmark.</summary>
internal sealed record Reading(string Name, double Value, string Unit);
