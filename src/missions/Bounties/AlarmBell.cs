namespace Torvane.Missions;

/// <summary>A camp's bell, which a look-out can ring by hand and the player with a bullet.</summary>
public sealed class AlarmBell : Component, IDamageable
{
    private const float SwingSeconds = 2.5f;

    public EventList Rung = new();

    private float stillAt;

    public void Ring()
    {
        if (Clock.Time < stillAt)
            return;
        stillAt = Clock.Time + SwingSeconds;
        Rung.Invoke();
    }

    public void TakeDamage(Blow blow) => Ring();
}
