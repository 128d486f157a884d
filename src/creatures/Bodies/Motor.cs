namespace Torvane.Creatures;

/// <summary>
/// Carries a pair of feet through the world: over the ground, along walls, and never up a cliff or into the void.
/// </summary>
internal sealed class Motor(SceneObject owner, Hull hull)
{
    private const float SteepestSlope = 44;
    private const float SkyHeight = 1000;

    /// <summary>One who is put this far into a raised floor, or this far above the ground, is simply stood on it.</summary>
    private const float SettleReach = 1.2f;

    /// <summary>The share of the terrain's width, along each edge, that lies on top of the cliffs and is out of bounds.</summary>
    private const float RimShare = 0.07f;

    private static readonly float FlattestCliff = MathF.Cos(SteepestSlope * Maths.ToRadians);

    private RayHit ground;

    public Vector3 Feet { get; private set; }

    /// <summary>False where nothing at all lies below, as in a place that has not loaded yet.</summary>
    public bool HasGround { get; private set; }

    /// <summary>The hull lies on something that the feet miss, such as the top rail of a fence.</summary>
    public bool IsPropped { get; private set; }

    public float Altitude => Feet.Y - ground.Point.Y;

    public bool IsOverCliff => IsCliff(ground);

    public Vector3 Downhill => ground.Normal.Flat.Normalized;

    private PhysicsWorld Physics => owner.World.Physics;

    /// <summary>Starts afresh from wherever the creature has been put.</summary>
    public void Place(Vector3 feet)
    {
        Feet = feet;
        HasGround = FindGround(feet, SettleReach, out ground);
        if (HasGround && Altitude < SettleReach)
            StandOnGround();
    }

    public void StandOnGround() => Feet = Feet.WithY(ground.Point.Y);

    /// <summary>Looks down again without moving, since floors come and go with their scenes.</summary>
    public void FeelGround() => HasGround = FindGround(Feet, hull.StepHeight, out ground);

    /// <summary>Moves as much of the way as is free, and returns that much. Wings carry the legs over what they keep off.</summary>
    public Vector3 Move(Vector3 motion, Quaternion facing, bool isAirborne, bool isFlying = false)
    {
        var slide = Physics.Slide(
            Feet + facing * hull.From, Feet + facing * hull.To, hull.Radius, motion, hull.BlockedBy, owner, SteepestSlope);
        IsPropped = slide.Grounded;

        var free = InsideRim(isAirborne ? slide.Motion : slide.Motion.Flat);
        if (!isFlying)
            free = KeepLegsOff(free, facing);
        if (TryStep(free, out var refused))
            return free;

        var downhill = refused.Normal.Flat.Normalized;
        var alongCliff = free - downhill * MathF.Min(0, Vector3.Dot(free, downhill));
        if (TryStep(alongCliff, out _))
            return alongCliff;

        var upOrDown = Vector3.Up * free.Y;
        Feet += upOrDown;
        return upOrDown;
    }

    private static bool IsCliff(RayHit surface) => surface.Normal.Y < FlattestCliff;

    /// <summary>
    /// Stops the legs at the edge of a floor that they keep off, or slides them along it, and steps them back where a turn
    /// has swung them over it. They are a capsule as long as the hull, just clear of the ground below rather than of the
    /// feet, so that a jump meets the same edge as a walk does.
    /// </summary>
    private Vector3 KeepLegsOff(Vector3 step, Quaternion facing)
    {
        // Enough to pass over a plank laid flush with the street, not over the lowest porch.
        const float Clearance = 0.03f;
        if (hull.KeepsOff == Layers.None)
            return step;

        // As long as the hull from end to end, since a foreleg reaching out in a stride comes as far forward as the chest.
        var (back, front) = (hull.From.WithY(0), hull.To.WithY(0));
        var overhang = (front - back).Normalized * (hull.Radius - hull.LegReach);
        var legs = Feet.WithY(ground.Point.Y + Clearance + hull.LegReach);
        var (from, to) = (legs + facing * (back - overhang), legs + facing * (front + overhang));

        // No slope at all counts as a floor here: whatever the legs meet is an edge to stop at.
        var slide = Physics.Slide(from, to, hull.LegReach, step.Flat, hull.KeepsOff, owner, slopeLimit: 0);
        return slide.Motion.Flat + Vector3.Up * step.Y;
    }

    private bool TryStep(Vector3 step, out RayHit below)
    {
        const float Level = 0.002f;
        var next = Feet + step;
        if (!FindGround(next.WithY(MathF.Max(next.Y, Feet.Y)), hull.StepHeight, out below))
            return false;

        var rise = below.Point.Y - MathF.Max(next.Y, ground.Point.Y);
        if (rise > (IsCliff(below) ? Level : hull.StepHeight))
            return false;

        (Feet, ground) = (next, below);
        return true;
    }

    private bool FindGround(Vector3 feet, float reach, out RayHit found) =>
        LookDown(feet, reach, Layers.Solid, out found) || LookDown(feet, SkyHeight, Layers.Ground, out found);

    private bool LookDown(Vector3 feet, float fromHeight, Layers layers, out RayHit found) =>
        Physics.Raycast(feet + Vector3.Up * fromHeight, Vector3.Down, out found, SkyHeight, layers, owner, skipTriggers: true);

    // The cliffs stop whoever walks, but wings would clear them.
    private Vector3 InsideRim(Vector3 step)
    {
        if (ground.Collider is not TerrainCollider { Bounds: var land })
            return step;

        var rim = land.Size * RimShare;
        var allowed = Vector3.Clamp(Feet + step, Vector3.Min(land.Min + rim, Feet), Vector3.Max(land.Max - rim, Feet));
        return allowed.XZ == (Feet + step).XZ ? step : (allowed - Feet).WithY(step.Y);
    }
}
