namespace Torvane.Game;

/// <summary>How foliage is shaded: dark at its heart, glowing against the sun, and tinted from place to place.</summary>
public sealed class AGGlobalSettings : EnvironmentGlobals
{
    public float AOIntensity = 1;
    public float TranslucencyIntensity = 1;
    public float TranslucencyDistance = 200;
    public bool EnableTintColor = true;
    public float TintToggle;
    public Texture? TintNoiseTexture;
    public float TintNoiseTile = 1;
    public float TintNoiseContrast = 1;

    protected override void OnFrame()
    {
        TintToggle = Toggle(EnableTintColor);
        Push("AG_TreesAO", AOIntensity);
        Push("AG_TranslucencyIntensity", TranslucencyIntensity);
        Push("AG_TranslucencyDistance", TranslucencyDistance);
        PushTint(TintNoiseTexture, TintToggle, TintNoiseTile, TintNoiseContrast);
    }
}
