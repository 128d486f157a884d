namespace Torvane.Art;

/// <summary>
/// Throws spray and sounds a splash where a foot comes down in the water of its lake, more the faster it goes. The feet
/// ask <see cref="At"/> at each step, so wading costs nothing while nobody is in the water.
/// </summary>
public sealed class Splashes : Component
{
    private const float Range = 30;

    /// <summary>Below this much water a foot only wets.</summary>
    private const float Shallowest = 0.03f;

    public ParticleEmitter Spray { get; set; } = null!;

    public ParticleEmitter Foam { get; set; } = null!;

    private DeepWater lake = null!;
    private SoundClip sound = null!;

    /// <summary>The splashes of the water that a foot has come down in, or none on dry ground.</summary>
    public static Splashes? At(World world, Vector3 foot) =>
        world.Navigation.LakeAt(foot.XZ) is { } lake && foot.Y < lake.Level - Shallowest ? lake.Get<Splashes>() : null;

    /// <summary>Splashes at the water line over a foot; <paramref name="force"/> runs from 0 at a standstill to 1 at a gallop.</summary>
    public void Splash(Vector3 foot, float force)
    {
        var waterLine = foot with { Y = lake.Level };
        Spray.EmitAt(waterLine, 2 + (int)(10 * force));
        Foam.EmitAt(waterLine, 1 + (int)(2 * force));
        World.Audio.PlayAt(sound, waterLine, float.Lerp(0.25f, 1, force), World.Random.Range(0.85f, 1.15f), Range);
    }

    protected override void OnLoad(Assets assets) => sound = assets.Get<SoundClip>("splash");

    protected override void OnWake() => lake = Require<DeepWater>();
}
