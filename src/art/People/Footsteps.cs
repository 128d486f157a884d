namespace Torvane.Art;

/// <summary>Sounds a person's steps, louder the faster they go, and splashes in water.</summary>
public sealed class Footsteps : Component
{
    private const float SlowestHeard = 0.4f;
    private const float LoudestAt = 6;
    private const float Range = 22;

    /// <summary>A running person splashes about as much as a trotting horse.</summary>
    private const float WadingForce = 0.6f;

    private SoundClip sound = null!;
    private bool isLeft;

    /// <summary>The walking clips call this as each foot lands.</summary>
    public void Footfall()
    {
        var animator = Require<Animator>();
        var speed = new Vector2(animator.GetFloat("Speed"), animator.GetFloat("Strafe")).Length();
        if (speed < SlowestHeard)
            return;
        isLeft = !isLeft;
        if (Splashes.At(World, Transform.Position) is { } water)
        {
            water.Splash(Transform.Position, Maths.Clamp01(speed / LoudestAt) * WadingForce);
            return;
        }

        World.Audio.PlayAt(sound, Transform.Position, Maths.Lerp(0.4f, 1, speed / LoudestAt),
            pitch: isLeft ? 0.93f : 1.05f, Range);
    }

    protected override void OnLoad(Assets assets) => sound = assets.Get<SoundClip>("step");
}
