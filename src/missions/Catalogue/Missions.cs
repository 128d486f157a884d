namespace Torvane.Missions;

/// <summary>One entry of the catalogue: a mission and its days in playing order.</summary>
public sealed class Missions
{
    /// <summary>Also the preference key of its next day, and a piece of its analytics events.</summary>
    public string missionName = "";

    public DaysParts[] missionDay = [];
}
