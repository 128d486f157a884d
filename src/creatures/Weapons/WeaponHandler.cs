namespace Torvane.Creatures;

/// <summary>The player's hands: draws from the holsters, aims, attacks and reloads, on foot and in the saddle.</summary>
public sealed partial class WeaponHandler : Component
{
    private const float DrawSeconds = 0.35f;

    /// <summary>How quickly the weapon on the back thins while the player aims from the saddle, and comes back after.</summary>
    private const float BackFadeSharpness = 12;

    private Creature body = null!;
    private Rider rider = null!;
    private Inventory inventory = null!;
    private WeaponProps props = null!;
    private Holster lastHolster = Holster.Right;
    private bool isAimHeld;
    private float backShown = 1;

    public CameraTarget View { get; set; } = null!;

    public SoundClip? DrawSound { get; set; }

    public Weapon? InHand { get; private set; }

    public bool IsAiming => isAimHeld && InHand is { IsMelee: false } && HasFreeHands;

    /// <summary>The weapon in hand, or what is loaded in it, has changed.</summary>
    public EventList Changed { get; } = new();

    // After the creatures and the saddle, so that a shot leaves from where the player now is.
    public override int Order => 20;

    private bool HasFreeHands => !rider.IsBusy && !body.IsDead;

    public void SetAim(bool held) => isAimHeld = held;

    public void ToggleLeft() => Toggle(Holster.Left);

    public void ToggleRight() => Toggle(Holster.Right);

    public void ToggleBack() => Toggle(Holster.Back);

    public void ToggleCurrent()
    {
        if (InHand is null)
            Draw();
        else
            PutAway();
    }

    /// <summary>Draws the weapon last used, or failing that any other. One that is already in hand stays there.</summary>
    /// <summary>What <see cref="Draw"/> would take: from the holster last drawn from, or else the first that holds one.</summary>
    public Weapon? NextToDraw => inventory.InHolster(lastHolster)
        ?? inventory.InHolster(Holster.Right) ?? inventory.InHolster(Holster.Back) ?? inventory.InHolster(Holster.Left);

    public void Draw() => Take(NextToDraw);

    public void PutAway() => Take(null);

    protected override void OnWake()
    {
        (body, rider, inventory, strikes) = (Require<Creature>(), Require<Rider>(), Require<Inventory>(), Require<Strikes>());
        props = new WeaponProps(SceneObject);
        inventory.Changed.Add(FollowInventory);
        body.Hurt.Add(Flinch);
    }

    protected override void OnFirstFrame() => FollowInventory();

    protected override void OnFrame()
    {
        if (InHand is { } weapon && Clock.Delta > 0)
            Wield(weapon);
        PoseArms();
    }

    protected override void OnLateFrame()
    {
        props.ShowNockedArrow(InHand?.Family == WeaponFamily.Bow && IsRaised && Loaded > 0);
        props.Seat(rider.IsRiding);

        // From the saddle the camera sits low behind the rider's back, and whatever is slung there would run across the
        // aim: it thins out of the way while the player aims, and fills in again once the aim is let go.
        var wanted = rider.IsRiding && IsAiming ? 0 : 1;
        backShown = Maths.Lerp(backShown, wanted, Maths.Ease(BackFadeSharpness, Clock.Delta));
        backShown = MathF.Abs(backShown - wanted) < 0.01f ? wanted : backShown;
        props.ShowBack(backShown);
    }

    private void Toggle(Holster holster)
    {
        if (inventory.InHolster(holster) is { } weapon)
            Take(weapon == InHand ? null : weapon);
    }

    private void Take(Weapon? weapon)
    {
        if (weapon == InHand || body.IsDead)
            return;

        InHand = weapon;
        lastHolster = weapon?.Holster ?? lastHolster;
        Interrupt();

        // Swapping weapons is no way round a slow weapon's wait.
        readyAt = MathF.Max(readyAt, Clock.Time + DrawSeconds);
        Gesture("Draw", DrawSeconds);
        this.Sound(DrawSound);
        props.Arrange(inventory, InHand);
        Changed.Invoke();
    }

    private void FollowInventory()
    {
        if (InHand is not null)
            Take(inventory.InHolster(InHand.Holster));
        props.Arrange(inventory, InHand);
    }
}
