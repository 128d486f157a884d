namespace Torvane.AI;

// Whether anything stands between the agent's eye and an object.
public partial class VornixAI
{
    /// <summary>Rays go this far past what they are aimed at.</summary>
    private const float RayOvershoot = 5;

    private const float SightBeamRadius = 0.1f;

    private readonly RayHit[] checkObjVisibleRayHitArr = new RayHit[15];
    private readonly List<Collider> collidersOfTarget = [];

    /// <summary>Whether one object is the other, or either hangs under the other, as a rider does under a horse.</summary>
    public static bool AreKin(SceneObject first, SceneObject second) => first.IsUnder(second) || second.IsUnder(first);

    /// <summary>
    /// Casts one ray from the point <paramref name="startDir"/>. The target is visible unless something else is hit first.
    /// </summary>
    public bool CheckTargetVisibleWithRay(
        Transform target, Vector3 startDir, Vector3 targetDir, float rayDistance, Layers layers) =>
        FirstInTheWay(startDir, 0, targetDir, rayDistance, layers) is not { } hit || AreKin(hit, target.SceneObject);

    /// <summary>
    /// Scores a ray from either side of the eye and a thin beam from the eye itself, so that a shot has room to pass.
    /// </summary>
    public bool CheckObjectCompletelyVisible(SceneObject? go, Layers layersToHit, int minDetectionScore)
    {
        if (!go.IsAlive || CollidersOf(go) is not [var collider, ..])
            return false;

        var aim = collider.ClosestPoint(EyePoint);
        var sideways = (aim - Transform.Position).Normalized.X;
        var aside = Vector3.Right * (sideways < SightBeamRadius ? SightBeamRadius : MathF.Min(sideways, navmeshAgent.Radius / 2));
        var range = distanceToEnemy + RayOvershoot;
        var score = Score(Transform.ToWorld(vision.visionPosition + aside), 0) +
                    Score(Transform.ToWorld(vision.visionPosition - aside), 0) +
                    Score(EyePoint, SightBeamRadius);
        return score >= Math.Min(minDetectionScore, 3);

        int Score(Vector3 from, float radius) =>
            FirstInTheWay(from, radius, aim - from, range, layersToHit) is { } hit && AreKin(hit, go) ? 1 : 0;
    }

    /// <summary>Whether the target is the first thing on the line from the eye to where it was last seen.</summary>
    internal bool HasLineToTarget(Layers layers)
    {
        var line = enemyColPoint - EyePoint;
        return HasTarget
            && CheckTargetVisibleWithRay(enemyToAttack.Transform, EyePoint, line, line.Length() + RayOvershoot, layers);
    }

    /// <summary>The colliders in a sphere, as many as the buffer holds.</summary>
    internal Span<Collider> Within(Vector3 center, float radius, Layers layers, Span<Collider> buffer) =>
        buffer[..World.Physics.OverlapSphere(center, radius, buffer, layers)];

    /// <summary>The first collider, other than its own, that comes within some metres of the agent's side at eye level.</summary>
    internal Collider? FirstBeside(float reach, Layers layers, Span<Collider> buffer)
    {
        foreach (var collider in Within(EyePoint, navmeshAgent.Radius + reach, layers, buffer))
        {
            if (!AreKin(SceneObject, collider.SceneObject))
                return collider;
        }

        return null;
    }

    private bool RayCastObjectColliders(SceneObject go, Layers layersToHit, int minDetectionScore)
    {
        var eye = EyePoint;
        if (!vision.multiRayVision)
            return go.Get<Collider>() is { } own && Sees(own.ClosestPoint(eye), Vector3.Distance(eye, go.Transform.Position));

        var score = 0;
        foreach (var collider in CollidersOf(go))
        {
            var (min, max) = collider.Bounds;
            var distance = Vector3.Distance(collider.Transform.Position, Transform.Position);
            foreach (var toward in (ReadOnlySpan<Vector3>)[eye, max, max with { X = min.X }])
            {
                if (Sees(collider.ClosestPoint(toward), distance) && ++score >= minDetectionScore)
                    return true;
            }
        }

        return score >= minDetectionScore;

        bool Sees(Vector3 point, float distance) =>
            CheckTargetVisibleWithRay(go.Transform, eye, point - eye, distance + RayOvershoot, layersToHit);
    }

    /// <summary>The first object hit that is no part of the agent, and that the cast did not start in.</summary>
    private SceneObject? FirstInTheWay(Vector3 from, float radius, Vector3 direction, float distance, Layers layers)
    {
        // A cast for one hit looks no farther than that hit, and the first is nearly always the one that counts.
        Span<RayHit> hits = checkObjVisibleRayHitArr;
        if (World.Physics.SphereCastAll(from, radius, direction, hits[..1], distance, layers, ignore: SceneObject) == 0)
            return null;
        if (IsObstacle(hits[0]))
            return hits[0].Collider.SceneObject;

        var count = World.Physics.SphereCastAll(from, radius, direction, hits, distance, layers, ignore: SceneObject);
        foreach (var hit in hits[..count])
        {
            if (IsObstacle(hit))
                return hit.Collider.SceneObject;
        }

        return null;
    }

    private bool IsObstacle(in RayHit hit) => hit.Distance > 0 && !SceneObject.IsUnder(hit.Collider.SceneObject);

    /// <summary>The colliders on and under an object that a ray could hit. The list is good until the next call.</summary>
    private List<Collider> CollidersOf(SceneObject target)
    {
        collidersOfTarget.Clear();
        target.CollectInChildren(collidersOfTarget);
        collidersOfTarget.RemoveAll(static collider => !collider.IsPresent);
        return collidersOfTarget;
    }
}
