namespace Torvane.Missions;

/// <summary>The dialogue of one day, as its author lists it.</summary>
[StoredIn("dialogues")]
public sealed class MissionDialogs
{
    public string dayName = "";
    public string[] dayDailogs = [];
}
