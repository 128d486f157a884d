/*
 * Writes wind, tint, ground snow and snow height into the world's shared shader globals on each
 * frame. The values go through the same helpers that AGGlobalWind, AGGlobalSettings,
 * AGGlobalSnowProps and AGGlobalSnowHeight use, so where two of them are active the last to run in
 * a frame decides.
 */
namespace Torvane.Game;

/// <summary>All that treeless land needs in one component: the grass wind, the tint, and snow on the ground.</summary>
public sealed class AGGlobalSnow : EnvironmentGlobals
{
    public bool EnableGlobalWind = true;
    public float WindToggle;
    public float WindGrassAmplitude = 0.5f;
    public float WindGrassSpeed = 4;
    public float WindGrassScale = 0.5f;
    public float WindGrassStiffness = 0.5f;
    public bool EnableTintColor = true;
    public float TintToggle;
    public Texture? TintNoiseTexture;
    public float TintNoiseTile = 1;
    public float TintNoiseContrast = 1;
    public float SnowPropsIntensity = 1;
    public float SnowPropsOffset = 1;
    public float SnowPropsContrast = 1;
    public float SnowMinimumHeight = -100;
    public float SnowFadeHeight = 1;

    protected override void OnFrame()
    {
        // Both toggles are recomputed from their switches before being pushed, so a value written
        // straight into WindToggle or TintToggle is lost.
        WindToggle = Toggle(EnableGlobalWind);
        TintToggle = Toggle(EnableTintColor);
        PushWind(WindToggle);
        PushGrassWind(WindGrassAmplitude, WindGrassSpeed, WindGrassScale, WindGrassStiffness);
        PushTint(TintNoiseTexture, TintToggle, TintNoiseTile, TintNoiseContrast);
        PushPropSnow(SnowPropsIntensity, SnowPropsOffset, SnowPropsContrast);
        PushSnowHeight(SnowMinimumHeight, SnowFadeHeight);
    }
}
