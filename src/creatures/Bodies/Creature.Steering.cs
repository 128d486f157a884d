namespace Torvane.Creatures;

// From the driver's wishes to a heading and a speed.
public sealed partial class Creature
{
    /// <summary>Metres a second, each second, when reined in hard: a gallop ends in a third of a second.</summary>
    private const float HardBraking = 48;

    private Vector3 wish;
    private float? wishedFacing;
    private bool isReinedIn;
    private float heading;
    private float turnRate;
    private float strafe;

    /// <summary>Metres a second along the way it faces.</summary>
    public float Speed { get; private set; }

    /// <summary>The speed that it settles at when driven flat out.</summary>
    public float Pace => IsFlying
        ? Handling.FlightSpeed * (Sprint ? 1 : Handling.CruiseSpeed / Handling.SprintSpeed)
        : Sprint ? Handling.SprintSpeed : Handling.CruiseSpeed;

    /// <summary>
    /// The last time that it tried to go, a wall, a fence or a prop barred most of its way: it stands nosed into it or
    /// slides along it.
    /// </summary>
    internal bool IsHeldUp { get; private set; }

    private bool IsStill => Speed == 0 && strafe == 0 && MathF.Abs(turnRate) < 0.5f;

    private bool Obeys => !IsLocked && !IsKinematic && !IsDead && !IsCarried && !isReinedIn;

    /// <summary>Asks for a velocity over the ground, for this frame only. The last driver to ask is heard.</summary>
    public void Steer(Vector3 velocity) => wish = velocity.Flat;

    /// <summary>Faces a heading for this frame, stepping sideways or backwards if that is not the way it is steered.</summary>
    public void Face(float degrees) => wishedFacing = degrees;

    /// <summary>Brakes as hard as it can for this frame, whatever else is asked.</summary>
    internal void ReinIn() => isReinedIn = true;

    private void ForgetOrders() => (wish, wishedFacing, isReinedIn, climbWish) = (Vector3.Zero, null, false, 0);

    private void StopDead() => (Speed, strafe, turnRate, rise) = (0, 0, 0, 0);

    private void AnswerDriver(float seconds)
    {
        var velocity = Obeys ? wish : Vector3.Zero;
        var facing = Obeys ? wishedFacing : null;
        var offCourse = Maths.AngleBetween(heading, facing ?? (velocity == Vector3.Zero ? heading : velocity.Heading));
        TurnBy(offCourse, seconds);

        var relative = Quaternion.Euler(0, -heading, 0) * velocity;
        if (facing is null)
            Approach(velocity.Length() * SlowingForTurn(offCourse), 0, seconds);
        else
            Approach(relative.Z, relative.X, seconds);
    }

    /// <summary>A bend is taken at full speed, but turning about means slowing to a walk.</summary>
    private static float SlowingForTurn(float degrees) => Maths.Lerp(1, 0.15f, Maths.SmoothStep(50, 150, MathF.Abs(degrees)));

    private void TurnBy(float degrees, float seconds)
    {
        // Easing the rate four times as fast as the heading is critical damping: the turn swells and fades without overshoot.
        var limit = Handling.TurnRateAt(Speed);
        var wanted = Math.Clamp(degrees * Handling.Agility, -limit, limit);
        turnRate = Maths.Lerp(turnRate, wanted, Maths.Ease(4 * Handling.Agility, seconds));
        heading += turnRate * seconds;
    }

    private void Approach(float forward, float sideways, float seconds)
    {
        const float GripInTheAir = 0.25f;
        var grip = IsGrounded || IsFlying || motor.IsPropped ? 1 : GripInTheAir;
        var braking = isReinedIn ? HardBraking : Handling.Braking * grip;
        var rate = MathF.Abs(forward) > MathF.Abs(Speed) ? Handling.AccelerationAt(Speed) * grip : braking;
        Speed = Maths.MoveTowards(Speed, forward, rate * seconds);
        strafe = Maths.MoveTowards(strafe, sideways, Handling.Braking * grip * seconds);
    }

    /// <summary>A glancing touch costs a little speed; a wall met head on takes all of it.</summary>
    private void LoseSpeedTo(Vector3 intended, Vector3 achieved, float seconds)
    {
        const float HeadOn = 0.12f;
        const float Unhindered = 0.9f;
        const float ImpactBraking = 90;
        if (intended == Vector3.Zero)
            return;

        var share = Vector3.Dot(achieved, intended) / intended.LengthSquared();
        IsHeldUp = share <= Unhindered;
        if (!IsHeldUp)
            return;

        var allowed = share < HeadOn ? 0 : MathF.Max(wish.Length(), Pace) * MathF.Sqrt(share);
        if (Speed > allowed)
            Speed = Maths.MoveTowards(Speed, allowed, ImpactBraking * seconds);
    }
}
