/*
 * Copies three fields into the shared shader globals on each frame, under AGG names that differ
 * from those for props and trees.
 */
namespace Torvane.Game;

/// <summary>How snow lies on grass.</summary>
public sealed class AGGlobalSnowGrass : EnvironmentGlobals
{
    public float SnowGrassIntensity = 1;
    public float SnowGrassOffset = 1;
    public float SnowGrassContrast = 1;

    protected override void OnFrame()
    {
        Push("AGG_SnowIntensity", SnowGrassIntensity);
        Push("AGG_SnowOffset", SnowGrassOffset);
        Push("AGG_SnowContrast", SnowGrassContrast);
    }
}
