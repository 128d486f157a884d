/*
 * Listens for landing feet while enabled and answers each according to the animator's speed, with
 * water taking the place of both sound and dust.
 */
namespace Torvane.Art;

/// <summary>Sounds an animal's steps and kicks up dust from them, or spray in water, all more the faster it goes.</summary>
public sealed class Footfalls : Component
{
    private const float DustFromSpeed = 3, FullSpeed = 12;

    public SoundClip Sound { get; set; } = null!;

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public ParticleEmitter Dust { get; set; } = null!;

    protected override void OnEnable() => Require<AnimalMotion>().Stepped += Strike;

    protected override void OnDisable() => Require<AnimalMotion>().Stepped -= Strike;

    private void Strike(Vector3 place)
    {
        // The sign is dropped so that backing counts like going forward.
        float speed = MathF.Abs(Require<Animator>().GetFloat("Speed")), force = Maths.InverseLerp(0, FullSpeed, speed);
        if (Splashes.At(World, place) is { } water)
        {
            water.Splash(place, force);
            return;
        }

        World.Audio.PlayAt(Sound, place, Volume * float.Lerp(0.35f, 1, force), Pitch * World.Random.Range(0.9f, 1.1f));
        // The cast cuts fractions: speed 6 gives a force of 0.5 and a count of 2, speed 12 a count
        // of 3.
        if (speed > DustFromSpeed)
            Dust.EmitAt(place, 1 + (int)(2.5f * force));
    }
}
