namespace Torvane.AI;

/// <summary>Sample: sounds when the trigger on a blade meets the player during an attack.</summary>
public sealed class PlayHitSound : Component
{
    public AudioSource hitSound = null!;
    public FlagAttack flagAttack = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player" && flagAttack.attacking && !hitSound.IsPlaying)
            hitSound.Play();
    }
}
