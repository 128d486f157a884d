namespace Torvane.Staging;

public sealed partial class Person
{
    /// <summary>A shot is tried only this near, as a share of the gun's reach, or most of them would go wide.</summary>
    private const float ShareOfRange = 0.6f;

    /// <summary>Nearer than this a foe is backed away from while shooting, since knives and packs work close in.</summary>
    private const float TooClose = 7;

    /// <summary>After losing sight of a foe, it holds its ground this long, looking where the foe was, before going on.</summary>
    private const float HoldSeconds = 3;

    /// <summary>With nobody in sight it tops up the gun once fewer than this are loaded.</summary>
    private const int TopUpBelow = 4;

    /// <summary>The map's pin for whoever is fighting the player.</summary>
    private const string FightingPin = "foe-pin";

    private (Vector3 Point, float Time) lastFoe = (Vector3.Zero, float.NegativeInfinity);

    /// <summary>The points of a body seen a little apart in time, from which it judges where the body is going.</summary>
    private readonly Dictionary<SceneObject, (Vector3 Point, float Time)> lastSeen = [];

    /// <summary>
    /// Fights whatever it sees that is a foe until the screen says it is over. With no foe in sight it goes where the
    /// objective pointer shows, or the nearest pin of the given kind on the small map, looking about as it goes.
    /// </summary>
    public void Fight(Func<Sighting, bool> isFoe, Func<Glimpse, bool> until, float within, string what, string foePin = "skull") =>
        Until(until, within, seen => Engage(seen, isFoe, foePin), what);

    /// <summary>One frame of fighting, on what was seen a reaction ago.</summary>
    private void Engage(Glimpse seen, Func<Sighting, bool> isFoe, string foePin)
    {
        var frame = stage.World.Clock.Frame;
        Hands.Keep(Key.Q, Hands.Weapons.InHand is null && frame % 30 == 0);
        var foes = seen.Seen.Where(isFoe).ToList();
        MostFoesInSight = Math.Max(MostFoesInSight, foes.Count);
        var reach = (Hands.Weapons.InHand?.Range ?? 30) * ShareOfRange;
        if (Nearest(foes, seen.Eye) is { } nearest)
            lastFoe = (nearest.Point, seen.Time);
        if (Nearest(foes, seen.Eye) is { } target && Vector3.Distance(target.Point, seen.Eye) < reach)
            Shoot(seen, target, frame);
        else
        {
            Hands.Keep(Key.MouseRight, false);
            Hands.Keep(Key.MouseLeft, false);
            Hands.Keep(Key.A, false);
            Hands.Keep(Key.D, false);
            Seek(seen, foes, foePin);
        }
    }

    private static Sighting? Nearest(List<Sighting> foes, Vector3 eye) =>
        foes.Count == 0 ? null : foes.MinBy(foe => Vector3.Distance(foe.Point, eye));

    private void Shoot(Glimpse seen, Sighting target, long frame)
    {
        Hands.Keep(Key.MouseRight, true);
        Hands.Keep(Key.R, false);
        if (!Hands.Rider.IsRiding)
        {
            Hands.Weave();
            Hands.Keep(Key.S, (target.Point - Position).Flat.Length() < TooClose);
        }
        else
        {
            Hands.Keep(Key.W, false);
            Hands.Keep(Key.Shift, false);
        }

        var point = Lead(target, seen.Time);
        var eye = Hands.View.Transform.Position;
        var wanted = Quaternion.Facing(point - eye).EulerAngles;
        var off = hand.Error;
        var left = Hands.Turn(wanted.Y + off.X, wanted.X + off.Y);
        var allowance = MathF.Atan2(0.15f, Vector3.Distance(point, eye)) * Maths.ToDegrees + 0.6f;
        var fires = left < allowance && frame % 4 < 2;
        if (!fires && stage.World.Input.IsDown(Key.MouseLeft))
            hand.Miss();
        Hands.Keep(Key.MouseLeft, fires);
    }

    /// <summary>
    /// Where a body seen a reaction ago should be by now, if it goes on as it was going: a player leads a running
    /// animal by the gap between seeing and pressing.
    /// </summary>
    private Vector3 Lead(Sighting target, float seenAt)
    {
        const float Sampling = 0.1f;
        var point = target.Point;
        if (lastSeen.TryGetValue(target.Body, out var before) && seenAt - before.Time is > 0 and < 3 * Sampling)
        {
            var velocity = (point - before.Point) / (seenAt - before.Time);
            if (seenAt - before.Time >= Sampling)
                lastSeen[target.Body] = (point, seenAt);
            return point + velocity.Flat * Limits.ReactionSeconds;
        }

        lastSeen[target.Body] = (point, seenAt);
        return point;
    }

    // Nobody in reach: close in on one in sight, or hold a moment where one was lost from sight, or go where the pointer
    // or the map says foes are. A lull is the time to reload.
    private void Seek(Glimpse seen, List<Sighting> foes, string foePin)
    {
        Hands.Keep(Key.S, false);
        Hands.Keep(Key.R, foes.Count == 0 && seen.Rounds is { Loaded: < TopUpBelow } && stage.World.Clock.Frame % 20 == 0);
        if (Nearest(foes, seen.Eye) is { } far)
            Head((far.Point - Position).Heading, sprint: true);
        else if (seen.Time - lastFoe.Time < HoldSeconds && !Hands.Rider.IsRiding)
        {
            Hands.Keep(Key.W, false);
            Hands.Keep(Key.Shift, false);
            Hands.Turn((lastFoe.Point - Position).Heading, TravellingPitch);
        }
        else if (PinOf(seen, FightingPin) is { } fighting)
            Head(fighting.Offset.Heading, sprint: false);
        else if (seen.Guide is { } guide)
            Head(guide.Heading, sprint: guide.Metres > BrakingDistance);
        else if (PinOf(seen, foePin) is { } pin)
            Head(pin.Offset.Heading, sprint: pin.Offset.Length() > BrakingDistance);
        else
            Hands.Turn(seen.Yaw + 60, TravellingPitch);
    }
}
