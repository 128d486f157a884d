namespace Torvane.Engine;

/// <summary>A lantern, a fire or a flash: lights what is within its range, and casts no shadows.</summary>
public sealed class PointLight : Component
{
    private float litAt;

    public Color Color { get; set; } = new(1, 0.76f, 0.48f);

    public float Intensity { get; set; } = 2;

    public float Range { get; set; } = 8;

    /// <summary>The share of its light that wavers like a flame.</summary>
    public float Flicker { get; set; }

    /// <summary>For a flash: it dies away this many seconds after it is enabled.</summary>
    public float FadeTime { get; set; } = float.PositiveInfinity;

    public float Brightness
    {
        get
        {
            var time = Clock.Time;
            var phase = time * 9 + Transform.Position.X + Transform.Position.Z;
            var waver = MathF.Sin(phase) * MathF.Sin(phase * 0.37f);
            return Intensity * (1 + Flicker * waver) * MathF.Max(1 - (time - litAt) / FadeTime, 0);
        }
    }

    protected override void OnEnable()
    {
        litAt = Clock.Time;
        World.Rendering.Lights.Add(this);
    }

    protected override void OnDisable() => World.Rendering.Lights.Remove(this);
}
