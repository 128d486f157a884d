/*
 * Turns a blow of any amount into shards at its point, a sound and an event, keeping no health.
 */
namespace Torvane.Creatures;

/// <summary>A bottle or the like: any blow shatters it.</summary>
public sealed class Breakable : Component, IDamageable
{
    public Template? Shards { get; set; }

    public SoundClip? Sound { get; set; }

    public EventList Broken { get; } = new();

    public void TakeDamage(Blow blow)
    {
        if (!IsRunning)
            return;

        if (Shards is not null)
            World.Scenes.Spawn(Shards, blow.Point, Quaternion.Identity);
        this.Sound(Sound);
        SceneObject.SetActive(false);
        // Comes last, so listeners find the object already switched off.
        Broken.Invoke();
    }
}
