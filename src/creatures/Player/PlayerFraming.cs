namespace Torvane.Creatures;

/// <summary>
/// Chooses how the camera holds the player: close on foot, farther in the saddle, wide at speed, over the shoulder to aim.
/// In the saddle the view drifts back behind the horse, unless the player is aiming.
/// </summary>
public sealed class PlayerFraming : Component
{
    private Creature body = null!;
    private Rider rider = null!;
    private WeaponHandler weapons = null!;

    public CameraTarget View { get; set; } = null!;

    public Framing Walking { get; set; }

    public Framing Sprinting { get; set; }

    public Framing Aiming { get; set; }

    public Framing Riding { get; set; }

    public Framing Galloping { get; set; }

    public Framing AimingFromSaddle { get; set; }

    /// <summary>How far below the horizon the player may look: on foot, and aiming from the saddle at what is at the horse's legs.</summary>
    public float LowestPitch { get; set; } = 70;

    public float LowestPitchFromSaddle { get; set; } = 70;

    public override int Order => 30;

    protected override void OnWake() =>
        (body, rider, weapons) = (Require<Creature>(), Require<Rider>(), Require<WeaponHandler>());

    protected override void OnLateFrame()
    {
        // The horse itself, not the seat, which bobs with every stride.
        View.Subject = rider.Carrier;
        View.FollowsHeading = rider.Carrier is not null && !weapons.IsAiming;
        View.LowestPitch = rider.Carrier is not null && weapons.IsAiming ? LowestPitchFromSaddle : LowestPitch;
        View.Wanted = (IsMounted: rider.Carrier is not null, weapons.IsAiming) switch
        {
            (IsMounted: true, IsAiming: true) => AimingFromSaddle,
            (IsMounted: true, IsAiming: false) => Framing.Blend(Riding, Galloping, Haste(rider.Horse)),
            (IsMounted: false, IsAiming: true) => Aiming,
            _ => Framing.Blend(Walking, Sprinting, Haste(body)),
        };
    }

    private static float Haste(Creature? creature) =>
        creature is null ? 0 : Maths.SmoothStep(creature.Handling.CruiseSpeed / 2, creature.Handling.SprintSpeed, creature.Speed);
}
