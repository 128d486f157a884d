namespace Torvane.AI;

/// <summary>
/// A shot on its way to the point where it is placed. It wounds whoever is still there when it arrives, so a target that keeps
/// moving is missed, and then removes itself.
/// </summary>
public sealed class ShotImpact : Component
{
    /// <summary>Shots are aimed at a man's chest, so the search goes this far round the point to find a dog as well.</summary>
    private const float SearchRadius = 1.5f;

    public Wound wound = new();
    public Layers victims;
    public float flightTime;

    /// <summary>How far to one side of the point a body may be and still be hit.</summary>
    public float spread = 0.1f;

    public SoundClip? missSound;

    /// <summary>Who fired, so that the one who is hit can tell where the shot came from.</summary>
    public SceneObject? shooter;

    protected override void OnFirstFrame() => CallLater(Arrive, flightTime);

    private void Arrive()
    {
        var point = Transform.Position;
        if (FindVictim(point) is { } victim)
            wound.Inflict(victim.SceneObject, victim.ClosestPoint(point), shooter);
        else if (missSound is not null)
            World.Audio.PlayAt(missSound, point);
        Destroy(SceneObject);
    }

    private Collider? FindVictim(Vector3 point)
    {
        var near = new Collider[4];
        var count = World.Physics.OverlapSphere(point, SearchRadius, near, victims);
        return Array.Find(near[..count], body => (body.ClosestPoint(point) - point).Flat.Length() <= spread);
    }
}
