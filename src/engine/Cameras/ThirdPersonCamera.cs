namespace Torvane.Engine;

/// <summary>
/// Stands back from a <see cref="CameraTarget"/> along its line of sight, as far as walls, trunks, rocks and the ground
/// allow. Bodies that come too near, or stand between it and the player, fade out of the way.
/// </summary>
public sealed class ThirdPersonCamera : Vantage
{
    /// <summary>Wide enough to keep the corners of the near plane out of a wall.</summary>
    private const float Clearance = 0.25f;

    private const float BackOffSharpness = 4;

    private readonly FadedBodies fades = new();
    private float shareOfDistance = 1;

    public CameraTarget? Target { get; set; }

    public override int Order => 50;

    protected override void OnDisable()
    {
        base.OnDisable();
        fades.Clear();
        Sight = null;
    }

    protected override void OnLateFrame()
    {
        if (!Target.IsAlive || !Target.IsRunning)
        {
            fades.Clear();
            Sight = null;
            return;
        }

        var (eye, back) = (Target.Transform.Position, -Target.Transform.Forward);
        var wanted = Target.Framing.Distance;

        // In at once, so that nothing is ever seen from inside a wall; out slowly, so that passing posts do not shake the view.
        var free = FreeDistance(eye, back, wanted) / wanted;
        shareOfDistance = MathF.Min(free, Maths.Lerp(shareOfDistance, free, Maths.Ease(BackOffSharpness, Clock.RealDelta)));

        var position = eye + back * wanted * shareOfDistance;
        Transform.SetPose(position, Target.Transform.Rotation);
        FieldOfView = Target.Framing.FieldOfView;
        Sight = eye;
        fades.Update(World.Physics, position, -back, eye, FieldOfView, Clock.RealDelta);
    }

    private float FreeDistance(Vector3 eye, Vector3 back, float wanted)
    {
        var physics = World.Physics;
        if (!physics.SphereCast(eye, Clearance, back, out var hit, wanted, Layers.Solid, skipTriggers: true))
            return wanted;
        if (hit.Distance > 0)
            return hit.Distance;

        // The eye itself brushes something, such as a porch roof over a rider. A thin ray still tells what lies behind.
        return physics.Raycast(eye, back, out hit, wanted, Layers.Solid, skipTriggers: true)
            ? MathF.Max(0, hit.Distance - Clearance)
            : wanted;
    }
}
