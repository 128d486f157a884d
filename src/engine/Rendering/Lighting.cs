namespace Torvane.Engine;

/// <summary>A mood of sun, sky and haze. Left as it is, it is the valley's late afternoon.</summary>
public sealed class Lighting
{
    /// <summary>The sun's compass bearing in degrees: 0 is north (+Z), 90 is east (+X).</summary>
    public float SunBearing { get; init; } = 216;

    public float SunHeight { get; init; } = 24;

    public Color SunColor { get; init; } = new(1, 0.875f, 0.7f);

    public float SunIntensity { get; init; } = 1.5f;

    /// <summary>The fill on what faces up.</summary>
    public Color SkyFill { get; init; } = new(0.645f, 0.68f, 0.81f);

    /// <summary>The fill on what faces down.</summary>
    public Color GroundFill { get; init; } = new(0.55f, 0.48f, 0.42f);

    public Color Zenith { get; init; } = new(0.33f, 0.57f, 0.84f);

    public Color Horizon { get; init; } = new(0.965f, 0.85f, 0.66f);

    /// <summary>The haze's colour away from the sun; towards it, it is the horizon's.</summary>
    public Color Haze { get; init; } = new(0.68f, 0.74f, 0.84f);

    /// <summary>The share of a thing that haze hides at the far clip plane.</summary>
    public float HazeAtFarClip { get; init; } = 0.32f;

    public float CloudCover { get; init; } = 0.5f;

    public Vector3 ToSun
    {
        get
        {
            var (east, north) = MathF.SinCos(float.DegreesToRadians(SunBearing));
            var (up, level) = MathF.SinCos(float.DegreesToRadians(SunHeight));
            return new Vector3(east * level, up, north * level);
        }
    }

    /// <summary>Clear, bright light from over the left shoulder of someone who looks the given way.</summary>
    public static Lighting Studio(Vector3 looking) => new()
    {
        SunBearing = float.RadiansToDegrees(MathF.Atan2(-looking.X, -looking.Z)) + 35,
        SunHeight = 38,
        SunIntensity = 1.35f,
        SkyFill = new(0.72f, 0.74f, 0.8f),
        GroundFill = new(0.6f, 0.55f, 0.5f),
        HazeAtFarClip = 0,
        CloudCover = 0,
    };
}
