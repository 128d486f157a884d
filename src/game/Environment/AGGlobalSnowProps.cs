namespace Torvane.Game;

/// <summary>How snow lies on the ground and on rocks.</summary>
public sealed class AGGlobalSnowProps : EnvironmentGlobals
{
    public float SnowPropsIntensity = 1;
    public float SnowPropsOffset = 1;
    public float SnowPropsContrast = 1;

    protected override void OnFrame() => PushPropSnow(SnowPropsIntensity, SnowPropsOffset, SnowPropsContrast);
}
