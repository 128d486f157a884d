namespace Torvane.Desktop;

/// <summary>All that one picture of the world is taken with: the viewpoint, the moment and the light.</summary>
internal sealed record Exposure(Viewpoint View, float Time, Lighting Lighting, ShaderGlobals Globals)
{
    public IReadOnlyList<Lamp> Lamps { get; init; } = [];

    public ShadowMap? NearShadow { get; init; }

    public ShadowMap? LandShadow { get; init; }
}
