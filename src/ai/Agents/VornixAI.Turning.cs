namespace Torvane.AI;

// Turning on the spot and on the move.
public partial class VornixAI
{
    /// <summary>Within about 14 degrees.</summary>
    private const float FacingCosine = 0.97f;

    private const float SnapTurnSpeed = 20;

    /// <summary>
    /// A last corner is close, and is snapped to, within this many radii of the agent or within the least distance.
    /// </summary>
    private const float CloseCornerRadii = 2.2f;

    private const float LeastCloseCorner = 2;

    private bool isturningToCorner;

    private string? LeftTurnAnim => state == State.normal ? waypoints.leftTurnAnimNormal : waypoints.leftTurnAnimAlert;

    private string? RightTurnAnim => state == State.normal ? waypoints.rightTurnAnimNormal : waypoints.rightTurnAnimAlert;

    /// <summary>One frame of turning on the spot toward a point; true once the agent faces it.</summary>
    /// <param name="turnSpeed">0 takes the speed of the waypoint settings.</param>
    public bool TurnTo(Vector3 location, string? leftTurnAnim = null, string? rightTurnAnim = null, float animT = 0.25f,
        float turnSpeed = 0, bool playAnims = true)
    {
        // There is no turning toward the spot that one stands on.
        var direction = (location - Transform.Position).Flat.Normalized;
        if (direction == Vector3.Zero || IsFacing(direction))
            return true;

        if (playAnims)
            animManager.Play(Vector3.Dot(direction, Transform.Right) > 0 ? rightTurnAnim : leftTurnAnim, animT);

        RotateTo(location, turnSpeed == 0 ? waypoints.turnSpeed : turnSpeed);
        return false;
    }

    /// <summary>One frame of easing the heading toward a point.</summary>
    public void RotateTo(Vector3 location, float speed)
    {
        var direction = (location - Transform.Position).Flat.Normalized;
        if (direction == Vector3.Zero)
            return;

        var upright = Quaternion.Normalize(Transform.Rotation with { X = 0, Z = 0 });
        Transform.Rotation = Quaternion.Slerp(upright, Quaternion.Facing(direction), Maths.Clamp01(Clock.Delta * speed));
    }

    private bool IsFacing(Vector3 direction) => Vector3.Dot(direction.Normalized, Transform.Forward) >= FacingCosine;

    /// <summary>False for as long as the agent must stand and turn before it walks on.</summary>
    private bool MovementTurning()
    {
        if (isturningToCorner
            && !TurnTo(pathCorner, LeftTurnAnim, RightTurnAnim, waypoints.turningAnimT, 0, waypoints.useTurnAnims))
            return false;

        isturningToCorner = IsPathCornerDotProdExtreme();
        return !isturningToCorner;
    }

    // Left to its usual turning speed, an agent would circle a close destination for ever.
    private void MovementRotate(float turnSpeed)
    {
        var snaps = cornersQueue.Count == 0 && !(IsFighting && HasTarget) && IsPathCornerDotProdExtreme() && IsCornerClose();
        RotateTo(pathCorner, snaps ? SnapTurnSpeed : turnSpeed);
    }

    private bool IsCornerClose()
    {
        var close = MathF.Max(CloseCornerRadii * navmeshAgent.Radius, LeastCloseCorner);
        return CalculateCornersDistanceFrom(Transform.Position, pathCorner) <= close;
    }

    // Measured level, as the turn is: no turn would ever bring a corner up a steep slope into line.
    private bool IsPathCornerDotProdExtreme()
    {
        var direction = (pathCorner - Transform.Position).Flat.Normalized;
        var threshold = Math.Clamp(waypoints.movementTurningSensitivity, -1, FacingCosine);
        return direction != Vector3.Zero && Vector3.Dot(direction, Transform.Forward) < threshold;
    }
}
