namespace Torvane.Game;

/// <summary>Adds the ground that its object covers to a stored total, which others may be adding to as well.</summary>
public sealed class DistanceTracker : Component
{
    private int accountedFor;

    public string playerPrefsKey1 = StaticStringManger.HorseDistance;
    public Vector3 lastPosition;
    public float totalDistance;

    public int GetTotalDistance() => (int)MathF.Round(totalDistance);

    // Whatever the object did while nobody was counting stays uncounted.
    protected override void OnEnable() => lastPosition = Transform.Position;

    protected override void OnFirstFrame()
    {
        totalDistance = World.Preferences.GetInt(playerPrefsKey1);
        accountedFor = GetTotalDistance();
        lastPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        var moved = (Transform.Position - lastPosition).WithY(0);
        if (moved == Vector3.Zero)
            return;
        totalDistance += moved.Length();
        lastPosition = Transform.Position;
        StoreProgress();
    }

    protected override void OnDisable() => StoreProgress();

    private void StoreProgress()
    {
        World.Preferences.Add(playerPrefsKey1, GetTotalDistance() - accountedFor);
        accountedFor = GetTotalDistance();
    }
}
