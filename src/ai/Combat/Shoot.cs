/*
 * Fires one shot for each ShootTarget call, at the point and target that the CoverShooterBehaviour
 * beside it holds at that moment. Sound, tracer, optional flash and impact start together, and the
 * impact is told who fired. OnFirstFrame has to come first, as it fetches the aim source and the
 * line renderer.
 */
namespace Torvane.AI;

/// <summary>A gunman's gun: the report, a tracer and an impact where he aimed. The impact's template does the harm.</summary>
public sealed class Shoot : Component
{
    private const float TracerWidth = 0.01f;
    private const float TracerSeconds = 0.1f;
    private static readonly Vector3 TracerShift = new(0, 0, 0.2f);

    /// <summary>The muzzle.</summary>
    public Transform gun = null!;

    public Material shootMaterial = null!;
    public AudioSource gunShot = null!;
    public Template? muzzleFlash;
    public Template HitImpacForPlayer = null!;

    /// <summary>Used in place of the other when the target carries <see cref="TagToCheck"/>.</summary>
    public Template HitImpacForEnemy = null!;

    [Tag]
    public string? TagToCheck;

    private LineRenderer lr = null!;
    private CoverShooterBehaviour coverShooter = null!;

    public void ShootTarget()
    {
        var (point, target) = (coverShooter.hitPoint, coverShooter.shootingAt);
        gunShot.Pitch = World.Audio.VariedPitch();
        gunShot.Play();
        StartSequence(ShowTracer(point));
        if (muzzleFlash is not null)
            World.Scenes.Spawn(muzzleFlash, gun.Position, gun.Rotation);

        if (target.IsAlive)
            Log.Info($"Other shooted object Tag {target.Tag}");
        // A target that is gone counts as untagged, so the shot still spawns the player's impact
        // template.
        var isTagged = target.IsAlive && target.Tag == TagToCheck;
        var impact = World.Scenes.Spawn(isTagged ? HitImpacForEnemy : HitImpacForPlayer, point, Transform.Rotation);
        // Set after the spawn, yet in time: ShotImpact reads it only on arrival.
        impact.Get<ShotImpact>()?.shooter = SceneObject;
        Log.Info(isTagged ? "Shoot for Companion" : "Shoot for player");
    }

    protected override void OnFirstFrame()
    {
        coverShooter = Require<CoverShooterBehaviour>();
        lr = Require<LineRenderer>();
        lr.Enabled = false;
        lr.StartWidth = lr.EndWidth = TracerWidth;
    }

    private IEnumerable<Wait> ShowTracer(Vector3 point)
    {
        lr.Material = shootMaterial;
        // Both ends are fixed here, so the line does not follow the muzzle while it shows. The
        // shift is added without turning it to the gun's rotation.
        lr.SetPoint(0, gun.Position + TracerShift);
        lr.SetPoint(1, point);
        lr.Enabled = true;
        yield return Wait.Seconds(TracerSeconds);
        lr.Enabled = false;
    }
}
