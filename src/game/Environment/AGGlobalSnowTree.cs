/*
 * Copies four fields into the shared shader globals on each frame, so a field changed at run time
 * shows without any further call.
 */
namespace Torvane.Game;

/// <summary>How snow lies on trees.</summary>
public sealed class AGGlobalSnowTree : EnvironmentGlobals
{
    public float SnowTreeIntensity = 1;
    public float SnowTreeOffset = 1;
    public float SnowTreeContrast = 1;
    public float SnowTreeArrowDirection = 1;

    protected override void OnFrame()
    {
        Push("AGT_SnowIntensity", SnowTreeIntensity);
        Push("AGT_SnowOffset", SnowTreeOffset);
        Push("AGT_SnowContrast", SnowTreeContrast);
        Push("AGT_SnowArrow", SnowTreeArrowDirection);
    }
}
