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

    /// <summary>How far out towards the picture's sides a push away from a wall may take the rider's eye.</summary>
    private const float KeptInside = 1;

    /// <summary>Within this share of the picture's half width from its middle, the rider stands inside the picture.</summary>
    private const float FramedInside = 1;

    /// <summary>
    /// With less room than this across, from the wall on one hand to the wall on the other, the camera stands in closer;
    /// at most by this share of its distance.
    /// </summary>
    private const float NarrowWidth = 4.5f, NarrowestShare = 0.5f;

    /// <summary>
    /// Between walls on both hands, no clearer place is sought farther back than the narrowness allows by more than this:
    /// out there, as behind an alley's mouth, the corners on either side frame the picture, though they stand a little
    /// farther off than the rays that judge it reach.
    /// </summary>
    private const float NarrowSlack = 0.25f;

    /// <summary>
    /// Less roomy than this where the rider is, he is between walls on both hands, as in an alley, rather than beside a
    /// post or a bench on one hand.
    /// </summary>
    private const float Hemmed = 0.6f;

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

    /// <summary>
    /// A post, a corner or a board's end that stands between the lens and the rider's body, though clear of the line back
    /// from the eye, brings the camera in front of it once it has stood there this long; one that only passes the lens, as
    /// the posts of a porch do while riding by, is let pass. Once in front, the camera remembers for a while that he was
    /// hidden, so that it does not creep back out behind the same post.
    /// </summary>
    private const float HiddenPatience = 0.3f, HiddenMemory = 0.6f;

    /// <summary>Nearer the eye than this the rider's back would fill the picture, so the camera comes no farther in for a post.</summary>
    private const float NearestInFront = 2;

    /// <summary>
    /// Where neither a short way in nor a swing round him sees the rider past a post, the camera comes in as near as this,
    /// risen over his shoulder, rather than leave him behind it.
    /// </summary>
    private const float NearestPastAPost = 1.2f;

    private const float InFrontStep = 0.2f;

    /// <summary>
    /// Coming in front of a post by no more than this share of its distance keeps the view as it was; a post nearer the
    /// rider is gone round instead, by the least of these angles that sees him.
    /// </summary>
    private const float ShortWayIn = 0.35f;

    private static readonly float[] Dodges = [15, 30, 45];

    /// <summary>Swung round beside a wall, the camera keeps the middle of the rider's body within this share of the picture's half width.</summary>
    private const float WellInside = 0.8f;

    /// <summary>Where nowhere near shows the rider, the camera looks again only after this long, rather than every frame.</summary>
    private const float SearchRest = 0.5f;

    /// <summary>
    /// Less cluttered than this, the camera stands where the rules above put it; more, and it looks for a clearer place
    /// nearby, which must be clearer by <see cref="BetterBy"/> to be taken, so that it does not dither between two.
    /// </summary>
    private const float Calm = 0.1f, BetterBy = 0.08f;

    /// <summary>
    /// How quickly the camera eases over to a place chosen, and how much more quickly it hurries when it comes in towards
    /// the eye, or stands where more than <see cref="Crowded"/> of the picture is cluttered: lagging behind, it would stand
    /// among the very walls and posts that the place it eases to was chosen to get clear of.
    /// </summary>
    private const float SettleSharpness = 6, HurriedSharpness = 15, Crowded = 0.2f;

    /// <summary>Back to the rules' own place, standing nearer than this share of the place held, the camera comes in at once.</summary>
    private const float MuchNearer = 0.5f;

    /// <summary>
    /// How much of the picture a subject a metre tall fills from a metre off the middle of his body; it grows with the
    /// square of his height and of the camera's nearness.
    /// </summary>
    private const float BodyAtAMetre = 0.15f;

    /// <summary>Nearer the eye than this the subject's back fills the picture, so the camera looks for no place closer in.</summary>
    private const float Nearest = 1.6f;

    /// <summary>Nearer a body than this, another place would fade it; the rules' own place is left to the fading.</summary>
    private const float BodyRoom = 1.2f;

    private const Layers Bodies = Layers.Horse | Layers.Animal | Layers.Friend | Layers.Enemy;

    /// <summary>A floor this much over the subject's feet is a gallery's or a roof, not a rock or a step.</summary>
    private const float RaisedFloor = 1.5f;

    /// <summary>What a place that the way there ends against something costs, for there the lens touches it.</summary>
    private const float Touches = 0.15f;

    /// <summary>
    /// Nearer the lens than this, a wall fills its part of the picture however far back the camera stands, as a porch's
    /// roof over a camera pressed in close behind the rider does.
    /// </summary>
    private const float AtTheLens = 1.5f;

    /// <summary>
    /// How much a wall counts that stands between the lens and the rider but farther than the lens's own reach: it fills
    /// its part of the picture too, as a porch's roof and a house's side running on past him do, but the camera need not
    /// give up as much to be clear of it.
    /// </summary>
    private const float Foreground = 0.5f;

    /// <summary>The other places that the camera tries: the way back swung round the eye, how far along it, and level.</summary>
    private static readonly (float Swing, float Share, bool Level)[] Nearby = Places();

    /// <summary>
    /// Where across and down the picture the rays that judge it go: what they meet within half the way to the eye, or
    /// within <see cref="AtTheLens"/> where that is farther, is a wall at the lens, a post beside the camera, a gallery's
    /// floor or a porch's roof overhead; what they meet farther on but before the eye counts as <see cref="Foreground"/>.
    /// </summary>
    private static readonly float[] AcrossColumns = [0.12f, 0.37f, 0.63f, 0.88f], DownRows = [0.15f, 0.5f, 0.85f];

    private readonly FadedBodies fades = new();
    private float shareOfDistance = 1;
    private float swing;
    private float hiddenFor;
    private float seenFrom;
    private float dodge, dodgeGoal, dodgeReach;
    private float searchRest;
    private Vector3 settledWay, chosen;
    private float settledLength;
    private bool hasSettled, isChosen, isSettling;

    public CameraTarget? Target { get; set; }

    public override int Order => 50;

    protected override void OnDisable()
    {
        base.OnDisable();
        fades.Clear();
        Sight = null;
        (hasSettled, isChosen, isSettling) = (false, false, false);
    }

    protected override void OnLateFrame()
    {
        if (!Target.IsAlive || !Target.IsRunning)
        {
            fades.Clear();
            Sight = null;
            (hasSettled, isChosen, isSettling) = (false, false, false);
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
        back = KeepRiderInSight(eye, back, wanted);

        // Looking up, the ground is what presses in from below, and rising would only bring the camera into it.
        var rise = PressedRise * (1 - shareOfDistance) * Maths.SmoothStep(-0.5f, -0.2f, back.Y);
        var aimedAt = eye - line * Maths.Lerp(AimRange, SwungAimRange, MathF.Abs(swing) / MostSwing);
        // With the rider hemmed in, as in an alley's mouth, no place out in the open far back is sought, even while the way
        // straight back still reaches the open street: there the corners on either hand would frame the picture.
        var hemmed = Roominess(eye, right);
        var farthest = hemmed < Hemmed ? MathF.Max(Nearest, wanted * (roomy < 1 ? roomy : hemmed)) + NarrowSlack : float.MaxValue;
        var position = Clearest(eye, back, wanted, farthest, right, aimedAt, KeptFromSides(eye, Placed(eye, back, wanted * shareOfDistance, rise), right, aimedAt));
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
    /// still looks at the point along the line, so the crosshair stays on the shot. A thin post right at his back leaves
    /// room on both hands of it, but from one of them it may stand over his body: the nearest side that sees him past it
    /// from as far back as there is room is taken first, then the nearest that sees him from <see cref="RoomEnough"/> back,
    /// and only where none does, the nearest with room.
    /// </summary>
    private Vector3 SwungRound(Vector3 eye, Vector3 line, float wanted)
    {
        var goal = 0f;
        if (FreeDistance(eye, line, MathF.Min(wanted, Cornered)) < Cornered)
        {
            var first = swing < 0 ? -1 : 1;
            foreach (var seenFrom in (ReadOnlySpan<Sighting>)[Sighting.FarBack, Sighting.Near, Sighting.Unasked])
            {
                goal = LeastSwing(eye, line, wanted, first, seenFrom);
                if (goal != 0)
                    break;
            }
        }

        swing = Maths.Lerp(swing, goal, Maths.Ease(SwingSharpness, Clock.RealDelta));
        if (MathF.Abs(swing) < 0.5f && goal == 0)
            swing = 0;
        return swing == 0 ? line : Turned(line, swing);
    }

    /// <summary>From where, swung round the rider, the camera must see his body to take that swing.</summary>
    private enum Sighting
    {
        /// <summary>From as far back as the way swung is free, up to the distance wanted: where the camera will stand.</summary>
        FarBack,

        /// <summary>From <see cref="RoomEnough"/> back, whence the camera can come in front of the post.</summary>
        Near,

        /// <summary>Not asked: room alone will do.</summary>
        Unasked,
    }

    /// <summary>The least of the swings round the eye, to the side given first, with room behind it and seeing the rider as asked; 0 where none.</summary>
    private float LeastSwing(Vector3 eye, Vector3 line, float wanted, int first, Sighting seenFrom)
    {
        foreach (var angle in Swings)
        {
            foreach (var side in (ReadOnlySpan<int>)[first, -first])
            {
                var way = Turned(line, side * angle);
                if (FreeDistance(eye, way, RoomEnough) >= RoomEnough && SeesHimSwung(eye, way, wanted, seenFrom))
                    return side * angle;
            }
        }

        return 0;
    }

    /// <summary>Whether, swung round onto this way, the camera sees the rider's body from where it is asked to.</summary>
    private bool SeesHimSwung(Vector3 eye, Vector3 way, float wanted, Sighting seenFrom)
    {
        if (seenFrom == Sighting.Unasked || Target!.Transform.Parent is not { } body)
            return true;
        var distance = seenFrom == Sighting.Near ? RoomEnough : FreeDistance(eye, way, wanted);
        return SeesFrom(eye, way, distance, wanted, body.Position);
    }

    /// <summary>
    /// Where the rules above put the camera, or, where that place looks out at a wall, a gallery's floor or a post close by,
    /// or does not see the subject, the clearest place near it: the way back swung a little round the eye, nearer along it,
    /// level under a low roof, or on the middle line between two walls; but with the rider between walls on both hands, none
    /// out in the open farther back than <paramref name="farthest"/>. The camera moves over to it gently, and never
    /// further than a cast from the eye reaches, so that it is never inside or behind a wall.
    /// </summary>
    private Vector3 Clearest(Vector3 eye, Vector3 back, float wanted, float farthest, Vector3 right, Vector3 aimedAt, Vector3 placed)
    {
        var floor = (Target!.Subject?.Position.Y ?? eye.Y - Target.Framing.Height) + 0.3f;
        var cost = Clutter(eye, placed, aimedAt, floor, isRulesPlace: true);
        if (cost <= Calm && !isChosen)
            return Settled(eye, placed, aimedAt, floor);

        // The rules' own place, and the place chosen before, carried along with the view, are kept unless another is
        // clearly better.
        var turn = Target.Transform.Rotation;
        var (goal, isOther) = (placed, false);
        cost -= BetterBy;
        if (isChosen && !IsOutTooFar(chosen.Length(), eye + turn * chosen, farthest, right))
        {
            var kept = Reached(eye, eye + turn * chosen);
            var keptCost = Clutter(eye, kept, aimedAt, floor) - BetterBy + (IsByABody(eye, kept) ? 1 : 0);
            if (keptCost < cost)
                (goal, cost, isOther) = (kept, keptCost, true);
        }

        // Looking down under a low roof, a place level with the eye looks over the subject's head; one risen first as far as
        // the roof lets it, and then back, sees him from above and the roof not at all.
        var flat = back.WithY(0).Normalized;
        var headroom = back.Y > 0.05f ? FreeDistance(eye, Vector3.Up, wanted * back.Y) : 0;
        foreach (var (swung, share, level) in Nearby)
        {
            if (level && MathF.Abs(back.Y) <= 0.05f)
                continue;
            var way = Turned(level ? flat : back, swung);
            var along = MathF.Max(Nearest, wanted * share);
            var from = level ? eye + Vector3.Up * MathF.Min(headroom, along * back.Y) : eye;
            var reached = FreeDistance(from, way, along);
            var spot = from + way * reached;
            if (IsOutTooFar(reached, spot, farthest, right))
                continue;
            var spotCost = Clutter(eye, spot, aimedAt, floor) + MathF.Abs(swung) * 0.002f + (level ? 0.02f : 0)
                + (reached < along - 0.01f ? Touches : 0) + (IsByABody(eye, spot) ? 1 : 0);
            if (spotCost < cost)
                (goal, cost, isOther) = (spot, spotCost, true);
        }

        (isChosen, chosen) = (isOther, Quaternion.Conjugate(turn) * (goal - eye));
        isSettling |= isOther;
        return Settled(eye, goal, aimedAt, floor);
    }

    /// <summary>Whether a place this far back stands out in the open, beyond <paramref name="farthest"/>.</summary>
    private bool IsOutTooFar(float distance, Vector3 place, float farthest, Vector3 right) =>
        distance > farthest && Roominess(place, right) >= 1;

    /// <summary>
    /// Eases over to the place chosen, round the eye and in or out, so that on its way it swings past a post rather than
    /// cutting through it. The place is kept as seen from the eye along the line of sight, so that the view turned by the
    /// mouse takes it along at once.
    /// </summary>
    private Vector3 Settled(Vector3 eye, Vector3 goal, Vector3 aimedAt, float floor)
    {
        var turn = Target!.Transform.Rotation;
        var wanted = Quaternion.Conjugate(turn) * (goal - eye);
        var length = wanted.Length();
        if (length < 0.01f)
            return goal;
        // Where neither this place nor the last was another than the rules', the camera follows the rules as they stand.
        if (!hasSettled || !isSettling || settledLength < 0.01f)
        {
            (settledWay, settledLength, hasSettled, isSettling) = (wanted / length, length, true, false);
            return goal;
        }

        // Back to the rules' own place from one held much farther out, it comes in at once, as the rules themselves do.
        if (!isChosen && length < settledLength * MuchNearer)
        {
            (settledWay, settledLength, isSettling) = (wanted / length, length, false);
            return goal;
        }

        var standing = Reached(eye, eye + turn * (settledWay * settledLength));
        var share = Maths.Ease(Clutter(eye, standing, aimedAt, floor) > Crowded ? HurriedSharpness : SettleSharpness, Clock.RealDelta);
        var way = Vector3.Lerp(settledWay, wanted / length, share);
        settledWay = way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : wanted / length;
        settledLength = Maths.Lerp(settledLength, length, length < settledLength ? Maths.Ease(HurriedSharpness, Clock.RealDelta) : share);
        if (!isChosen && Vector3.Distance(settledWay * settledLength, wanted) < 0.01f)
            (settledWay, settledLength, isSettling) = (wanted / length, length, false);
        var place = eye + turn * (settledWay * settledLength);
        if (Vector3.Distance(place, goal) < 0.01f)
            return goal;

        // Where even the hurried way over stands among walls, as past the end of a board that the place left stood behind,
        // the camera cuts to the place that it goes to rather than be seen easing through them.
        var eased = Reached(eye, place);
        var crowding = Clutter(eye, eased, aimedAt, floor);
        if (crowding > Crowded && Clutter(eye, goal, aimedAt, floor) < crowding)
        {
            (settledWay, settledLength, isSettling) = (wanted / length, length, isChosen);
            return goal;
        }

        return eased;
    }

    /// <summary>
    /// Whether a horse, an animal or a person stands so near a place, or between it and the eye, that from there it would
    /// fade out of the way, as the player's own horse just got off beside him: the camera would rather stay where the
    /// rules put it, and leave that to the fading, than move over to thin it.
    /// </summary>
    private bool IsByABody(Vector3 eye, Vector3 place)
    {
        var physics = World.Physics;
        var sight = eye - place;
        var length = sight.Length();
        return physics.SphereCast(place, BodyRoom, Vector3.Up, out _, Touching, Bodies, skipTriggers: true)
            || length > 0.01f && physics.SphereCast(place, SightClearance, sight / length, out _, length, Bodies, skipTriggers: true);
    }

    /// <summary>As far towards a place as the camera can go from the eye.</summary>
    private Vector3 Reached(Vector3 eye, Vector3 place)
    {
        var way = place - eye;
        var length = way.Length();
        if (length < 0.01f)
            return place;
        way /= length;
        return eye + way * FreeDistance(eye, way, length);
    }

    /// <summary>
    /// How much of the picture from a place would be taken up: by what is solid at the lens (nearer than half the way to
    /// the eye, or than <see cref="AtTheLens"/>), and less by what stands farther on before the eye, by the subject's back
    /// and the horse under him, the nearer the larger, and wholly where something stands between the place and the eye.
    /// </summary>
    private float Clutter(Vector3 eye, Vector3 place, Vector3 aimedAt, float floor, bool isRulesPlace = false)
    {
        var physics = World.Physics;
        var toEye = eye - place;
        var distance = toEye.Length();
        if (distance < 0.05f)
            return 2;
        var facing = Quaternion.Facing(aimedAt - place);
        var ahead = Vector3.Dot(toEye, facing * Vector3.Forward);
        var depth = MathF.Max(AtTheLens, ahead / 2);
        var reach = MathF.Max(depth, ahead);
        var (wide, high) = HalfTangents();
        var walls = 0f;
        foreach (var across in AcrossColumns)
        {
            foreach (var down in DownRows)
            {
                var ray = facing * new Vector3((across * 2 - 1) * wide, (1 - down * 2) * high, 1);
                var scale = ray.Length();
                if (physics.Raycast(place, ray / scale, out var hit, scale * reach, Layers.Scenery | Layers.Cover, skipTriggers: true)
                    && hit.Point.Y > floor)
                    walls += hit.Distance <= scale * depth ? 1 : Foreground;
            }
        }

        // Over a roof or a gallery's floor, rather than the ground, the camera sees its edge, its rails and its shingles.
        var height = Target!.Framing.Height;
        if (physics.Raycast(place, -Vector3.Up, out var under, height, Layers.Scenery | Layers.Cover, skipTriggers: true)
            && under.Point.Y > floor + RaisedFloor)
            walls += AcrossColumns.Length;

        // The subject's back fills the more of the picture the nearer the camera comes to the middle of his body, and weighs
        // the more once it fills a fifth of it: a camera risen over his shoulder sees less of it than one level with him.
        var middle = Vector3.DistanceSquared(place, eye - Vector3.Up * (height / 2));
        var back = BodyAtAMetre * height * height / middle;

        // In the saddle the horse under him fills a share of its own: as tall as his seat stands over its hooves, and as
        // near as the middle of its barrel, half way up.
        if (Target.Subject is { } carrier && Target.Transform.Parent is { } rider && carrier != rider)
        {
            var seat = rider.Position.Y - carrier.Position.Y;
            if (seat > 0.5f)
                back += BodyAtAMetre * seat * seat / MathF.Max(0.01f, Vector3.DistanceSquared(place, (carrier.Position + rider.Position) / 2));
        }

        var cost = walls / (float)(AcrossColumns.Length * DownRows.Length) + back + 2 * MathF.Max(0, back - 0.2f);

        // A place that loses the eye behind something is no place at all, and nor is another that loses it out of the
        // picture (the rules' own place may stand far aside, as pushed off a fence, and is trusted to keep it in), nor one
        // from which a post or a corner hides the rider's body (the rules' own place has been kept clear of those already).
        var seen = SeenAt(place, aimedAt, eye);
        var isInPicture = isRulesPlace || MathF.Abs(seen.X) < 0.9f && MathF.Abs(seen.Y) < 0.9f;
        var isHidden = !isRulesPlace && Target.Transform.Parent is { } body && HidesRider(place, body.Position, eye);
        return isInPicture && !isHidden && Sees(eye, place) ? cost : cost + 1;
    }

    private static (float Swing, float Share, bool Level)[] Places()
    {
        var places = new List<(float, float, bool)>();
        foreach (var level in (bool[])[false, true])
        {
            foreach (var share in (float[])[1, 0.72f, 0.5f, 0.35f])
            {
                foreach (var turn in (float[])[0, 15, -15, 30, -30])
                {
                    if (turn != 0 || share != 1 || level)
                        places.Add((turn, share, level));
                }
            }
        }

        return [.. places];
    }

    /// <summary>
    /// Keeps the rider in sight once a post, a corner or a board's end has stood between the lens and his body for
    /// <see cref="HiddenPatience"/>: the camera comes in front of it at once if a short way in does it, else it swings round
    /// him a little to where it sees him, else it comes in as far as it must. Held there, it goes back as he comes clear.
    /// Returns the way back from the eye, turned as far as it has swung.
    /// </summary>
    private Vector3 KeepRiderInSight(Vector3 eye, Vector3 back, float wanted)
    {
        if (Target?.Transform.Parent is not { } body)
            return back;
        var rider = body.Position;
        if (MathF.Abs(swing + dodgeGoal) > MostSwing)
            dodgeGoal = 0;
        dodge = Maths.Lerp(dodge, dodgeGoal, Maths.Ease(SwingSharpness, Clock.RealDelta));
        if (MathF.Abs(dodge - dodgeGoal) < 0.5f && dodgeGoal == 0)
            dodge = 0;
        var dodged = dodge == 0 ? back : Turned(back, dodge);
        var straight = wanted * shareOfDistance;
        var distance = dodge == 0 ? straight : MathF.Min(dodgeGoal != 0 ? MathF.Min(straight, dodgeReach) : straight, FreeDistance(eye, dodged, straight));

        // Swung round towards a wall as he moves along, the camera goes back behind him rather than be pressed into it.
        if (dodge != 0 && distance < 0.8f * MathF.Min(straight, dodgeReach))
            dodgeGoal = 0;

        // Pressed right up to the rider, as with his face to a wall, the camera has nowhere to go round anything. Come in
        // that near of its own accord, in front of a post at his back, it keeps in mind that he was hidden, and holds there.
        if (distance < NearestInFront && IsPressedIn(eye, dodged))
            (hiddenFor, dodgeGoal) = (0, 0);
        else if (SeesFrom(eye, dodged, distance, wanted, rider))
        {
            (hiddenFor, seenFrom) = (MathF.Max(0, hiddenFor - Clock.RealDelta), distance);
            if (dodgeGoal != 0 && hiddenFor < HiddenPatience && ClearWayBack(eye, back, straight, wanted, rider))
                dodgeGoal = 0;
        }
        else if ((hiddenFor += Clock.RealDelta) < HiddenPatience)
            seenFrom = distance;
        else
        {
            hiddenFor = HiddenPatience + HiddenMemory;
            if (dodge != dodgeGoal && SeesFrom(eye, Turned(back, dodgeGoal), distance, wanted, rider))
            {
                // On its way round to a place already found.
            }
            else if (seenFrom < distance && SeesFrom(eye, dodged, seenFrom, wanted, rider))
                distance = seenFrom;
            else if ((searchRest -= Clock.RealDelta) <= 0)
            {
                var found = InFront(eye, dodged, rider, distance, MathF.Max(NearestInFront, distance * (1 - ShortWayIn)), wanted);
                if (found == 0)
                    (dodgeGoal, found) = SwungInSight(eye, back, rider, distance, wanted);
                if (found > 0 && dodgeGoal != 0)
                    dodgeReach = found;
                if (found == 0)
                    found = InFront(eye, dodged, rider, distance, NearestPastAPost, wanted, keepsHimInside: true);
                if (found > 0)
                    distance = found;
                else
                    searchRest = SearchRest;
            }

            seenFrom = distance;
        }

        shareOfDistance = distance / wanted;
        return dodged;
    }

    /// <summary>Whether a wall along the way stops the camera nearer the eye than <see cref="NearestInFront"/>.</summary>
    private bool IsPressedIn(Vector3 eye, Vector3 way) => FreeDistance(eye, way, NearestInFront) < NearestInFront;

    /// <summary>Where the camera stands at this distance along the way, risen as it does when pulled in.</summary>
    private Vector3 Lens(Vector3 eye, Vector3 way, float distance, float wanted) =>
        Placed(eye, way, distance, PressedRise * (1 - distance / wanted) * Maths.SmoothStep(-0.5f, -0.2f, way.Y));

    /// <summary>Whether the camera may stand this far along the way, without a roof pressing it in, and see the rider from there.</summary>
    private bool SeesFrom(Vector3 eye, Vector3 way, float distance, float wanted, Vector3 rider)
    {
        if (FreeDistance(eye, way, distance) < distance)
            return false;
        var lens = Lens(eye, way, distance, wanted);
        return Vector3.Distance(lens, eye) >= 0.8f * distance && !HidesRider(lens, rider, eye);
    }

    /// <summary>Whether the camera, swung round, sees the rider all the way back to straight behind him.</summary>
    private bool ClearWayBack(Vector3 eye, Vector3 back, float straight, float wanted, Vector3 rider)
    {
        foreach (var share in (ReadOnlySpan<float>)[0, 0.33f, 0.67f])
        {
            var way = share == 0 ? back : Turned(back, dodge * share);
            if (HidesRider(Lens(eye, way, MathF.Min(straight, FreeDistance(eye, way, straight)), wanted), rider, eye))
                return false;
        }

        return true;
    }

    /// <summary>
    /// The farthest place along the way, nearer than <paramref name="from"/> and no nearer than <paramref name="nearest"/>,
    /// that sees the rider, and where asked, with the middle of his body well inside the picture, as one come in close and
    /// risen over his shoulder may not; 0 if none.
    /// </summary>
    private float InFront(Vector3 eye, Vector3 way, Vector3 rider, float from, float nearest, float wanted, bool keepsHimInside = false)
    {
        for (var nearer = from - InFrontStep; nearer >= nearest; nearer -= InFrontStep)
        {
            if (SeesFrom(eye, way, nearer, wanted, rider) && (!keepsHimInside || IsWellInside(Lens(eye, way, nearer, wanted), eye)))
                return nearer;
        }

        return 0;
    }

    /// <summary>Whether from this place the middle of the rider's body stands within <see cref="WellInside"/> of the picture's middle, across and up.</summary>
    private bool IsWellInside(Vector3 lens, Vector3 eye)
    {
        var seen = SeenAt(lens, SwungAim(eye), Middle(eye));
        return MathF.Abs(seen.X) < WellInside && MathF.Abs(seen.Y) < WellInside;
    }

    /// <summary>
    /// The least swing round the rider, to the side it last went first, from which the camera sees him with no wall beside
    /// it, as far back as it is or a little nearer, or failing that, beside a wall with him well inside the picture; with how
    /// far back that is, or 0 where no swing does. Swung, it stays no farther back than that, so that it does not ease out
    /// into an alley beside him.
    /// </summary>
    private (float Swing, float Distance) SwungInSight(Vector3 eye, Vector3 back, Vector3 rider, float distance, float wanted)
    {
        var first = dodgeGoal < 0 ? -1 : 1;

        // Out in the open first; with a post right at his back, where no way in sees him, beside a wall, as near as a post
        // lets the camera come.
        foreach (var isBesideAWall in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var share in (ReadOnlySpan<float>)[1, 0.75f, 0.55f])
            {
                var reach = distance * share;
                if (reach < (isBesideAWall ? NearestPastAPost : NearestInFront))
                    break;
                foreach (var angle in Dodges)
                {
                    foreach (var side in (ReadOnlySpan<int>)[first, -first])
                    {
                        var way = Turned(back, side * angle);
                        if (MathF.Abs(swing + side * angle) > MostSwing || !SeesFrom(eye, way, reach, wanted, rider))
                            continue;
                        var lens = Lens(eye, way, reach, wanted);
                        if (isBesideAWall ? MathF.Abs(SeenAt(lens, SwungAim(eye), Middle(eye)).X) < WellInside : IsOpenAround(lens, eye))
                            return (side * angle, reach);
                    }
                }
            }
        }

        return (dodgeGoal, 0);
    }

    /// <summary>
    /// Whether, from a place swung round the rider and looking along his line of sight as the camera does, he stands well
    /// inside the picture, and little of it is a wall in the near half of the way to him, as the corner of a house beside
    /// the camera would be.
    /// </summary>
    private bool IsOpenAround(Vector3 lens, Vector3 eye)
    {
        if (!IsFramedFrom(lens, eye))
            return false;
        var near = Vector3.Distance(lens, eye) / 2;
        var ahead = (SwungAim(eye) - lens).Normalized;
        var walls = 0;
        foreach (var yaw in (ReadOnlySpan<float>)[-35, 0, 35])
        {
            foreach (var pitch in (ReadOnlySpan<float>)[-15, 0, 15])
            {
                var way = Quaternion.Euler(pitch, yaw, 0) * ahead;
                if (World.Physics.Raycast(lens, way, out _, near, Layers.Scenery | Layers.Cover, skipTriggers: true) && ++walls >= 3)
                    return false;
            }
        }

        return true;
    }

    /// <summary>Where a camera swung round the rider as far as it now is looks: along his line of sight, nearer the more it has swung.</summary>
    private Vector3 SwungAim(Vector3 eye) =>
        eye + Target!.Transform.Forward * Maths.Lerp(AimRange, SwungAimRange, MathF.Abs(swing) / MostSwing);

    /// <summary>Whether from a place swung round him the rider stands inside the picture, not out at its side or beyond it.</summary>
    private bool IsFramedFrom(Vector3 lens, Vector3 eye) =>
        Vector3.Dot((SwungAim(eye) - lens).Normalized, (eye - lens).Normalized) >= MathF.Cos(Target!.Framing.FieldOfView / 2 * Maths.ToRadians);

    /// <summary>
    /// Whether something solid stands between <paramref name="lens"/> and a good share of the rider's body: his legs, hips
    /// and chest, between his origin (his feet, or the seat in the saddle) and the eye's height, and their sides.
    /// </summary>
    private bool HidesRider(Vector3 lens, Vector3 rider, Vector3 eye)
    {
        var height = MathF.Max(0.5f, eye.Y - rider.Y);
        var across = Vector3.Cross(Vector3.Up, (rider - lens).Flat).Normalized;
        var hidden = 0;
        foreach (var up in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f])
        {
            foreach (var aside in (ReadOnlySpan<float>)[-0.24f, -0.12f, 0, 0.12f, 0.24f])
            {
                var sight = rider + Vector3.Up * (height * up) + across * aside - lens;
                var length = sight.Length();
                if (length > 0.01f && World.Physics.Raycast(lens, sight / length, out _, length, Layers.Solid, skipTriggers: true) && ++hidden >= 3)
                    return true;
            }
        }

        return false;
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

    private Vector3 KeptFromSides(Vector3 eye, Vector3 position, Vector3 right, Vector3 aimedAt)
    {
        if (right == Vector3.Zero)
            return position;
        var (rightRoom, leftRoom) = (Room(position, right), Room(position, -right));
        var leftward = Push(rightRoom, leftRoom);

        // A wall that shows nowhere in the picture, as one that runs away behind the camera at a slant, pushes it only where
        // the push leaves the rider well inside the picture: off such a wall behind him, it would take the camera to his
        // side, with him out of the picture's edge, to keep clear a wall that was never seen.
        var middle = Middle(eye);
        if (leftward != 0 && MathF.Abs(SeenAt(position - right * leftward, aimedAt, middle).X) > FramedInside)
        {
            var (shownRight, shownLeft) = (Shown(position, aimedAt, 1, rightRoom), Shown(position, aimedAt, -1, leftRoom));
            if (shownRight != rightRoom || shownLeft != leftRoom)
                leftward = Push(shownRight, shownLeft, rightRoom, leftRoom);
        }

        // Pushed over, the camera may come to stand behind a post or a corner that the straight way back passed beside, as
        // by a gate or a porch; it goes only as far over as still sees the player's eye. Pressed in close, as against a
        // corner behind him, a push as long as the way back would take him out of the side of the picture, for the camera
        // still looks along his line of sight; it goes only as far over as keeps his eye inside it across. Nor does it go
        // over behind a corner that hides the body of a rider seen from where it stood, as beside the sheriff's corner post.
        var seenBody = Target!.Transform.Parent is { } body && !HidesRider(position, body.Position, eye) ? body.Position : (Vector3?)null;
        for (var share = 1f; share > 0.1f; share -= 0.25f)
        {
            var pushed = position - right * (leftward * share);
            if (Sees(eye, pushed) && MathF.Abs(SeenAt(pushed, aimedAt, eye).X) < KeptInside && !(seenBody is { } at && HidesRider(pushed, at, eye)))
                return pushed;
        }

        return position;
    }

    /// <summary>
    /// How far to the left a wall nearer than <see cref="SideRoom"/> on either side pushes the camera, judged by the rooms
    /// given and never farther than the room that there really is.
    /// </summary>
    private static float Push(float rightRoom, float leftRoom, float rightLimit = float.MaxValue, float leftLimit = float.MaxValue)
    {
        var push = MathF.Max(0, SideRoom - rightRoom) - MathF.Max(0, SideRoom - leftRoom);
        return push > 0 ? MathF.Min(push, MathF.Min(leftRoom, leftLimit)) : -MathF.Min(-push, MathF.Min(rightRoom, rightLimit));
    }

    /// <summary>The middle of the rider's body, half way from his feet, or his seat in the saddle, to the eye.</summary>
    private Vector3 Middle(Vector3 eye)
    {
        var rider = Target!.Transform.Parent?.Position ?? eye - Vector3.Up * Target.Framing.Height;
        return rider + Vector3.Up * ((eye.Y - rider.Y) / 2);
    }

    /// <summary>
    /// The room on one side of the camera, right (1) or left (-1), where the wall there shows in the picture; where it does
    /// not, as a wall that runs away behind the camera at a slant, all the room that a side may want, for a push off it
    /// would only take the camera away from the rider. A ray along the picture's edge on that side meets a wall beside the
    /// camera as near as it would meet one that stood the room off, along the way; two rays nearer the middle meet a post
    /// or a corner that stands inside the edge. Rays, rather than casts of the camera's clearance, see the wall that a
    /// camera pressed against it already touches.
    /// </summary>
    private float Shown(Vector3 position, Vector3 aimedAt, int side, float room)
    {
        if (room >= SideRoom)
            return room;
        var half = MathF.Atan(HalfTangents().Wide) * Maths.ToDegrees;
        var ahead = (aimedAt - position).Flat;
        if (ahead.LengthSquared() < 1e-6f)
            return room;
        var reach = SideRoom / MathF.Sin(half * Maths.ToRadians);
        foreach (var share in (ReadOnlySpan<float>)[1, 0.75f, 0.5f])
        {
            if (World.Physics.Raycast(position, Turned(ahead.Normalized, side * half * share), out _, reach, Layers.Solid, skipTriggers: true))
                return room;
        }

        return SideRoom;
    }

    /// <summary>How far out the picture reaches across and up, a metre ahead of the lens.</summary>
    private (float Wide, float High) HalfTangents()
    {
        var high = MathF.Tan(float.DegreesToRadians(Target!.Framing.FieldOfView) / 2);
        return (high * World.Input.ScreenSize.X / MathF.Max(1, World.Input.ScreenSize.Y), high);
    }

    /// <summary>
    /// Where, from a place looking at <paramref name="aimedAt"/>, a point shows in the picture: across and up as shares of
    /// the picture's half width and half height from its middle, or infinitely far out where it stands behind the lens.
    /// </summary>
    private Vector2 SeenAt(Vector3 place, Vector3 aimedAt, Vector3 point)
    {
        var seen = Quaternion.Conjugate(Quaternion.Facing(aimedAt - place)) * (point - place);
        if (seen.Z <= 0.1f)
            return new Vector2(float.PositiveInfinity);
        var (wide, high) = HalfTangents();
        return new Vector2(seen.X / (seen.Z * wide), seen.Y / (seen.Z * high));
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
