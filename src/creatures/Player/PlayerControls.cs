namespace Torvane.Creatures;

/// <summary>Takes the sticks and the movement buttons, and drives the player's own legs or the horse under them.</summary>
public sealed class PlayerControls : Component
{
    private const float AimingWalkSpeed = 2.4f;

    private Creature body = null!;
    private Rider rider = null!;
    private WeaponHandler weapons = null!;
    private Vector2 stick;
    private bool isClimbing;
    private bool isSinking;
    private bool isSprinting;

    public CameraTarget View { get; set; } = null!;

    // After any navigation control, so that a hand on the reins overrules it, and before the creatures move.
    public override int Order => -10;

    private Creature Driven => rider.Horse ?? body;

    /// <summary>The movement stick: x to the right and y forward, as the camera sees it.</summary>
    public void Move(Vector2 direction) => stick = direction.LengthSquared() > 1 ? Vector2.Normalize(direction) : direction;

    /// <summary>Turns the view by radians to the right and upwards; more finely through a narrowed view.</summary>
    public void Look(Vector2 radians) => View.Turn(radians * Maths.ToDegrees * (weapons.IsAiming ? 0.6f : 1));

    public void SetSprint(bool held) => isSprinting = held;

    public void Jump()
    {
        if (!Driven.IsFlying)
            Driven.Jump();
    }

    public void ToggleFlight()
    {
        if (!rider.IsBusy)
            rider.Horse?.ToggleFlight();
    }

    public void SetClimbing(bool held) => isClimbing = held;

    public void SetSinking(bool held) => isSinking = held;

    protected override void OnWake() =>
        (body, rider, weapons) = (Require<Creature>(), Require<Rider>(), Require<WeaponHandler>());

    protected override void OnFrame()
    {
        if (rider.IsBusy || body.IsLocked)
            return;

        Driven.Sprint = isSprinting;
        if (rider.Horse is { } horse)
            Ride(horse);
        else
            Walk();
    }

    private Vector3 StickFrom(float heading) => Quaternion.Euler(0, heading, 0) * new Vector3(stick.X, 0, stick.Y);

    private void Walk()
    {
        var isTakingAim = weapons.IsRaised && (weapons.IsAiming || !isSprinting);
        body.Steer(StickFrom(View.Yaw) * (weapons.IsAiming ? AimingWalkSpeed : body.Pace));
        if (isTakingAim || weapons.IsAttacking)
            body.Face(View.Yaw);
    }

    private void Ride(Creature horse)
    {
        horse.Climb((isClimbing ? 1 : 0) - (isSinking ? 1 : 0));
        if (stick == Vector2.Zero)
            return;

        // While aiming, the mouse belongs to the weapon: the horse holds its line and the stick alone bends it.
        const float BendWhileAiming = 20;
        var way = weapons.IsAiming
            ? Vector3.FromHeading(horse.Transform.Forward.Heading + stick.X * BendWhileAiming)
                * (stick.Y < 0 ? 0 : stick.Length())
            : StickFrom(View.Yaw);
        horse.Steer(way * horse.Pace);
    }
}
