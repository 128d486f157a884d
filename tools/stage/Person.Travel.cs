namespace Torvane.Staging;

public sealed partial class Person
{
    private const float TravellingPitch = 9;
    private const float SharpTurn = 50;
    private const float BrakingDistance = 14;

    /// <summary>The ways tried round something in front, from straight on outwards.</summary>
    private static readonly float[] Swerves = [0, 12, -12, 25, -25, 40, -40, 55, -55, 70, -70, 90, -90];

    private float swerve;

    /// <summary>Within this of the place gone to, whatever stands is the place itself: the mare to be roped, a board.</summary>
    private const float GoalReach = 3;

    /// <summary>How far a man's shoulder stands out from the point of him that is seen.</summary>
    private const float BodyRadius = 0.5f;

    /// <summary>Goes the way that the objective pointer shows until the screen says it is done.</summary>
    /// <param name="keepBack">Holds back this many metres from what it points at, as when following somebody.</param>
    public void FollowPointer(Func<Glimpse, bool> until, float within, string what, float keepBack = 0, bool gallop = true) =>
        Until(until, within, seen =>
        {
            if (seen.Guide is not { } guide)
                Coast();
            else if (guide.Metres < keepBack && guide.InView)
                Coast(guide.Heading);
            else
                Head(guide.Heading, gallop && guide.Metres > BrakingDistance + keepBack, guide.Metres);
        }, what);

    /// <summary>Rides or walks to a place that a pin on the small map stands for, and stops there.</summary>
    public void GoToPin(string icon, float near, float within = 120) =>
        GoToPin(icon, seen => PinOf(seen, icon) is { } pin && pin.Offset.Length() < near, within);

    /// <summary>Rides or walks towards a pin on the small map until the screen shows something.</summary>
    public void GoToPin(string icon, Func<Glimpse, bool> until, float within = 120)
    {
        Until(until, within, seen =>
        {
            if (PinOf(seen, icon) is { } pin)
                Head(pin.Offset.Heading, pin.Offset.Length() > BrakingDistance, pin.Offset.Length());
            else
                Coast();
        }, $"the {icon} on the map");
        Halt();
    }

    /// <summary>Lets go of the keys and waits until the player has come to a stop.</summary>
    public void Halt()
    {
        Hands.LetGo();
        var (still, last) = (0, Position);
        Until(_ => still > 10, 6, _ =>
        {
            still = (Position - last).Flat.Length() / Stage.FrameSeconds < 0.5f ? still + 1 : 0;
            last = Position;
        }, "a stop");
    }

    /// <summary>One frame of going along a compass heading, round whatever the eyes see across the way.</summary>
    /// <param name="goal">How far off the place gone to is, when it is known: what stands there is what is gone up to,
    /// and is in nobody's way.</param>
    public void Head(float heading, bool sprint, float goal = float.PositiveInfinity)
    {
        var way = heading + (eyesOnTheWay is { } seen ? Swerve(heading, seen, goal) : 0);
        var offCourse = MathF.Abs(Maths.AngleBetween(Hands.Rider.Transform.Forward.Heading, way));
        Hands.Turn(way, TravellingPitch);
        Hands.Keep(Key.W, true);
        Hands.Keep(Key.Shift, sprint && offCourse < SharpTurn);
        Hands.WorkLoose();
    }

    /// <summary>Lets the legs rest, and if there is somewhere to look, looks there.</summary>
    private void Coast(float? heading = null)
    {
        Hands.Keep(Key.W, false);
        Hands.Keep(Key.Shift, false);
        if (heading is { } look)
            Hands.Turn(look, TravellingPitch);
    }

    /// <summary>
    /// The smallest turn off the heading that leaves the way clear for a few strides, as the picture shows it: only a
    /// way inside the view can be judged, and one that is clear of every upright thing seen near it. It keeps to the
    /// side that it chose while that stays clear, or it would dither.
    /// </summary>
    private float Swerve(float heading, Glimpse seen, float goal)
    {
        var riding = Hands.Rider.IsRiding;
        var ahead = MathF.Min(riding ? 11f : 3.5f, goal - GoalReach);
        var body = Hands.Rider.Horse?.Transform.Position ?? Position;
        if (IsClear(body, heading, ahead))
            return swerve = 0;
        if (swerve != 0 && IsClear(body, heading + swerve, ahead))
            return swerve;
        foreach (var turn in Swerves.OrderBy(each => MathF.Abs(each - swerve) * 0.3f + MathF.Abs(each)))
        {
            if (IsClear(body, heading + turn, ahead))
                return swerve = turn;
        }

        return swerve = 0;

        bool IsClear(Vector3 from, float way, float distance)
        {
            // Out of the picture nothing is known, so no swerve is tried that way; straight on is kept to.
            if (MathF.Abs(Maths.AngleBetween(seen.Yaw, way)) > seen.HalfWidth - 5)
                return false;
            // A stray twig or two is ridden through; it takes a few points of something upright to bar the way.
            const int Barring = 3;
            var along = Vector3.FromHeading(way);
            var width = riding ? 0.9f : 0.45f;
            // Somebody standing in the way is ridden round, as a wall is; a foe is fought, not avoided.
            foreach (var other in seen.Seen)
            {
                var off = (other.Point - from).Flat;
                var forward = Vector3.Dot(off, along);
                if (other.Look is Figure.Friend or Figure.Stranger && forward > 0.2f && forward < distance
                    && (off - along * forward).Length() < width + BodyRadius)
                    return false;
            }

            var hits = 0;
            foreach (var point in seen.Obstacles)
            {
                var off = (point - from).Flat;
                var forward = Vector3.Dot(off, along);
                if (forward > 0.2f && forward < distance && (off - along * forward).Length() < width && ++hits >= Barring)
                    return false;
            }

            return true;
        }
    }

    private static Pin? PinOf(Glimpse seen, string icon) =>
        seen.Pins.Where(pin => pin.Icon == icon).Select(pin => (Pin?)pin).MinBy(pin => pin!.Value.Offset.Length());

    private static Vector3 Flat(Vector3 way) => way.Flat;
}
