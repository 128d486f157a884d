namespace Torvane.Game;

/// <summary>Lets an event list send an analytics event.</summary>
public sealed class analyticsLogs : Component
{
    public void CallAnalyticsEvent(string Main) => Analytics.LogEvent(Main);
}
