namespace Torvane.Creatures;

// Wounds, recovery and death.
public sealed partial class Creature : IDamageable
{
    private float hurtAt;

    public float MaxHealth { get; set; } = 100;

    public bool IsInvulnerable { get; set; }

    /// <summary>Health regained each second, once it has been left alone for <see cref="RecoveryDelay"/> seconds.</summary>
    public float Recovery { get; set; }

    public float RecoveryDelay { get; set; } = 4;

    public SoundClip? HurtSound { get; set; }

    /// <summary>How far the cry of pain carries. Game is shot from farther off than a man in a fight.</summary>
    public float HurtRange { get; set; } = Audio.DefaultRange;

    /// <summary>What a shot or a blow throws up from this body, in place of the weapon's own puff.</summary>
    public Template? HitPuff { get; set; }

    public float Health { get; private set; }

    public bool IsDead { get; private set; }

    /// <summary>The state that the body shows once dead; a rider who dies in the saddle falls from it instead.</summary>
    internal string DeathState { get; set; } = "Death";

    public EventList<Blow> Hurt { get; } = new();

    /// <summary>
    /// The player's body, dropped from a horse in the air while the lost day holds the world still, comes down all the same.
    /// </summary>
    private bool IsFallingInRealTime =>
        IsDead && Animator is { RealTime: true } && (Transform.Position != lastPosition || !IsGrounded);

    public EventList Died { get; } = new();

    public void TakeDamage(Blow blow)
    {
        if (IsDead || IsInvulnerable || !SceneObject.IsActive || blow.Amount <= 0)
            return;

        Health = MathF.Max(0, Health - blow.Amount);
        IsDead = Health == 0;
        hurtAt = Clock.Time;
        this.Sound(HurtSound, range: HurtRange);
        Hurt.Invoke(blow);
        if (IsDead)
            Die();
    }

    private void Die()
    {
        // The dead are neither in the way nor a target, by the trunk or by the head; a rider's own body stays as it is.
        foreach (var collider in SceneObject.GetAllInChildren<Collider>())
        {
            if (collider == Get<Collider>() || !collider.IsTrigger && collider.Body is null && collider.SceneObject.GetInParents<Creature>() == this)
                collider.Enabled = false;
        }
        Died.Invoke();

        // The player's death freezes the game at once, so that fall is begun here rather than in the next frame, and it plays
        // on in real time behind the lose panel, so that the body is down by the time the player looks. Anybody else falls
        // in game time, slowed with the rest of the world when a keg goes up.
        Animator?.RealTime = Get<PlayerControls>() is not null;
        Pose();
    }

    private void Recover()
    {
        if (!IsDead && Clock.Time - hurtAt > RecoveryDelay)
            Health = MathF.Min(MaxHealth, Health + Recovery * Clock.Delta);
    }
}
