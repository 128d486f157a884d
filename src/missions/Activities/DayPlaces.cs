namespace Torvane.Missions;

/// <summary>
/// Keeps a mission point at the place of the day on offer, for an activity that is played where it is accepted.
/// </summary>
public sealed class DayPlaces : Component
{
    public string MissionName { get; set; } = "";

    public List<Transform> Places { get; set; } = [];

    // The next day is stored some seconds after the points have come back, so once on enabling would be too early. It
    // follows in the physics step, so that the point is in its place before anybody is found inside it.
    protected override void OnPhysicsStep()
    {
        var day = World.Preferences.GetInt(MissionName);
        var place = (Places.ElementAtOrDefault(day) ?? Places[0]).Position;
        if (Transform.Position != place)
            Transform.Position = place;
    }
}
