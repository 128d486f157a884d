namespace Torvane.Creatures;

// Shots, blows and reloading.
public sealed partial class WeaponHandler
{
    private const float SwingSeconds = 0.6f;
    private const float BlowLandsAfter = 0.25f;
    private const float RecoilSeconds = 0.25f;

    /// <summary>A click this long before the weapon is ready still counts.</summary>
    private const float ClickPatience = 0.2f;

    /// <summary>A lowered gun or bow takes this long to come up, so that no shot leaves from beside the hip.</summary>
    private const float RaiseSeconds = 0.12f;

    /// <summary>After an unaimed shot the weapon stays up this long, ready for the next.</summary>
    private const float StaysUpSeconds = 1.2f;

    /// <summary>The rounds fired from each weapon since it was last loaded.</summary>
    private readonly Dictionary<Weapon, int> spent = [];

    private Strikes strikes = null!;
    private bool isTriggerHeld;
    private float wantedUntil = float.NegativeInfinity;
    private float attackedAt = float.NegativeInfinity;
    private float raisedUntil;
    private float readyAt;
    private float? blowLandsAt;
    private float? reloadedAt;

    public SoundClip? ReloadSound { get; set; }

    public SoundClip? EmptySound { get; set; }

    /// <summary>A shot, an arrow or a blow has struck something that it could harm.</summary>
    public EventList TargetHit { get; } = new();

    public bool IsReloading => reloadedAt is not null;

    public int Loaded => InHand is null ? 0 : Math.Min(InHand.Magazine - spent.GetValueOrDefault(InHand), Rounds?.Value ?? 0);

    public int Spare => (Rounds?.Value ?? 0) - Loaded;

    internal bool IsAttacking => Clock.Time - attackedAt < SwingSeconds;

    internal bool IsRaised => IsAiming || Clock.Time < raisedUntil;

    private IntVariable? Rounds => InHand is null ? null : inventory.Ammunition.GetValueOrDefault(InHand.Family);

    /// <summary>
    /// The fire button going down or up. Held, it attacks as often as the weapon can; with empty hands it draws.
    /// </summary>
    public void SetTrigger(bool held)
    {
        var isNewPress = held && !isTriggerHeld;
        isTriggerHeld = held;
        if (isNewPress && InHand is null)
            Draw();
        else if (isNewPress)
            Attack();
    }

    /// <summary>Attacks once, as soon as the weapon in hand is ready.</summary>
    public void Attack() => wantedUntil = Clock.Time + ClickPatience;

    public void Reload()
    {
        if (InHand is not { } weapon || IsReloading || !HasFreeHands || Spare == 0 || Loaded == weapon.Magazine)
            return;

        reloadedAt = Clock.Time + weapon.ReloadSeconds;

        // A weapon that was up stays up through the reload, so that the player goes on facing where he aimed rather than
        // turning to wherever he walks, and the rider's body stays turned in the saddle.
        if (IsRaised)
            raisedUntil = MathF.Max(raisedUntil, reloadedAt.Value);

        // A bow that is being aimed stays up while the next arrow is nocked.
        var isBow = weapon.Family == WeaponFamily.Bow;
        if (!isBow || !IsAiming)
            Gesture(ArmStates.Of(weapon).Reload, weapon.ReloadSeconds);
        this.Sound(isBow ? DrawSound : ReloadSound);
        Changed.Invoke();
    }

    private void Interrupt()
    {
        (reloadedAt, blowLandsAt, raisedUntil) = (null, null, 0);
        attackedAt = wantedUntil = float.NegativeInfinity;
    }

    private void Wield(Weapon weapon)
    {
        if (!HasFreeHands)
        {
            Interrupt();
            return;
        }

        if (Clock.Time >= blowLandsAt)
            LandBlow(weapon);
        if (Clock.Time >= reloadedAt)
            FinishReloading(weapon);
        if (Clock.Time < readyAt || IsReloading)
            return;

        if (!weapon.IsMelee && Loaded == 0 && Spare > 0)
            Reload();
        else if (isTriggerHeld || Clock.Time <= wantedUntil)
            RaiseOrUse(weapon);
    }

    private void RaiseOrUse(Weapon weapon)
    {
        if (weapon.IsMelee || IsRaised)
            Use(weapon);
        else
            (readyAt, wantedUntil) = (Clock.Time + RaiseSeconds, Clock.Time + RaiseSeconds + ClickPatience);

        if (!weapon.IsMelee)
            raisedUntil = Clock.Time + StaysUpSeconds;
    }

    private void Use(Weapon weapon)
    {
        const float DryClickSeconds = 0.5f;
        (wantedUntil, attackedAt, readyAt) = (float.NegativeInfinity, Clock.Time, Clock.Time + weapon.Interval);
        if (weapon.IsMelee)
        {
            blowLandsAt = Clock.Time + BlowLandsAfter;
            Gesture(ArmStates.Of(weapon).Strike, SwingSeconds);
            this.Sound(weapon.Sound);
        }
        else if (Loaded > 0)
        {
            Shoot(weapon);
        }
        else
        {
            readyAt = Clock.Time + DryClickSeconds;
            this.Sound(EmptySound);
        }
    }

    /// <summary>
    /// How far the target under the crosshair stands from the view that shots are aimed along, when one is within this many
    /// metres with no scenery in front of it.
    /// </summary>
    public float? DistanceToAimedTarget(float farthest) => strikes.DistanceToTarget(AimedSight, farthest);

    private Sight AimedSight => new(View.Transform.Position, View.Rotation * Vector3.Forward);

    private void Shoot(Weapon weapon)
    {
        spent[weapon] = spent.GetValueOrDefault(weapon) + 1;
        Rounds!.Value--;
        Gesture(ArmStates.Of(weapon).Fire, RecoilSeconds);
        this.Sound(weapon.Sound, pitch: World.Audio.VariedPitch());

        strikes.Shoot(weapon, AimedSight, props.MuzzleOf(weapon));
        View.Jolt();
        Changed.Invoke();
    }

    private void LandBlow(Weapon weapon)
    {
        blowLandsAt = null;
        var feet = (rider.Carrier ?? Transform).Position;
        strikes.Swing(weapon, new Sight(feet + Vector3.Up, Vector3.FromHeading(View.Yaw)), rider.IsRiding);
    }

    private void FinishReloading(Weapon weapon)
    {
        reloadedAt = null;
        spent.Remove(weapon);
        Changed.Invoke();
    }
}
