namespace Torvane.Game;

/// <summary>Steers the look of the whole scene by pushing its fields to the environment shaders on every frame.</summary>
public abstract class EnvironmentGlobals : Component
{
    private ShaderGlobals Globals => World.Rendering.Globals;

    // A mesh on the object only marks it for whoever lays out the scene.
    protected override void OnWake()
    {
        if (Get<MeshRenderer>() is { } marker)
            marker.Enabled = false;
    }

    protected static float Toggle(bool isOn) => isOn ? 1 : 0;

    protected void Push(string name, float value) => Globals.Floats[name] = value;

    protected void PushWind(float toggle)
    {
        Globals.Vectors["AGW_WindDirection"] = new Vector4(Transform.Forward, 0);
        Push("AGW_WindToggle", toggle);
    }

    protected void PushGrassWind(float amplitude, float speed, float scale, float stiffness)
    {
        Push("AGW_WindGrassAmplitude", amplitude);
        Push("AGW_WindGrassSpeed", speed);
        Push("AGW_WindGrassScale", scale);
        Push("AGW_WindGrassStiffness", stiffness);
    }

    protected void PushTint(Texture? noise, float toggle, float tile, float contrast)
    {
        Globals.Textures["AG_TintNoiseTexture"] = noise;
        Push("AG_TintToggle", toggle);
        Push("AG_TintNoiseTile", tile);
        Push("AG_TintNoiseContrast", contrast);
    }

    protected void PushPropSnow(float intensity, float offset, float contrast)
    {
        Push("AGP_SnowIntensity", intensity);
        Push("AGP_SnowOffset", offset);
        Push("AGP_SnowContrast", contrast);
    }

    protected void PushSnowHeight(float minimum, float fade)
    {
        Push("AGH_SnowMinimumHeight", minimum);
        Push("AGH_SnowFadeHeight", fade);
    }
}
