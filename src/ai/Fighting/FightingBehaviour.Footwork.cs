namespace Torvane.AI;

// Stepping sideways and backwards with the face to the target.
public abstract partial class FightingBehaviour
{
    protected const int Left = 0;
    protected const int Right = 1;

    private const int CallsPerStrafePathTest = 5;
    private const float StrafeTurnSpeed = 20;
    private const float ShoulderRadius = 0.15f;
    private const float PeekAside = 0.7f;
    private const float RoomBehind = 0.3f;
    private const float SightOvershoot = 5;

    /// <summary>
    /// Side and back steps are planned to a point this far off their line, so that it is never the agent's own.
    /// </summary>
    private static readonly Vector3 StepShift = new(0, 0, 0.5f);

    public bool moveBackwards;
    public float moveBackwardsDistance;
    public float moveBackwardsSpeed = 3;
    public string moveBackwardsAnim = "";

    public bool strafe;
    public float strafeSpeed;

    /// <summary>The least and most seconds of one strafe; -1 for both means without end.</summary>
    public Vector2 strafeTime = new(3, 5);

    public Vector2 strafeWaitTime;
    public string leftStrafeAnim = "";
    public string rightStrafeAnim = "";
    public float strafeAnimT = 0.25f;
    public Layers strafeLayersToAvoid;

    private readonly RayHit[] strafeHits = new RayHit[10];
    private int strafeCheckPathElapsed;
    private float _strafeTime;
    private float _strafeTimer;
    private float _strafeWaitTime;
    private float _strafeWaitTimer;

    protected bool isStrafing { get; set; }

    protected bool isStrafeWait { get; set; }

    protected bool isMovingBackwards { get; set; }

    protected int strafeDir { get; set; }

    /// <summary>A waiting agent may drift a metre farther out while it strafes.</summary>
    protected float WaitingDistance => distanceFromEnemy + (isStrafing ? 1 : 0);

    protected float BackingDistance => moveBackwards ? moveBackwardsDistance : 0;

    protected Vector3 PointBehind => Position - Transform.Forward * (Body.Height - 0.25f);

    protected virtual Layers BackingLayers => vornix.vision.layersToDetect | agentLayersToCall | strafeLayersToAvoid;

    private float RoomAside => 2 * Body.Radius + Body.Height / 2;

    /// <summary>One frame of sideways movement; 0 is to the left.</summary>
    public virtual void StrafeMovement(int direction)
    {
        var sign = direction == Left ? -1 : 1;
        var isPathTestDue = strafeCheckPathElapsed >= CallsPerStrafePathTest;
        strafeCheckPathElapsed = isPathTestDue ? 1 : strafeCheckPathElapsed + 1;

        if (isPathTestDue && !vornix.IsPointOnNavMesh(vornix.ValidateYPoint(Position), Body.Radius))
            EndStrafe();
        else if ((isPathTestDue && !HasGroundAside(sign)) || IsBlockedAside(sign) || !WouldSeeTargetAside(sign))
            OnStrafeBlocked();
        else
            StepAside(sign);
    }

    protected abstract void OnStrafeBlocked();

    protected virtual bool SeesTargetFrom(Vector3 point) => Sees(Target, point);

    protected bool Sees(Transform what, Vector3 from)
    {
        var length = Vector3.Distance(vornix.enemyColPoint, Position) + SightOvershoot;
        return vornix.CheckTargetVisibleWithRay(what, from, vornix.enemyColPoint - from, length, vornix.SightLayers);
    }

    /// <summary>Starts the pause that comes before a strafe.</summary>
    protected void PlanStrafe(int direction)
    {
        strafeDir = direction;
        _strafeTime = strafeTime == new Vector2(-1) ? float.PositiveInfinity : DrawSeconds(strafeTime);
        _strafeWaitTime = DrawSeconds(strafeWaitTime);
        _strafeWaitTimer = 0;
        isStrafeWait = true;
    }

    protected void WaitToStrafe()
    {
        if (RunsOut(ref _strafeWaitTimer, _strafeWaitTime))
            (isStrafing, isStrafeWait) = (true, false);
    }

    protected void EndStrafe()
    {
        isStrafing = isStrafeWait = false;
        _strafeTimer = 0;
    }

    /// <summary>One frame of backing away. With no room behind, the agent holds its ground and the answer is false.</summary>
    protected bool StepBack(Vector3 from, float fade)
    {
        var point = PointBehind + StepShift;

        // A strafe is broken off only for a retreat that is worth making.
        var wouldStrafeOn = isStrafing
            && !HasRoomBehind(moveBackwardsDistance / 1.5f + Body.Radius, point + StepShift * moveBackwardsDistance);
        if (wouldStrafeOn || !HasRoomBehind(2 * Body.Radius + RoomBehind, point))
        {
            HoldGround();
            return false;
        }

        EndStrafe();
        vornix.RotateTo(from, turnSpeed);
        vornix.MoveTo(point, moveBackwardsSpeed, 0, moveBackwardsAnim, fade, "backwards");
        isMovingBackwards = true;
        return true;
    }

    private bool HasRoomBehind(float length, Vector3 foothold) =>
        !World.Physics.Raycast(vornix.EyePoint, -Transform.Forward, out _, length, BackingLayers, ignore: SceneObject)
        && vornix.IsPathReachable(foothold);

    private bool HasGroundAside(int sign) => vornix.IsPathReachable(vornix.EyePoint + sign * RoomAside * Transform.Right);

    private bool IsBlockedAside(int sign)
    {
        var (aside, layers) = (sign * Transform.Right, strafeLayersToAvoid | vornix.SightLayers);
        var count = World.Physics.SphereCastAll(vornix.EyePoint, ShoulderRadius, aside, strafeHits, RoomAside, layers);
        foreach (var hit in strafeHits.AsSpan(0, count))
        {
            if (hit.Distance > 0 && !VornixAI.AreKin(hit.Collider.SceneObject, SceneObject))
                return true;
        }

        return false;
    }

    private bool WouldSeeTargetAside(int sign) =>
        SeesTargetFrom(Transform.ToWorld(vornix.vision.visionPosition + sign * (Body.Radius + PeekAside) * Vector3.Right));

    private void StepAside(int sign)
    {
        // About a metre along the circle round the target.
        var toTarget = (vornix.enemyColPoint - Position).Flat;
        var aside = Vector3.Cross(Vector3.Up, toTarget) - Transform.Right * (toTarget.Length() - 1);
        var (animation, way) = sign < 0 ? (leftStrafeAnim, "left") : (rightStrafeAnim, "right");

        vornix.RotateTo(Target.Position, StrafeTurnSpeed);
        vornix.MoveTo(Position + sign * aside + StepShift, strafeSpeed, 0, animation, strafeAnimT, way);
        isStrafing = true;
        if (RunsOut(ref _strafeTimer, _strafeTime))
            EndStrafe();
    }
}
