using System.Runtime.InteropServices;

namespace Torvane.Engine;

/// <summary>Throws out specks that fly, grow and fade: a burst when it starts, a steady stream, or both.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MaxParticles = 256;

    private readonly List<Particle> particles = [];
    private float owed;
    private float reach = 1;

    /// <summary>How many are thrown at once whenever the emitter is enabled.</summary>
    public int Burst { get; set; }

    /// <summary>How many more follow each second.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 1;

    public float Speed { get; set; } = 1;

    /// <summary>The way that they leave, in the object's own space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far they stray from that way: 0 not at all, 1 over a half sphere, more for all round.</summary>
    public float Spread { get; set; } = 0.3f;

    /// <summary>They are born within this distance of the object.</summary>
    public float Radius { get; set; }

    /// <summary>Gravity, lift and breeze, in world space.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>How quickly the air slows them, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The share by which speed, size and lifetime differ from one to the next.</summary>
    public float Variety { get; set; } = 0.35f;

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>0 for a hard chip, 1 for a puff with no edge.</summary>
    public float Softness { get; set; } = 0.6f;

    /// <summary>0 for smoke, which hides what is behind it; 1 for flame, which only adds light.</summary>
    public float Glow { get; set; }

    /// <summary>Draws each as a streak as long as its flight in this many seconds.</summary>
    public float Streak { get; set; }

    /// <summary>
    /// Past this many metres from the camera, the specks are thrown farther and drawn larger, so that they look no smaller
    /// than they do from here. 0 leaves them their own size.
    /// </summary>
    public float KeepsSizeBeyond { get; set; }

    /// <summary>Removes the object once the last speck of the burst has gone.</summary>
    public bool RemoveWhenDone { get; set; }

    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>A speck swells quickly at first, as a puff does.</summary>
    public float SizeOf(in Particle particle) =>
        reach * particle.Scale * float.Lerp(StartSize, EndSize, MathF.Sqrt(particle.Progress));

    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    public void Emit(int count) => EmitAt(Transform.Position, count);

    public void EmitAt(Vector3 point, int count)
    {
        var heading = Vector3.Transform(Direction, Transform.Rotation);
        for (var i = 0; i < count && particles.Count < MaxParticles; i++)
        {
            particles.Add(new Particle
            {
                Position = point + World.Random.InSphere() * Radius * reach,
                Velocity = (heading + World.Random.InSphere() * Spread).Normalized * Varied(Speed) * reach,
                Lifetime = Varied(Lifetime),
                Scale = Varied(1),
            });
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        reach = Reach();
        particles.Clear();
        Emit(Burst);
    }

    protected override void OnFrame()
    {
        var seconds = Clock.Delta;
        Fly(seconds);
        owed += Rate * seconds;
        Emit((int)owed);
        owed -= (int)owed;
        if (RemoveWhenDone && particles.Count == 0)
            Destroy(SceneObject);
    }

    private void Fly(float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity = particle.Velocity * kept + Acceleration * reach * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;
        }

        particles.RemoveAll(particle => particle.Age >= particle.Lifetime);
    }

    // Gravity swells with the throw, so that a swollen burst keeps the shape of its flight.
    private float Reach() =>
        KeepsSizeBeyond > 0 && World.Rendering.MainCamera is { } camera
            ? MathF.Max(1, Vector3.Distance(camera.Transform.Position, Transform.Position) / KeepsSizeBeyond)
            : 1;

    private float Varied(float value) => value * (1 + World.Random.Range(-Variety, Variety));
}
