namespace Torvane.Workbench;

/// <summary>Measures one or more rows of the benchmark.</summary>
internal interface IBenchmark
{
    /// <summary>The rows that <see cref="Run"/> gives, so that one can be asked for without running the rest.</summary>
    string[] Rows { get; }

    IEnumerable<Reading> Run();
}
