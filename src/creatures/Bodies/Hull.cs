namespace Torvane.Creatures;

/// <summary>
/// The capsule that keeps a creature out of things. It floats a step above the feet, so that kerbs and porches pass
/// beneath it. The defaults are a person's.
/// </summary>
public sealed class Hull
{
    public float Radius { get; set; } = 0.35f;

    /// <summary>The centres of the capsule's two ends, from the feet.</summary>
    public Vector3 From { get; set; } = new(0, 0.8f, 0);

    public Vector3 To { get; set; } = new(0, 1.45f, 0);

    public Layers BlockedBy { get; set; } = Layers.Solid;

    /// <summary>
    /// Floors that the legs are not taken up onto, as a horse keeps off porches and boardwalks. Below the hull, which
    /// floats over them, the legs meet their edges as a wall, and do so in a jump too.
    /// </summary>
    public Layers KeepsOff { get; set; }

    /// <summary>How far the legs reach out from the hull's middle line, to the sides and past its ends.</summary>
    public float LegReach { get; set; } = 0.3f;

    public float StepHeight => MathF.Min(From.Y, To.Y) - Radius;
}
