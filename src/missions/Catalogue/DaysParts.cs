namespace Torvane.Missions;

/// <summary>One day of a mission.</summary>
public sealed class DaysParts
{
    public string mission = "";
    public Template LevelPrefab = null!;
}
