namespace Torvane.Missions;

/// <summary>
/// One prompt of the tutorial. It waits for the player to do something, and passes at once if that is done already.
/// </summary>
public sealed class Lesson : Component
{
    public enum Feat { OwnHorse, Mount, Dismount, DrawWeapon }

    public Feat Goal { get; set; }
    public EventList Learned { get; } = new();

    private static MainManager Hub => MainManager.Instance;

    private bool IsDone => Goal switch
    {
        // In the stable the horse on show is the current one too, so it counts only once the player is back in the street.
        Feat.OwnHorse => Hub.CurHorse.IsAlive && Hub.GarageCollider.IsActive,
        Feat.Mount => Hub.Player.Require<Rider>().IsRiding,
        Feat.Dismount => Hub.Player.Parent is null,
        _ => Hub.Player.Require<WeaponHandler>().InHand is not null,
    };

    protected override void OnFrame()
    {
        if (!IsDone)
            return;
        Enabled = false;
        Learned.Invoke();
    }
}
