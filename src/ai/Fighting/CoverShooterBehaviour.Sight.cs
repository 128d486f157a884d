namespace Torvane.AI;

// Whether there is a line of fire, from here or from somewhere else.
public partial class CoverShooterBehaviour
{
    private const float ChestHeight = 1.5f;
    private const float CoverReach = 0.3f;
    private const float SightRadius = 0.05f;
    private const float PointSightOvershoot = 3;
    private static readonly Vector3 GunOffset = new(0.22f, ChestHeight, 0);

    /// <summary>Whether the obstacle next to the target may stand in for it in the tests of sight.</summary>
    public AttackEnemyCover attackEnemyCover = AttackEnemyCover.Randomize;

    private readonly Collider[] coversAtTarget = new Collider[5];
    private readonly RayHit[] sightHits = new RayHit[12];
    private bool shouldAttackCover;

    public enum AttackEnemyCover
    {
        AlwaysAttackCover,
        AlwaysAttackEnemy,
        Randomize,
    }

    public Transform? enemyCover { get; private set; }

    /// <summary>The point that the shots are aimed at.</summary>
    public Vector3 hitPoint { get; private set; }

    public SceneObject? shootingAt { get; private set; }

    /// <summary>Of the covers next to the target, the one most nearly ahead of this agent.</summary>
    public Transform? GetTargetCover()
    {
        if (Target.SceneObject.Get<Collider>()?.Bounds.Size is not { } size)
            return null;

        var reach = size.X + size.Z + CoverReach;
        var count = World.Physics.OverlapSphere(vornix.enemyColPoint, reach, coversAtTarget, goingToCover.coverLayers);
        var (best, bestAhead) = ((Transform?)null, float.NegativeInfinity);
        foreach (var cover in coversAtTarget.AsSpan(0, count))
        {
            var ahead = Vector3.Dot((cover.Transform.Position - Position).Normalized, Transform.Forward);
            if (ahead > bestAhead)
                (best, bestAhead) = (cover.Transform, ahead);
        }

        return best;
    }

    /// <summary>Whether an agent standing on a point would see the target, at its own eye height or at the one given.</summary>
    public bool CheckIfTargetSeenFromPoint(Vector3 point, bool useNewCenterPos, float visionPosH)
    {
        var eye = point + vornix.vision.visionPosition.WithY(useNewCenterPos ? visionPosH : vornix.defaultVisionPos.Y);
        var length = Vector3.Distance(point, vornix.enemyColPoint) + PointSightOvershoot;
        var layers = vornix.SightLayers | goingToCover.coverLayers;
        var count = World.Physics.SphereCastAll(eye, SightRadius, vornix.enemyColPoint - eye, sightHits, length, layers);
        foreach (var hit in sightHits.AsSpan(0, count))
        {
            if (!VornixAI.AreKin(hit.Collider.SceneObject, SceneObject))
                return VornixAI.AreKin(hit.Collider.SceneObject, Target.SceneObject);
        }

        return false;
    }

    private void AttackCoverDecision() => shouldAttackCover = attackEnemyCover == AttackEnemyCover.Randomize
        ? TossCoin()
        : attackEnemyCover == AttackEnemyCover.AlwaysAttackCover;

    private bool CanSeeTarget(bool onAttacking)
    {
        var target = Target.SceneObject;
        if (IsPartOf(target, goingToCover.lastCover))
            return false;

        hitPoint = Target.Position + Vector3.Up * ChestHeight;
        shootingAt = target;
        if (shouldAttackCover)
        {
            enemyCover = Vector3.Distance(Position, Target.Position) > vornix.distanceToEnemy / 2 ? GetTargetCover() : null;
            if (IsPartOf(target, enemyCover))
                return true;
        }

        // Up close all three lines must be free, since the gun is held to one side of the eye.
        var linesNeeded = vornix.distanceToEnemy < Body.Height + 1 ? 3 : 2;
        var layers = vornix.SightLayers | goingToCover.coverLayers | (onAttacking ? layersCheckOnAttacking : Layers.None);
        return vornix.CheckObjectCompletelyVisible(target, layers, linesNeeded) && IsGunLineFree();
    }

    // The eye can see past the corner of a crate that the gun, lower and to the right, would fire straight through.
    private bool IsGunLineFree()
    {
        var gun = Position + Quaternion.Facing((hitPoint - Position).Flat) * GunOffset;
        return !World.Physics.Linecast(gun, hitPoint, out _, Layers.Solid, Target.SceneObject, skipTriggers: true);
    }

    private static bool IsPartOf(SceneObject target, Transform? cover) =>
        cover.IsAlive && VornixAI.AreKin(target, cover.SceneObject);
}
