namespace Torvane.Staging;

public sealed partial class Pilot
{
    private const float WeaveSeconds = 1.3f;
    private const float ShareOfRange = 0.6f;

    private readonly Dictionary<SceneObject, Queue<Sight>> sightings = [];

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
        if (known.MinBy(each => DistanceTo(each.Place) + (CanHit(each) ? 0 : 1000)) is not { Body: not null } target)
        {
            LetGo();
            return;
        }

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

    /// <summary>The targets as they were a reaction's time ago; one that has only just come is not known yet.</summary>
    private List<Sight> Recall(IEnumerable<SceneObject> targets)
    {
        var known = new List<Sight>();
        foreach (var target in targets)
        {
            if (!sightings.TryGetValue(target, out var seen))
                sightings[target] = seen = new Queue<Sight>();
            seen.Enqueue(new Sight(target, target.Transform.Position, AimPoint(target)));
            while (seen.Count > Limits.ReactionFrames + 1)
                seen.Dequeue();
            if (seen.Count > Limits.ReactionFrames)
                known.Add(seen.Peek());
        }

        return known;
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
