/*
 * Moves the body one frame at a time. Travel takes the heading from the transform, calls Settle if
 * something else has moved the body, then runs short Steps: AnswerDriver sets speed and turn,
 * ChangeRise sets the vertical speed, the motor tries the motion, and MeetGround decides whether
 * the body stands. The transform is written only after the last step, so in between motor.Feet and
 * heading hold the current pose.
 */
namespace Torvane.Creatures;

// Covering ground, jumping and falling.
public sealed partial class Creature
{
    /// <summary>Stronger than the real thing, which makes jumps look floaty.</summary>
    private const float Gravity = 18;

    private const float FastestFall = 40;
    private const float LongestStep = 0.02f;
    private const float CliffSlideSpeed = 5;

    /// <summary>A jump asked for this long before landing still happens.</summary>
    private const float JumpPatience = 0.15f;

    private Motor motor = null!;
    /// <summary>
    /// Where the last Travel left the body. Settle sets it to null, which differs from any position
    /// and so forces the pose to be written.
    /// </summary>
    private Vector3? lastPosition;
    private float rise;
    private float jumpWanted;
    private bool hasJumped;

    public bool IsGrounded { get; private set; } = true;

    public void Jump() => jumpWanted = JumpPatience;

    private void Travel(float seconds)
    {
        heading = Transform.Forward.Heading;
        if (Transform.Position != lastPosition || !motor.HasGround)
            Settle();

        if (IsKinematic || !motor.HasGround)
        {
            StopDead();
        }
        else
        {
            // A frame of 0.05 s gives ceil(2.5) = 3 steps of about 0.017 s; a frame of zero length
            // gives none, so the division is not reached.
            var steps = (int)MathF.Ceiling(seconds / LongestStep);
            for (var step = 0; step < steps; step++)
                Step(seconds / steps);
        }

        // Counted down after the steps, so that a jump still gets its try in a frame longer than
        // the patience.
        jumpWanted -= seconds;
        if (motor.Feet != lastPosition || turnRate != 0)
            Transform.SetPose(motor.Feet, Quaternion.Euler(0, heading, 0));
        lastPosition = Transform.Position;
    }

    /// <summary>Takes up the place where somebody else has put it.</summary>
    private void Settle()
    {
        StopDead();
        motor.Place(Transform.Position);
        (IsFlying, hasJumped, lastPosition, IsHeldUp) = (false, false, null, false);
        IsGrounded = !motor.HasGround || motor.Altitude <= 0;
        if (motor.HasGround && !IsKinematic)
            motor.Move(Vector3.Zero, Transform.Rotation, !IsGrounded);
    }

    private void Step(float seconds)
    {
        AnswerDriver(seconds);
        ChangeRise(seconds);

        var facing = Quaternion.Euler(0, heading, 0);
        var stride = facing * new Vector3(strafe, 0, Speed) * seconds;
        var slip = IsGrounded && motor.IsOverCliff ? motor.Downhill * CliffSlideSpeed * seconds : Vector3.Zero;
        if (IsGrounded && IsStill && slip == Vector3.Zero)
        {
            // Orders keep a small turn rate alive, so that a turn can build up past the 0.5 limit
            // in IsStill; without them the remnant is dropped.
            turnRate = wish == Vector3.Zero && wishedFacing is null ? 0 : turnRate;
            motor.FeelGround();
        }
        else
        {
            var achieved = motor.Move(stride + slip + Vector3.Up * rise * seconds, facing, !IsGrounded, IsFlying);

            // A late jump scrapes up the fence and still carries over it.
            if (!hasJumped)
                LoseSpeedTo(stride, achieved.Flat, seconds);
        }

        MeetGround();
    }

    /// <summary>
    /// A jump clears IsGrounded at once, since MeetGround would otherwise find the feet within a
    /// step's height of the ground and pull them back down.
    /// </summary>
    private void ChangeRise(float seconds)
    {
        var hasFooting = (IsGrounded && !motor.IsOverCliff) || (motor.IsPropped && rise <= 0);
        if (IsFlying)
            BeatWings(seconds);
        else if (jumpWanted > 0 && hasFooting && Obeys)
            (rise, jumpWanted, hasJumped, IsGrounded) = (Handling.JumpSpeed, 0, true, false);
        else if (!IsGrounded)
            rise = MathF.Max(rise - Gravity * seconds, motor.IsPropped ? -1 : -FastestFall);
    }

    private void MeetGround()
    {
        if (!motor.HasGround)
            return;

        // Feet that are on the ground follow it downhill, rather than leave it at every crest.
        var isTouching = motor.Altitude <= (IsGrounded ? Hull.StepHeight : 0);
        if (isTouching)
            motor.StandOnGround();
        IsGrounded = isTouching && rise <= 0;
        if (IsGrounded)
            (rise, hasJumped, IsFlying) = (0, false, false);
    }
}
