namespace Torvane.Creatures;

/// <summary>Takes the sticks and the movement buttons, and drives the player's own legs or the horse under them.</summary>
public sealed class PlayerControls : Component
{
    private const float AimingWalkSpeed = 2.4f;

    /// <summary>Slower than this the view no longer drifts behind the horse, so the reins take it round instead.</summary>
    private const float StandingSpeed = 1;

    /// <summary>How long the mouse must rest before A and D are reins, as the view's drift waits for it too.</summary>
    private const float HandsOffSeconds = 1;

    private Creature body = null!;
    private Rider rider = null!;
    private WeaponHandler weapons = null!;
    private Vector2 stick;
    private bool isClimbing;
    private bool isSinking;
    private bool isSprinting;
    private float mouseRestSeconds;
    private float? reinedFrom;
    private bool isReining;

    public CameraTarget View { get; set; } = null!;

    // After any navigation control, so that a hand on the reins overrules it, and before the creatures move.
    public override int Order => -10;

    private Creature Driven => rider.Horse ?? body;

    /// <summary>The movement stick: x to the right and y forward, as the camera sees it.</summary>
    public void Move(Vector2 direction) => stick = direction.LengthSquared() > 1 ? Vector2.Normalize(direction) : direction;

    /// <summary>Turns the view by radians to the right and upwards; more finely through a narrowed view.</summary>
    public void Look(Vector2 radians)
    {
        if (radians != Vector2.Zero)
            mouseRestSeconds = 0;
        View.Turn(radians * Maths.ToDegrees * (weapons.IsAiming ? 0.6f : 1));
    }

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
        mouseRestSeconds += Clock.Delta;
        if (rider.IsBusy || body.IsLocked)
        {
            StopReining();
            return;
        }

        Driven.Sprint = isSprinting;
        if (rider.Horse is { } horse)
        {
            Ride(horse);
        }
        else
        {
            StopReining();
            Walk();
        }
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
        TakeViewRound(horse);
        if (IsReining(horse))
        {
            ReinRound(horse);
            return;
        }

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

    /// <summary>
    /// A and D, with the mouse at rest, turn a horse that a wall or a prop holds up about its own heading, as reins would,
    /// rather than towards a side of the view, until it moves off. The view leaves a standing horse where it is, so
    /// steered by the view they would bring it only a quarter round, and a horse nosed into a corner would stay nosed into
    /// one of its sides.
    /// </summary>
    private bool IsReining(Creature horse)
    {
        var mayRein = stick.X != 0 && stick.Y >= 0 && !weapons.IsAiming && !horse.IsFlying
            && MathF.Abs(horse.Speed) < StandingSpeed;
        isReining = mayRein && (isReining || (horse.IsHeldUp && mouseRestSeconds >= HandsOffSeconds));
        return isReining;
    }

    private void ReinRound(Creature horse)
    {
        var offLine = MathF.Atan2(stick.X, stick.Y) * Maths.ToDegrees;
        horse.Steer(Vector3.FromHeading(horse.Transform.Forward.Heading + offLine) * stick.Length() * horse.Pace);
        reinedFrom = horse.Transform.Forward.Heading;
    }

    private void StopReining() => (reinedFrom, isReining) = (null, false);

    /// <summary>The view turns with a horse that the reins turn on the spot, so that W then rides the way it now faces.</summary>
    private void TakeViewRound(Creature horse)
    {
        if (reinedFrom is { } before)
            View.Turn(new Vector2(Maths.AngleBetween(before, horse.Transform.Forward.Heading), 0));
        reinedFrom = null;
    }
}
