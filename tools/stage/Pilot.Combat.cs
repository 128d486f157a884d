namespace Torvane.Staging;

public sealed partial class Pilot
{
    private const float WeaveSeconds = 1.3f;
    private const float ShareOfRange = 0.6f;

    /// <summary>How far apart the two glimpses are from which a target's way is judged.</summary>
    private const int LeadFrames = 6;

    private readonly Dictionary<SceneObject, Queue<Sight>> sightings = [];
    private SceneObject? chosen;

    private AimingHand Hand => field ??= new AimingHand(Limits);

    /// <summary>Shoots at the nearest of the targets, closing in on those out of sight, until the condition holds.</summary>
    /// <param name="targets">The objects that are still to be hit; each has a collider to aim at.</param>
    /// <param name="until">By default, until there are no targets left.</param>
    /// <param name="within">Seconds before it gives up.</param>
    public void Fight(Func<IEnumerable<SceneObject>> targets, Func<bool>? until = null, float within = 180) =>
        Until(until ?? (() => !targets().Any()), within, () => Engage(targets()), "the end of the fight");

    /// <summary>One frame of fighting.</summary>
    public void Engage(IEnumerable<SceneObject> targets)
    {
        var frame = stage.World.Clock.Frame;
        Keep(Key.Q, Weapons.InHand is null && frame % 30 == 0);
        var known = Recall(targets);
        if (known.Count == 0)
        {
            LetGo();
            return;
        }

        var target = Limits.ReactionFrames == 0
            ? known.MinBy(each => DistanceTo(each.Place) + (CanHit(each) ? 0 : 1000))
            : Choose(known);
        var canHit = CanHit(target);
        Keep(Key.MouseRight, canHit);
        if (canHit)
        {
            Weave();
            var allowance = MathF.Atan2(0.15f, DistanceTo(target.Place)) * Maths.ToDegrees + 0.6f;
            var fires = Aim(target.Aim) < allowance && frame % 4 < 2;
            if (!fires && Input.IsDown(Key.MouseLeft))
                Hand.Miss();
            Keep(Key.MouseLeft, fires);
        }
        else
        {
            Keep(Key.MouseLeft, false);
            Keep(Key.A, false);
            Keep(Key.D, false);
            HeadFor(target.Place);
        }
    }

    /// <summary>
    /// A player keeps on one target while it can be hit, and else takes the one that is least far to turn to and to
    /// reach, since a swing round to the one behind costs more than a few steps.
    /// </summary>
    private Sight Choose(List<Sight> known)
    {
        const float MetresPerDegree = 0.1f;
        if (known.Find(each => each.Body == chosen) is { Body: not null } kept && CanHit(kept))
            return kept;
        var choice = known.MinBy(each => DistanceTo(each.Place) + (CanHit(each) ? 0 : 1000)
            + MathF.Abs(Maths.AngleBetween(View.Yaw, (each.Place - Position).Heading)) * MetresPerDegree);
        chosen = choice.Body;
        return choice;
    }

    /// <summary>The targets as they were a reaction's time ago; one that has only just come is not known yet.</summary>
    private List<Sight> Recall(IEnumerable<SceneObject> targets)
    {
        var known = new List<Sight>();
        foreach (var target in targets)
        {
            if (!sightings.TryGetValue(target, out var seen))
                sightings[target] = seen = new Queue<Sight>();
            seen.Enqueue(new Sight(target, target.Transform.Position, AimPoint(target)));
            while (seen.Count > Limits.ReactionFrames + LeadFrames + 1)
                seen.Dequeue();
            if (seen.Count > Limits.ReactionFrames + LeadFrames)
                known.Add(Led(seen));
        }

        return known;
    }

    /// <summary>
    /// Where a target seen a reaction ago should be by now if it goes on as it went, judged from a glimpse a few frames
    /// earlier still: a player leads a running animal by the gap between seeing and pressing.
    /// </summary>
    private Sight Led(Queue<Sight> seen)
    {
        if (Limits.ReactionFrames == 0)
            return seen.Last();
        var (before, then) = (seen.Peek(), seen.ElementAt(LeadFrames));
        var lead = (then.Place - before.Place).Flat * (Limits.ReactionFrames / (float)LeadFrames);
        return then with { Place = then.Place + lead, Aim = then.Aim + lead };
    }

    /// <summary>One frame of bringing the crosshair onto a point, give or take the hand's error.</summary>
    private float Aim(Vector3 point)
    {
        var wanted = Quaternion.Facing(point - View.Transform.Position).EulerAngles;
        var off = Hand.Error;
        return Turn(wanted.Y + off.X, wanted.X + off.Y);
    }

    private static Vector3 AimPoint(SceneObject target) =>
        target.GetInChildren<Collider>() is { IsRunning: true } body ? body.Bounds.Center : target.Transform.Position;

    private bool CanHit(Sight target)
    {
        var (eye, aim) = (View.Transform.Position, target.Aim);
        var distance = Vector3.Distance(eye, aim);
        return distance < (Weapons.InHand?.Range ?? 30) * ShareOfRange
            && !stage.World.Physics.Raycast(eye, aim - eye, out _, distance - 0.3f, Layers.Solid, target.Body, skipTriggers: true);
    }

    // Standing still in the open is deadly.
    internal void Weave()
    {
        var toLeft = (int)(stage.World.Clock.Time / WeaveSeconds) % 2 == 0;
        Keep(Key.W, false);
        Keep(Key.Shift, false);
        Keep(Key.A, !Rider.IsRiding && toLeft);
        Keep(Key.D, !Rider.IsRiding && !toLeft);
    }
}

/// <summary>Where a target stood, and where on it to aim.</summary>
internal readonly record struct Sight(SceneObject Body, Vector3 Place, Vector3 Aim);
