namespace Torvane.Workbench;

/// <summary>The slow frames of day one's fight, undrawn.</summary>
internal sealed class StoryBenchmark : IBenchmark
{
    public string[] Rows => ["story.p99"];

    public IEnumerable<Reading> Run()
    {
        // The first fight is the warm-up.
        Fight();
        return [new("story.p99", Fight().Percentile(99), "ms")];
    }

    private static List<double> Fight()
    {
        using var stage = new Stage();
        stage.StartStoryDay(0);
        stage.WatchCutScene("Meeting");
        stage.RideToLarkspur();
        stage.WatchCutScene("Raid");
        var frames = new FrameMeter(stage);
        stage.FightRaiders();
        return frames.Milliseconds;
    }
}
