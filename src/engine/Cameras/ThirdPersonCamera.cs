namespace Torvane.Engine;

/// <summary>
/// Stands back from a <see cref="CameraTarget"/> along its line of sight, as far as walls, trunks, rocks and the ground
/// allow. Bodies that come too near, or stand between it and the player, fade out of the way.
/// </summary>
public sealed class ThirdPersonCamera : Vantage
{
    /// <summary>Wide enough to keep the corners of the near plane out of a wall.</summary>
    private const float Clearance = 0.25f;

    /// <summary>Thinner than the clearance, so that a wall just beside the line does not count as in the way.</summary>
    private const float SightClearance = 0.1f;

    /// <summary>How far along the way a cast that measures the room from where the camera stands begins.</summary>
    private const float Touching = 0.02f;

    private const float BackOffSharpness = 6;

    /// <summary>
    /// How far a camera pressed right up against the player rises over their shoulder, so that the world and not their back
    /// fills the picture; it rises in step with how far in it is pressed.
    /// </summary>
    private const float PressedRise = 0.7f;

    /// <summary>
    /// A wall nearer the camera than this on one side pushes it over towards the other, as far as there is room, so that
    /// the wall does not fill that side of the picture.
    /// </summary>
    private const float SideRoom = 1.5f;

    /// <summary>
    /// With less room than this across, from the wall on one hand to the wall on the other, the camera stands in closer;
    /// at most by this share of its distance.
    /// </summary>
    private const float NarrowWidth = 4.5f, NarrowestShare = 0.5f;

    /// <summary>
    /// A camera pushed off the line of sight, up over the shoulder or away from a wall, turns to look at the point this far
    /// along the line, so that the crosshair still lies on where a shot goes.
    /// </summary>
    private const float AimRange = 30;

    /// <summary>
    /// Nearer the eye than this, the camera shows little of the rider or none, as with his back to a post or in a porch's
    /// corner; it then swings round him by one of these angles, the smallest that finds this much room. Swung farther, he
    /// would fall out of the side of the picture, so a long wall behind him is left to press the camera in and up.
    /// </summary>
    private const float Cornered = 1.2f, RoomEnough = 1.8f;

    private const float SwingSharpness = 5;

    private static readonly float[] Swings = [15, 30, 45];

    /// <summary>
    /// Swung right round, the camera looks at a point this near along the line of sight rather than <see cref="AimRange"/>,
    /// so that the player stays in the picture beside the crosshair, which still lies on the line of the shot.
    /// </summary>
    private const float SwungAimRange = 6;

    private const float MostSwing = 45;

    private readonly FadedBodies fades = new();
    private float shareOfDistance = 1;
    private float swing;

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

        var (eye, line) = (Target.Transform.Position, -Target.Transform.Forward);
        var wanted = Target.Framing.Distance;
        var back = SwungRound(eye, line, wanted);

        // In at once, so that nothing is ever seen from inside a wall; out gently, so that passing posts do not shake the
        // view. Between walls on both hands, as down an alley, it comes in closer, gently too, for far back the walls
        // would fill both sides of the picture.
        var right = Target.Transform.Right.Flat.Normalized;
        var free = FreeDistance(eye, back, wanted) / wanted;
        var roomy = MathF.Min(free, MathF.Min(
            Roominess(eye + back * (wanted * free), right), Roominess(eye + back * (wanted * free / 2), right)));
        shareOfDistance = MathF.Min(free, Maths.Lerp(shareOfDistance, roomy, Maths.Ease(BackOffSharpness, Clock.RealDelta)));

        // Looking up, the ground is what presses in from below, and rising would only bring the camera into it.
        var rise = PressedRise * (1 - shareOfDistance) * Maths.SmoothStep(-0.5f, -0.2f, back.Y);
        var position = KeptFromSides(eye, Placed(eye, back, wanted * shareOfDistance, rise), right);
        var aimedAt = eye - line * Maths.Lerp(AimRange, SwungAimRange, MathF.Abs(swing) / MostSwing);
        Transform.SetPose(position, Quaternion.Facing(aimedAt - position));
        FieldOfView = Target.Framing.FieldOfView;
        Sight = eye;

        // Bodies are cleared out of the way only in the picture that the player plays in: not in a cut-scene's, nor behind
        // a panel that holds the game still.
        if (IsShown && Clock.Scale > 0)
            fades.Update(World.Physics, position, Vector3.Normalize(aimedAt - position), eye, FieldOfView, Clock.RealDelta, Target.Transform.Parent?.SceneObject,
                aiming: !Target.FollowsHeading);
        else
            fades.Clear();
    }

    /// <summary>
    /// The way back from the eye: straight back along the line of sight, or, where that is cut off right behind the head,
    /// swung round the rider to the nearest side with room, eased there and back so that the view does not jump. The camera
    /// still looks at the point along the line, so the crosshair stays on the shot.
    /// </summary>
    private Vector3 SwungRound(Vector3 eye, Vector3 line, float wanted)
    {
        var goal = 0f;
        if (FreeDistance(eye, line, MathF.Min(wanted, Cornered)) < Cornered)
        {
            var first = swing < 0 ? -1 : 1;
            foreach (var angle in Swings)
            {
                if (FreeDistance(eye, Turned(line, first * angle), RoomEnough) >= RoomEnough)
                    goal = first * angle;
                else if (FreeDistance(eye, Turned(line, -first * angle), RoomEnough) >= RoomEnough)
                    goal = -first * angle;
                if (goal != 0)
                    break;
            }
        }

        swing = Maths.Lerp(swing, goal, Maths.Ease(SwingSharpness, Clock.RealDelta));
        if (MathF.Abs(swing) < 0.5f && goal == 0)
            swing = 0;
        return swing == 0 ? line : Turned(line, swing);
    }

    private static Vector3 Turned(Vector3 way, float degrees) => Quaternion.Euler(0, degrees, 0) * way;

    /// <summary>Back from the eye by <paramref name="distance"/>, raised as far as a roof or a bough allows.</summary>
    private Vector3 Placed(Vector3 eye, Vector3 back, float distance, float rise)
    {
        var physics = World.Physics;
        var straight = eye + back * distance;
        if (rise <= 0.01f)
            return straight;
        if (physics.SphereCast(eye, Clearance, Vector3.Up, out var hit, rise, Layers.Solid, skipTriggers: true))
            rise = MathF.Max(0, hit.Distance);
        if (rise <= 0.01f)
            return straight;

        // Up there the way back may meet the round of a trunk a little sooner.
        var raised = eye + Vector3.Up * rise;
        if (physics.SphereCast(raised, Clearance, back, out hit, distance, Layers.Solid, skipTriggers: true))
            distance = hit.Distance;
        return raised + back * MathF.Max(0, distance);
    }

    private Vector3 KeptFromSides(Vector3 eye, Vector3 position, Vector3 right)
    {
        if (right == Vector3.Zero)
            return position;
        var (rightRoom, leftRoom) = (Room(position, right), Room(position, -right));
        var push = MathF.Max(0, SideRoom - rightRoom) - MathF.Max(0, SideRoom - leftRoom);
        var leftward = push > 0 ? MathF.Min(push, leftRoom) : -MathF.Min(-push, rightRoom);

        // Pushed over, the camera may come to stand behind a post or a corner that the straight way back passed beside, as
        // by a gate or a porch; it goes only as far over as still sees the player's eye.
        for (var share = 1f; share > 0.1f; share -= 0.25f)
        {
            var pushed = position - right * (leftward * share);
            if (Sees(eye, pushed))
                return pushed;
        }

        return position;
    }

    private float Roominess(Vector3 position, Vector3 right)
    {
        if (right == Vector3.Zero)
            return 1;
        var across = Room(position, right, NarrowWidth / 2) + Room(position, -right, NarrowWidth / 2);
        return Math.Clamp(across / NarrowWidth, NarrowestShare, 1);
    }

    private bool Sees(Vector3 eye, Vector3 position)
    {
        var sight = position - eye;
        var length = sight.Length();
        return length < 0.01f
            || !World.Physics.SphereCast(eye, SightClearance, sight / length, out _, length, Layers.Solid, skipTriggers: true);
    }

    /// <summary>
    /// How far the camera could move along <paramref name="way"/> before its clearance meets something. A camera that was
    /// pulled in up against a wall touches it, and a cast from where it stands would find that wall at once whichever way it
    /// went, even straight away from it; one begun a hair along the way does not.
    /// </summary>
    private float Room(Vector3 position, Vector3 way, float reach = SideRoom)
    {
        if (!World.Physics.SphereCast(position + way * Touching, Clearance, way, out var hit, reach - Touching, Layers.Solid, skipTriggers: true))
            return reach;
        return hit.Distance > 0 ? hit.Distance + Touching : 0;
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
