using Torvane.Workbench;

namespace Torvane.Playthrough.Tests;

/// <summary>Short forms of the workbench's trials, each of which throws on the first thing that goes wrong.</summary>
public sealed class SurvivalTests
{
    [Fact]
    public void A_kill_while_saving_leaves_every_file_whole() => KillTrial.Run(times: 8, seed: 1);

    [Fact]
    public void The_game_plays_on_from_damaged_files_and_keeps_them() => DamageTrial.Run(cases: 12, seed: 1);

    [Fact]
    public void Random_input_breaks_nothing_and_repeats_from_its_seed()
    {
        Assert.Equal(FinalState(), FinalState());

        static string FinalState() => SoakTrial.Run(minutes: 3, seed: 1).Split('\n')[^1];
    }
}
