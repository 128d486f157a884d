/*
 * Checks two small helpers on a staged world: a skip button whose key must outlast a restart, and
 * an expiring object whose last events must end up in a file.
 */
namespace Torvane.Game.Tests;

public sealed class HelperTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_skip_button_appears_from_the_second_showing_on()
    {
        const string Yaml = "{ components: [SkipButton: { Key: Seen }], children: [name: Skip] }";
        var first = stage.PlaceYaml(Yaml);
        Assert.False(first.Children[0].IsActive);
        // Setting the key marks the first showing, and only that mark can make the same YAML come
        // up with its child active after the restart.
        first.Require<SkipButton>().SetKey();

        stage.Restart();
        Assert.True(stage.PlaceYaml(Yaml).Children[0].IsActive);
    }

    [Fact]
    public void An_object_that_expires_runs_its_last_events_and_they_reach_the_analytics_file()
    {
        stage.Add(new AnalyticsInitialze());
        stage.Add(new analyticsLogs());
        // The event finds its target by the path /analyticsLogs, so that object is added before
        // this one.
        var puff = stage.PlaceYaml("""
            components:
              - DestroyAfterTime: { time: 1 }
              - OnDestroyScript: { DestroyEvents: [{ on: /analyticsLogs, call: analyticsLogs.CallAnalyticsEvent, with: gone }] }
            """);

        Assert.Equal(1, stage.RunUntil(() => !puff.IsAlive), 0.1f);
        Assert.True(stage.Find<AnalyticsInitialze>().analytics_ready);
        // Assert.Single also fails if the event was written twice or not at all.
        Assert.EndsWith(" gone", Assert.Single(File.ReadAllLines(stage.World.Files.PathOf(Analytics.FileName))));
    }
}
