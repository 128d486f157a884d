namespace Torvane.Game;

/// <summary>Starts the analytics client in the background. Nothing waits for it: events are sent either way.</summary>
public sealed class AnalyticsInitialze : Component
{
    public bool analytics_ready;

    protected override void OnFirstFrame()
    {
        var files = World.Files;
        World.Jobs.Run(() => Analytics.CheckDependencies(files), status =>
        {
            if (status == Analytics.Status.Available)
                analytics_ready = true;
            else
                Log.Error($"Could not resolve all analytics dependencies: {status}");
        });
    }
}
