namespace Torvane.Engine;

/// <summary>The parts of the navigation mesh that a query may use.</summary>
[Flags]
public enum NavigationAreas
{
    None = 0,
    Ground = 1,
    Links = 2,
    All = Ground | Links,
}
