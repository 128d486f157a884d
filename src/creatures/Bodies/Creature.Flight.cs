namespace Torvane.Creatures;

// Wings.
public sealed partial class Creature
{
    private const float ClimbSpeed = 7;
    private const float LandingSpeed = 14;
    private const float ClimbSharpness = 4;
    private const float HighestAltitude = 60;

    /// <summary>Left to itself it keeps this far above the ground, and so takes off and clears hills.</summary>
    private const float SafeAltitude = 5;

    private float climbWish;
    private bool isLanding;

    /// <summary>Cleared where flying would be cheating, as in a race.</summary>
    public bool MayFly { get; set; } = true;

    public bool CanFly => MayFly && Handling.FlightSpeed > 0;

    public bool IsFlying { get; private set; }

    /// <summary>Still in the air, but on the way down; toggling the flight again climbs back up.</summary>
    public bool IsLanding => IsFlying && isLanding;

    public void ToggleFlight()
    {
        if (IsFlying)
            isLanding = !isLanding;
        else if (CanFly && !IsLocked && !IsKinematic)
            (IsFlying, isLanding, IsGrounded, hasJumped, rise) = (true, false, false, false, ClimbSpeed);
    }

    /// <summary>Asks to climb (1) or sink (-1) for this frame.</summary>
    public void Climb(float share) => climbWish = share;

    internal void Land() => isLanding = true;

    private void BeatWings(float seconds)
    {
        var comesDown = isLanding || !MayFly || IsDead;
        rise = Maths.Lerp(rise, WantedRise(comesDown), Maths.Ease(ClimbSharpness, seconds));
        if (comesDown && motor.IsPropped)
            IsFlying = false;
    }

    private float WantedRise(bool comesDown)
    {
        if (comesDown)
            return -Math.Clamp(2 * motor.Altitude, ClimbSpeed / 2, LandingSpeed);

        var wanted = climbWish != 0 ? climbWish : Maths.Clamp01(SafeAltitude - motor.Altitude);
        return ClimbSpeed * MathF.Min(wanted, MathF.Max(-1, HighestAltitude - motor.Altitude));
    }
}
