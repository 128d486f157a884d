namespace Torvane.Game;

/// <summary>The snow line, and the climb above it over which the snow thickens.</summary>
public sealed class AGGlobalSnowHeight : EnvironmentGlobals
{
    public float SnowMinimumHeight = -100;
    public float SnowFadeHeight = 1;

    protected override void OnFrame() => PushSnowHeight(SnowMinimumHeight, SnowFadeHeight);
}
