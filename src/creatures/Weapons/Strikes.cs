namespace Torvane.Creatures;

/// <summary>Finds what the player's shots, arrows and blows meet, harms it, and shows as much.</summary>
public sealed class Strikes : Component
{
    /// <summary>A shot this near a target counts, since nobody holds a mouse steady at a gallop.</summary>
    private const float Forgiveness = 0.18f;

    private const Layers Obstacles = Layers.Solid | Layers.Default;
    private const Layers Targets = Layers.Enemy | Layers.Animal | Layers.Default;

    private readonly RayHit[] hits = new RayHit[16];
    private readonly Collider[] inReach = new Collider[32];
    private readonly HashSet<object> struck = [];

    public Template HitZone { get; set; } = null!;

    public Template Arrow { get; set; } = null!;

    public Template? Tracer { get; set; }

    public Template? MuzzleFlash { get; set; }

    public Template? HitPuff { get; set; }

    public Template? MissPuff { get; set; }

    public SoundClip? HitSound { get; set; }

    public SoundClip? MissSound { get; set; }

    internal void Shoot(Weapon weapon, Sight sight, Transform muzzle)
    {
        var hasHit = Trace(sight, weapon.Range, out var hit);
        var end = hasHit ? hit.Point : sight.At(weapon.Range);
        if (weapon.Family == WeaponFamily.Bow)
        {
            // The bow may poke through a wall that the archer stands against.
            var isBowClear = !World.Physics.Linecast(sight.Origin, muzzle.Position, out _, Layers.Solid, skipTriggers: true);
            Show(Arrow, isBowClear ? muzzle.Position : sight.Origin, sight.Direction)!.Require<Arrow>().Loose(this, weapon, end);
            return;
        }

        Show(MuzzleFlash, muzzle.Position, sight.Direction)?.SetParent(muzzle.SceneObject);
        Show(Tracer, muzzle.Position, sight.Direction)?.Require<Tracer>().FlyTo(end);
        if (hasHit)
            Land(weapon, hit);
    }

    /// <summary>Strikes everything within the weapon's range and arc. From the saddle the arc takes in both flanks.</summary>
    internal void Swing(Weapon weapon, Sight sight, bool isMounted)
    {
        var halfArc = isMounted ? 120 : 65;
        var count = World.Physics.OverlapSphere(sight.Origin, weapon.Range, inReach, Targets);
        struck.Clear();
        foreach (var collider in inReach.AsSpan(0, count))
        {
            var point = collider.ClosestPoint(sight.Origin);
            var way = collider.Bounds.Center - sight.Origin;
            // An animal's head and trunk are both in reach of one blow, which harms it once.
            if (IsTarget(collider) && Vector3.Angle(way.Flat, sight.Direction) <= halfArc
                && IsExposed(collider, sight.Origin, point) && struck.Add(Victim(collider)))
                Land(weapon, new RayHit(collider, point, -way.Normalized, way.Length()));
        }
    }

    /// <summary>Finds the first target or obstacle along a stretch of a line.</summary>
    internal bool Trace(Sight sight, float length, out RayHit first)
    {
        var (physics, self) = (World.Physics, SceneObject.Root);
        var isBlocked = physics.Raycast(sight.Origin, sight.Direction, out first, length, Obstacles, self, skipTriggers: true);
        var free = isBlocked ? first.Distance : length;

        // Triggers count here, because some people's bodies are triggers.
        var count = physics.SphereCastAll(sight.Origin, Forgiveness, sight.Direction, hits, free, Targets, self);
        foreach (var hit in hits.AsSpan(0, count))
        {
            var point = hit.Distance > 0 ? hit.Point : hit.Collider.ClosestPoint(sight.Origin);
            if (IsTarget(hit.Collider) && IsExposed(hit.Collider, sight.At(hit.Distance), point))
            {
                first = hit with { Point = point };
                return true;
            }
        }

        return isBlocked;
    }

    /// <summary>The distance to the first target along a stretch of a line, when no scenery stands before it.</summary>
    internal float? DistanceToTarget(Sight sight, float length) =>
        Trace(sight, length, out var first) && IsTarget(first.Collider) ? Vector3.Distance(sight.Origin, first.Point) : null;

    /// <summary>Deals a weapon's damage to what was hit, and says whether that was a target rather than scenery.</summary>
    internal bool Land(Weapon weapon, RayHit hit)
    {
        var isTarget = IsTarget(hit.Collider);
        var creature = hit.Collider.SceneObject.GetInParents<Creature>();
        var isFlesh = KeepsOwnHealth(hit.Collider) || creature is not null;
        Show(isFlesh ? creature?.HitPuff ?? HitPuff : MissPuff, hit.Point, hit.Normal);
        if ((isFlesh ? HitSound : MissSound) is { } sound)
            World.Audio.PlayAt(sound, hit.Point);
        if (!isTarget)
            return false;

        if (KeepsOwnHealth(hit.Collider))
            Show(HitZone, hit.Point, hit.Normal)!.Require<HitZone>().Aim(hit.Collider, weapon.Damage);
        else
            new Blow(weapon.Damage, hit.Point, SceneObject).Strike(hit.Collider.SceneObject);
        Get<WeaponHandler>()?.TargetHit.Invoke();
        return true;
    }

    private static bool KeepsOwnHealth(Collider collider) =>
        collider.SceneObject.Tag == "Enemy" && collider.Get<Creature>() is null;

    // A collider on an animal's head or neck hangs on a bone beneath the body that it belongs to.
    private static bool IsTarget(Collider collider) =>
        KeepsOwnHealth(collider) || collider.SceneObject.GetInParents<IDamageable>() is not null;

    private static object Victim(Collider collider) =>
        KeepsOwnHealth(collider) ? collider : collider.SceneObject.GetInParents<IDamageable>()!;

    private bool IsExposed(Collider target, Vector3 from, Vector3 point) =>
        !World.Physics.Linecast(from, point, out _, Layers.Solid, target.SceneObject, skipTriggers: true);

    private SceneObject? Show(Template? template, Vector3 point, Vector3 direction) =>
        template is null ? null : World.Scenes.Spawn(template, point, Quaternion.Facing(direction));
}
