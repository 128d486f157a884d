namespace Torvane.Staging;

public sealed partial class Pilot
{
    private const float WeaveSeconds = 1.3f;
    private const float ShareOfRange = 0.6f;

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
        if (targets.MinBy(each => DistanceTo(each.Transform.Position) + (CanHit(each) ? 0 : 1000)) is not { } target)
        {
            LetGo();
            return;
        }

        var canHit = CanHit(target);
        Keep(Key.MouseRight, canHit);
        if (canHit)
        {
            Weave();
            var allowance = MathF.Atan2(0.15f, DistanceTo(target.Transform.Position)) * Maths.ToDegrees + 0.6f;
            Keep(Key.MouseLeft, LookAt(AimPoint(target)) < allowance && frame % 4 < 2);
        }
        else
        {
            Keep(Key.MouseLeft, false);
            Keep(Key.A, false);
            Keep(Key.D, false);
            HeadFor(target.Transform.Position);
        }
    }

    private static Vector3 AimPoint(SceneObject target) =>
        target.GetInChildren<Collider>() is { IsRunning: true } body ? body.Bounds.Center : target.Transform.Position;

    private bool CanHit(SceneObject target)
    {
        var (eye, aim) = (View.Transform.Position, AimPoint(target));
        var distance = Vector3.Distance(eye, aim);
        return distance < (Weapons.InHand?.Range ?? 30) * ShareOfRange
            && !stage.World.Physics.Raycast(eye, aim - eye, out _, distance - 0.3f, Layers.Solid, target, skipTriggers: true);
    }

    // Standing still in the open is deadly.
    private void Weave()
    {
        var toLeft = (int)(stage.World.Clock.Time / WeaveSeconds) % 2 == 0;
        Keep(Key.W, false);
        Keep(Key.Shift, false);
        Keep(Key.A, !Rider.IsRiding && toLeft);
        Keep(Key.D, !Rider.IsRiding && !toLeft);
    }
}
