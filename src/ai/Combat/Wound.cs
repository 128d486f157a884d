using Torvane.Creatures;

namespace Torvane.AI;

/// <summary>The harm that an agent's weapon does, and how it shows, whether the victim is an agent or a creature.</summary>
public sealed class Wound
{
    public float damage;
    public Template? puff;
    public SoundClip? sound;

    public void Inflict(SceneObject victim, Vector3 point, SceneObject? source)
    {
        var world = victim.World;
        if (puff is not null)
            world.Scenes.Spawn(victim.GetInParents<Creature>()?.HitPuff ?? puff, point, Quaternion.Identity);
        if (sound is not null)
            world.Audio.PlayAt(sound, point);

        if (victim.Get<Health>() is { } health)
            health.Suffer(damage);
        else
            new Blow(damage, point, source).Strike(victim);
    }
}
