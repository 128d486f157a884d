namespace Torvane.Engine;

/// <summary>One speck of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Scale;

    /// <summary>0 at birth, 1 at the end.</summary>
    public readonly float Progress => Age / Lifetime;
}
