/*
 * Pushes one wind direction and toggle for trees and grass together, then separate strengths for
 * each. Direction is read from the transform on each frame, so turning the object turns the wind.
 */
namespace Torvane.Game;

/// <summary>The wind in the trees and the grass. It blows along the object's forward axis.</summary>
public sealed class AGGlobalWind : EnvironmentGlobals
{
    public bool EnableGlobalWind = true;
    public float WindToggle;
    public float WindTreeAmplitude = 0.2f;
    public float WindTreeSpeed = 4;
    public float WindTreeScale = 0.5f;
    public float WindTreeStiffness = 0.5f;
    public float WindGrassAmplitude = 0.5f;
    public float WindGrassSpeed = 4;
    public float WindGrassScale = 0.5f;
    public float WindGrassStiffness = 0.5f;

    protected override void OnFrame()
    {
        // Recomputed from the switch on each frame, so change EnableGlobalWind and not WindToggle;
        // the other strengths are pushed even when it is 0.
        WindToggle = Toggle(EnableGlobalWind);
        PushWind(WindToggle);
        Push("AGW_WindAmplitude", WindTreeAmplitude);
        Push("AGW_WindSpeed", WindTreeSpeed);
        Push("AGW_WindScale", WindTreeScale);
        Push("AGW_WindTreeStiffness", WindTreeStiffness);
        PushGrassWind(WindGrassAmplitude, WindGrassSpeed, WindGrassScale, WindGrassStiffness);
    }
}
