namespace Torvane.AI;

/// <summary>Finds who is near enough to hear an agent call.</summary>
internal sealed class Earshot
{
    private const float RayOvershoot = 3;

    private readonly Collider[] found = new Collider[20];

    public static bool HasFreeLine(VornixAI caller, Collider listener)
    {
        var feet = caller.Transform.Position;
        var eye = feet + Vector3.Up * caller.vision.visionPosition.Y;
        var nearest = listener.ClosestPoint(eye);
        var length = Vector3.Distance(feet, nearest) + RayOvershoot;
        return !caller.World.Physics.Raycast(eye, nearest - eye, out var hit, length, caller.vision.layersToDetect)
            || VornixAI.AreKin(hit.Collider.SceneObject, listener.SceneObject);
    }

    /// <summary>The colliders within range, good until the next call.</summary>
    public ReadOnlySpan<Collider> Around(VornixAI caller, float radius, Layers layers) =>
        found.AsSpan(0, caller.World.Physics.OverlapSphere(caller.Transform.Position, radius, found, layers));
}
