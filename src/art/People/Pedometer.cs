namespace Torvane.Art;

/// <summary>
/// Tells a body's animator how its object is moving, so that the legs keep step with whatever carries it along.
/// </summary>
public sealed class Pedometer : Component
{
    // Anything faster was a warp, which takes no steps.
    private const float FastestRun = 15;
    private const float Sharpness = 14;

    private Animator animator = null!;
    private Vector3 lastPosition;
    private float lastHeading;
    private Vector3 velocity;
    private float turn;

    protected override void OnWake() => animator = Require<Animator>();

    protected override void OnEnable() => (lastPosition, lastHeading) = (Transform.Position, Transform.Forward.Heading);

    protected override void OnLateFrame()
    {
        if (Clock.Delta <= 0)
            return;
        var (position, heading) = (Transform.Position, Transform.Forward.Heading);
        if (position == lastPosition && heading == lastHeading && velocity == Vector3.Zero && turn == 0)
            return;

        var measured = Quaternion.Conjugate(Transform.Rotation) * (position - lastPosition).Flat / Clock.Delta;
        var share = Maths.Ease(Sharpness, Clock.Delta);
        if (measured.Length() < FastestRun)
            velocity = Vector3.Lerp(velocity, measured, share);
        turn = float.Lerp(turn, Maths.AngleBetween(lastHeading, heading) / Clock.Delta, share);
        (lastPosition, lastHeading) = (position, heading);

        // Easing never quite arrives, and the tiny numbers that it ends in are slow to work with.
        if (velocity.LengthSquared() < 1e-6f)
            velocity = Vector3.Zero;
        if (MathF.Abs(turn) < 0.01f)
            turn = 0;
        animator.SetFloat("Speed", velocity.Z);
        animator.SetFloat("Strafe", velocity.X);
        animator.SetFloat("Turn", turn);
    }
}
