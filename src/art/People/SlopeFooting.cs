/*
 * Eases a remembered ground normal toward the one that a ray finds below the body, and passes it
 * to StanceSolver.StandOnSlope to adjust the finished pose.
 */
namespace Torvane.Art;

/// <summary>Sets a walking person's feet on the slope of the ground, where the clips assume it level.</summary>
public sealed class SlopeFooting : Component, IPoseModifier
{
    private const float Reach = 0.5f;
    private const float SteepestNormalY = 0.7f;
    private const float Sharpness = 10;

    private Vector3 normal = Vector3.Up;

    public void Adjust(Pose pose)
    {
        // Outside the Move state the target is level ground, so the feet ease back instead of
        // snapping.
        var wanted = Require<Animator>().IsIn("Move") ? GroundNormal() : Vector3.Up;
        normal = Vector3.Lerp(normal, wanted, Maths.Ease(Sharpness, Clock.Delta)).Normalized;
        // Skips slopes under about 1.8 degrees. The solver works in the body's space, so the
        // body's rotation is taken out of the normal.
        if (normal.Y < 0.9995f)
            StanceSolver.StandOnSlope(pose, Quaternion.Conjugate(Transform.Rotation) * normal);
    }

    private Vector3 GroundNormal()
    {
        // The ray starts 0.5 above the feet and ends 0.5 below them, so it finds ground both
        // uphill and downhill.
        var knee = Transform.Position + Vector3.Up * Reach;
        var isOnGround = World.Physics.Raycast(knee, Vector3.Down, out var ground, 2 * Reach, Layers.Solid, skipTriggers: true);
        // Ground steeper than about 45 degrees counts as level, as does no ground at all.
        return isOnGround && ground.Normal.Y > SteepestNormalY ? ground.Normal : Vector3.Up;
    }
}
