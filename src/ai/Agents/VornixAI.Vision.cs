/*
 * Finds enemies by two routes, a cone of sight and a small sphere of contact. VisionCheck waits
 * out its pulse, drops a target that no longer qualifies, then has Look pick the nearest visible
 * hostile in the cone that suits the state. That one goes to ConsiderTarget, which may need the
 * vision meter full before it takes the target, or to IgnoreEnemy. SurroundingsCheck probes only
 * while no target is held and works without the cone; it supplies a place to engage or a surprise,
 * and leaves the taking of the target to sight. Both routes share ignoredEnemy, so an unreachable
 * enemy is not dealt with afresh each time.
 */
namespace Torvane.AI;

// The look that an agent takes every few frames, and the feel for what comes too close.
public partial class VornixAI
{
    /// <summary>
    /// Counts calls of the probe, not seconds; the first four calls return nothing and the fifth
    /// looks.
    /// </summary>
    private const int FramesPerContactProbe = 5;

    /// <summary>
    /// Look works on a span over this array, so nothing that it calls may refill the array before
    /// the loop ends. Colliders beyond its length go unseen in that look.
    /// </summary>
    private readonly Collider[] visionHitArr = new Collider[20];
    private readonly Collider[] skinHitArr = new Collider[15];
    /// <summary>
    /// Gives only the direction of the cone's axis; the eye's place comes from EyePoint.
    /// </summary>
    private Transform visionT = null!;
    private int visionCheckElapsed;
    private int checkSurroundingElapsed;

    /// <summary>How sure the agent is of what it sees, from 0 to 1.</summary>
    public float visionMeter { get; private set; }

    /// <summary>What the meter is filling on.</summary>
    public SceneObject? potentialEnemyToAttack { get; private set; }

    public string sawAlertTagName { get; private set; } = "";
    public Vector3 sawAlertTagPos { get; private set; }
    public Transform? sawAlertTagObject { get; private set; }
    public Vector3 defaultVisionPos { get; private set; }

    /// <summary>Where the agent's eye is now.</summary>
    public Vector3 EyePoint => Transform.Position + vision.visionPosition;

    internal Layers SightLayers => vision.layersToDetect | vision.hostileAndAlertLayers;

    /// <summary>
    /// The cones are built anew at each read, so a change to the vision settings shows at the next
    /// look.
    /// </summary>
    private Cone NormalCone => new(vision.visionDuringNormalState.coneAngle, vision.visionDuringNormalState.sightRange);
    private Cone AlertCone => new(vision.visionDuringAlertState.coneAngle, vision.visionDuringAlertState.sightRange);
    private Cone AttackCone => new(vision.visionDuringAttackState.coneAngle, vision.visionDuringAttackState.sightRange);

    public void ResetVisionPosition() => vision.visionPosition = defaultVisionPos;

    public virtual void VisionCheck()
    {
        if (state is State.hit or State.death)
            return;

        // With a pulseRate of 3, three calls only count and the fourth looks; with 0, each call
        // looks.
        if (visionCheckElapsed < vision.pulseRate)
        {
            visionCheckElapsed++;
            return;
        }

        if (HasTarget)
        {
            isTargetTagChanged = !IsHostile(enemyToAttack) || !enemyToAttack.IsActive;
            if (isTargetTagChanged)
            {
                // The counter is left full here, so the next call looks for a new target at once
                // instead of waiting out another pulse.
                VisionReset();
                return;
            }
        }

        visionCheckElapsed = 0;
        Look(ConeOfState());
    }

    /// <summary>Reacts to an alarming sight in the cone, if nothing hides it.</summary>
    public virtual void SawAlertTag(SceneObject alertObj, int index)
    {
        var size = alertObj.Get<Collider>()?.Bounds.Size ?? Vector3.Zero;
        sawAlertTagName = alertObj.Tag;
        sawAlertTagObject = alertObj.Transform;
        // The sight is recorded before the test for cover, so these three properties may describe
        // an object that turned out to be hidden. The search radius grows with the object's width
        // and depth, and is 0 without a collider.
        sawAlertTagPos = GetSamplePosition(ValidateYPoint(alertObj.Transform.Position), size.X + size.Z);
        if (!RayCastObjectColliders(alertObj, SightLayers, minDetectionScore: 1))
            return;

        var entry = vision.alertTags[index];
        if (!entry.behaviourScript.IsAlive)
            Log.Info($"Alert Tag: {sawAlertTagName} behaviour is empty so nothing will be enabled.");

        // Changing the tag keeps the same object from raising the alarm again at the next look,
        // provided the fall-back tag is not itself an alert tag. sawAlertTagName keeps the tag
        // that raised it.
        alertObj.Tag = string.IsNullOrEmpty(entry.fallBackTag) ? SceneObject.Untagged : entry.fallBackTag;
        SetState(State.sawAlertTag);
    }

    /// <summary>
    /// An attacker without a target sees by the alert cone unless alwaysApply is set. Distraction
    /// and spare states have no cone of their own and borrow that of the state they interrupted.
    /// </summary>
    private Cone ConeOfState() => state switch
    {
        State.normal => NormalCone,
        State.attack => vision.visionDuringAttackState.alwaysApply || HasTarget ? AttackCone : AlertCone,
        State.goingToCover or State.surprised => AttackCone,
        State.distracted or State.spareState => ConeOfPreviousState(),
        _ => AlertCone,
    };

    private Cone ConeOfPreviousState() => previousState switch
    {
        State.normal => NormalCone,
        State.alert => AlertCone,
        State.attack => AttackCone,
        State.hit => HasTarget ? AttackCone : AlertCone,
        _ => default,
    };

    private void Look(Cone cone)
    {
        var position = Transform.Position;
        var inRange = Within(position, cone.Range, vision.hostileAndAlertLayers, visionHitArr);
        Collider? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var collider in inRange)
        {
            if (IsOwnSide(collider.SceneObject) || !IsInView(collider, cone))
                continue;

            // This comes before the friendly test, so a friendly agent still reacts to alarming
            // sights. It may change both the state and the object's tag, and the hostility test
            // below reads the tag as it then stands.
            NoticeAlertTag(collider.SceneObject);
            if (friendly)
                return;

            var distance = Vector3.DistanceSquared(position, collider.Transform.Position);
            // The rays are cast last because they cost most: a collider farther off than the best
            // so far, or not hostile, is never tested for cover.
            if (distance <= nearestDistance && IsHostile(collider.SceneObject) && IsUnhidden(collider.SceneObject))
                (nearest, nearestDistance) = (collider, distance);
        }

        // While the enemy last ignored is still in range, IgnoreEnemy is not called again;
        // otherwise each look could send the agent to another fall-back point.
        if (nearest is null)
            VisionReset();
        else if (!IsToBeIgnored(nearest.SceneObject))
            ConsiderTarget(nearest, cone.Range);
        else if (ignoredEnemy is null || !inRange.Contains(ignoredEnemy))
            IgnoreEnemy(nearest);
    }

    private bool IsInView(Collider collider, Cone cone)
    {
        // Heights are measured from the agent's position, but the angle from its eye. A held
        // target may rise above maxSightLevel unless checkTargetHeight is set, and the lower limit
        // lapses once the agent is engaged. A cone angle of 90 allows 45 to each side.
        var point = collider.ClosestPoint(EyePoint);
        var level = point.Y - Transform.Position.Y;
        var isTooHigh = (!HasTarget || vision.checkTargetHeight) && level > vision.maxSightLevel;
        var isTooLow = vision.useMinLevel && !IsEngaged && level < vision.minSightLevel;
        return !isTooHigh && !isTooLow && Vector3.Angle(point - EyePoint, visionT.Forward) <= cone.Angle / 2;
    }

    private void NoticeAlertTag(SceneObject seen)
    {
        if (!IsFighting && state != State.spareState && vision.GetAlertTagIndex(seen.Tag) is >= 0 and var index)
            SawAlertTag(seen, index);
    }

    // A gunman in a fight keeps track of his target from behind his cover.
    private bool IsUnhidden(SceneObject target)
    {
        var layers = IsFighting && coverShooterMode ? vision.hostileAndAlertLayers : SightLayers;
        // With multiRayVision, half as many clear rays as the target has colliders are enough: 7
        // colliders need 3, and a single one still needs 1.
        return RayCastObjectColliders(target, layers, Math.Max(CollidersOf(target).Count / 2, 1));
    }

    private void VisionReset()
    {
        // Must precede the clearing of enemyToAttack, which HasTarget depends on. Empty looks call
        // this method too, and then no event is raised.
        if (HasTarget)
            vision.enemyLeaveEvent.Invoke();

        potentialEnemyToAttack = null;
        visionMeter = vision.useVisionMeter ? MathF.Max(visionMeter - vision.visionMeterSpeeds.speedOnEmpty * Clock.Delta, 0) : 0;
        enemyToAttack = null;
        ignoredEnemy = null;
        // Measures to enemyColPoint, which survives the loss, so the distance then refers to where
        // the enemy was last seen.
        MeasureDistanceToEnemy();
        ResetEnemyManager(shouldRemoveEnemy: true);
    }

    /// <summary>Fills the meter by one look, and tells whether it is full.</summary>
    private bool CheckVisionMeter(SceneObject potentialEnemy, float currentVisionRange)
    {
        // Relies on ConsiderTarget having just measured distanceToEnemy. With a range of 20, an
        // enemy at 12 fills the meter at speedOnFullDistance and one at 8 at speedOnHalfDistance.
        // At a speed of 2 and a frame of 0.02 s, a look adds 0.04, so filling from empty takes
        // about 25 looks, and a longer pulse makes that slower.
        potentialEnemyToAttack = potentialEnemy;
        AddEnemyManager(potentialEnemy.Transform, addAsScheduled: false, potentialEnemy: true);
        var speeds = vision.visionMeterSpeeds;
        var isFar = distanceToEnemy > currentVisionRange / 2;
        visionMeter += (isFar ? speeds.speedOnFullDistance : speeds.speedOnHalfDistance) * Clock.Delta;
        if (visionMeter < 1)
            return false;

        MovePotentialToTargetEnemyManager();
        return true;
    }

    private void SurroundingsCheck()
    {
        if (!checkEnemyContact || friendly || HasTarget || state is State.hit or State.death)
            return;

        if (CheckSurroundingForTarget() is not { } touching || IsOwnSide(touching.SceneObject))
            return;

        if (!IsToBeIgnored(touching.SceneObject))
            ReactToContact(touching.SceneObject);
        else if (!ignoredEnemy.IsAlive || !AreKin(ignoredEnemy.SceneObject, touching.SceneObject))
            IgnoreEnemy(touching);
    }

    private Collider? CheckSurroundingForTarget()
    {
        // The counter stands still while the agent is engaged, because the first condition ends
        // the test before the increment.
        if (IsEngaged || ++checkSurroundingElapsed < FramesPerContactProbe)
            return null;

        checkSurroundingElapsed = 0;
        foreach (var collider in Within(EyePoint, enemyContactRadius, vision.hostileAndAlertLayers, skinHitArr))
        {
            if (AreKin(SceneObject, collider.SceneObject) || !IsHostile(collider.SceneObject))
                continue;

            // No target is held during a probe, so Surprised would not record a position itself
            // and keeps this one.
            enemyPosOnSurprised = collider.Transform.Position;
            if (RayCastObjectColliders(collider.SceneObject, SightLayers, minDetectionScore: 1))
                return collider;
        }

        return null;
    }

    private void ReactToContact(SceneObject enemy)
    {
        if (state == State.normal)
        {
            // Stores the place to engage without entering the attack state, so that Surprised
            // decides between surprise and attack.
            SetEnemy(enemy, turnStateToAttack: false);
            Surprised();
            if (vision.useVisionMeter)
                visionMeter = 1;
        }
        else if (IsOffGuard)
        {
            Surprised();
        }
        else
        {
            SetEnemy(enemy, turnStateToAttack: true);
        }
    }

    /// <summary>
    /// Angle is the full opening, which IsInView halves; Range is also the radius of the overlap
    /// sphere.
    /// </summary>
    private readonly record struct Cone(float Angle, float Range);
}
