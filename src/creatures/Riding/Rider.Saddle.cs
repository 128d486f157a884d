/*
 * Takes the rider into the saddle and out again through a chain of timed phases. StepUpTo claims a
 * horse by setting its Rider, and from then on that horse's Mount calls Advance each frame and
 * KeepSeat late in the frame. Advance weighs the current phase against wantsToRide, so a change of
 * mind turns the rider round from wherever it has got to. Whether by the dismounting clip or at
 * once through SetDown, the way out ends in Release, which lets go of the horse and so stops those
 * calls.
 */
namespace Torvane.Creatures;

// The way from the ground into the saddle and back.
public sealed partial class Rider
{
    private const float StepUpSpeed = 5;
    private const float LongestStepUp = 0.6f;
    private const float ClimbSeconds = 0.95f;
    private const float AlightSeconds = 0.75f;
    /// <summary>
    /// Also the shortest step up, which keeps stepUpSeconds above zero where WalkToStirrup divides
    /// by it.
    /// </summary>
    private const float PoseFade = 0.1f;

    /// <summary>How far beside the seat the mounting clips begin and the dismounting clip ends.</summary>
    private const float StirrupSide = 0.75f;

    /// <summary>
    /// The rider's origin is the seat while mounted, so its collider drops by this much to stay round the body.
    /// </summary>
    private const float SeatedColliderDrop = 0.8f;

    private Phase phase;
    private float phaseSeconds;
    private float stepUpSeconds;
    private Vector3 stepUpFrom;
    /// <summary>
    /// 1 for the horse's right, -1 for its left.
    /// </summary>
    private float side;

    /// <summary>
    /// From Climbing to Alighting the rider is a child of the seat; while SteppingUp it still moves
    /// over the ground by itself.
    /// </summary>
    private enum Phase { OnFoot, SteppingUp, Climbing, Seated, Halting, Alighting }

    internal void Advance(float seconds)
    {
        phaseSeconds += seconds;
        switch (phase)
        {
            // The cases that check the wish stand before the timed ones, so a withdrawn wish wins
            // even on the frame when a phase would have ended.
            case Phase.SteppingUp when !wantsToRide:
                Release();
                break;
            case Phase.SteppingUp:
                WalkToStirrup(seconds);
                break;
            case Phase.Climbing when !wantsToRide:
                Alight();
                break;
            case Phase.Climbing when phaseSeconds >= ClimbSeconds:
                SitDown();
                break;
            case Phase.Seated when !wantsToRide:
                Enter(Phase.Halting);
                break;
            case Phase.Halting:
                Halt();
                break;
            case Phase.Alighting when phaseSeconds >= AlightSeconds:
                FinishAlighting();
                break;
        }

        // A busy phase implies a mount, since Release clears the mount and returns to OnFoot
        // together.
        if (IsBusy)
            mount!.Creature.ReinIn();
    }

    internal void KeepSeat()
    {
        if (phase != Phase.SteppingUp && (Transform.LocalPosition != Vector3.Zero || !Transform.LocalRotation.IsIdentity))
            Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Stands the rider beside the horse at once.</summary>
    internal void SetDown()
    {
        wantsToRide = false;
        if (mount is not null)
            Release();
    }

    private void Enter(Phase next) => (phase, phaseSeconds) = (next, 0);

    private Vector3 Stirrup(float toSide) =>
        mount!.Transform.ToWorld(new Vector3(toSide * StirrupSide, 0, mount.Transform.ToLocal(mount.Seat.Transform.Position).Z));

    private void StepUpTo(Mount horse)
    {
        (mount, called, wantsToRide) = (horse, null, true);
        horse.Rider = this;
        horse.StopComing();
        body.IsCarried = true;

        side = horse.Transform.ToLocal(Transform.Position).X > 0 ? 1 : -1;
        stepUpFrom = Transform.Position;
        // From 2 m off this takes 0.4 s; from 4 m it would take 0.8 s and is cut to 0.6 s, so the
        // rider covers the ground faster.
        stepUpSeconds = Math.Clamp(Vector3.Distance(stepUpFrom, Stirrup(side)) / StepUpSpeed, PoseFade, LongestStepUp);
        body.Animator?.CrossFade("Move", PoseFade);
        Enter(Phase.SteppingUp);
    }

    private void WalkToStirrup(float seconds)
    {
        const float TurnRate = 900;
        // Measured afresh each frame from a fixed start, so the rider still ends at the stirrup if
        // the horse moves meanwhile.
        var way = Stirrup(side) - stepUpFrom;
        var share = Maths.Clamp01(phaseSeconds / stepUpSeconds);
        var isNearlyThere = way.Length() * (1 - share) < 1;
        var facing = isNearlyThere ? mount!.Transform.Rotation : Quaternion.Facing(way.Flat);
        Transform.SetPose(stepUpFrom + way * share, Quaternion.TurnTowards(Transform.Rotation, facing, TurnRate * seconds));
        body.Animator?.SetFloat("Speed", MathF.Min(way.Length() / stepUpSeconds, body.Handling.SprintSpeed));
        if (share == 1)
            Climb();
    }

    private void Climb()
    {
        SceneObject.SetParent(mount!.Seat);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Release adds the same drop back when it finds the rider parented, so the two must stay
        // paired.
        Get<CapsuleCollider>()?.Center -= Vector3.Up * SeatedColliderDrop;
        StoredMount = mount.SceneObject;

        // No fade: the origin has just jumped from the ground to the seat, and the clip's first pose makes up for exactly that.
        body.Animator?.Play(side > 0 ? "MountRight" : "MountLeft");
        Enter(Phase.Climbing);
    }

    private void SitDown()
    {
        Enter(Phase.Seated);
        IsRiding = true;
        Mounted.Invoke();
    }

    /// <summary>
    /// A horse slower than 1 and on the ground is left at once, a galloping one after 0.35 s
    /// whatever its speed, and a flying one not until it comes down. A renewed wish to ride leads
    /// back to Seated without a second Mounted, since IsRiding was never cleared.
    /// </summary>
    private void Halt()
    {
        const float LongestHalt = 0.35f;
        var horse = mount!.Creature;
        horse.Land();
        if (wantsToRide)
            Enter(Phase.Seated);
        else if (!horse.IsFlying && ((horse.Speed < 1 && horse.IsGrounded) || phaseSeconds >= LongestHalt))
            Alight();
    }

    private void Alight()
    {
        body.Animator?.CrossFade("Dismount", PoseFade);
        Enter(Phase.Alighting);
    }

    private void FinishAlighting()
    {
        var horse = mount!;
        // Release clears mount, hence the local copy, and frees the horse so that a rider who has
        // changed its mind can step up again.
        Release();
        if (wantsToRide && horse.IsFree)
            StepUpTo(horse);
    }

    private void Release()
    {
        var horse = mount!;
        var wasRiding = IsRiding;
        // Found while mount is still set, because the search and Stirrup both read it.
        var (place, onRight) = FreeGroundBesideHorse();

        // The fall from the saddle tips to the body's left, away from the horse.
        var facing = body.IsDead && onRight ? Quaternion.Facing(-horse.Transform.Forward.Flat) : horse.Transform.Rotation;
        horse.Creature.Sprint = false;
        horse.Creature.Land();
        (horse.Rider, mount, IsRiding) = (null, null, false);
        Enter(Phase.OnFoot);
        body.IsCarried = false;

        // Without a parent the rider had not left the ground, so it stays where it stands.
        if (SceneObject.Parent is not null)
        {
            Get<CapsuleCollider>()?.Center += Vector3.Up * SeatedColliderDrop;
            Transform.SetPose(place, facing);
            SceneObject.SetParent(null);
            if (body.IsDead)
                body.DeathState = "FallFromSaddle";
            body.Animator?.Play(body.IsDead ? body.DeathState : "Move");
        }

        // Comes last, so listeners find the rider already on foot. A climb broken off before
        // Seated raises neither event.
        if (wasRiding)
            Dismounted.Invoke();
    }

    /// <summary>The left side by custom, but never the far side of a wall that the horse stands against.</summary>
    private (Vector3 Place, bool OnRight) FreeGroundBesideHorse()
    {
        var middle = mount!.Transform.Position + Vector3.Up;
        foreach (var toSide in (ReadOnlySpan<float>)[-1, 1])
        {
            var way = mount.Transform.Right * toSide;
            if (!World.Physics.Raycast(middle, way, out _, StirrupSide + body.Hull.Radius / 2, Layers.Solid, skipTriggers: true))
                return (Stirrup(toSide), toSide > 0);
        }

        // With both sides blocked, the rider is put where the horse itself stands.
        return (mount.Transform.Position, false);
    }
}
