using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>Short forms of the workbench's trials, each of which throws on the first thing that goes wrong.</summary>
public sealed class SurvivalTests
{
    [Fact]
    public void A_kill_while_saving_leaves_every_file_whole() => KillTrial.Run(times: 8, seed: 1);
}
