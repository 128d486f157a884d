namespace Torvane.Engine;

/// <summary>Values that every shader can read by name. Each keeps what was set last.</summary>
public sealed class ShaderGlobals
{
    public Dictionary<string, float> Floats { get; } = [];

    public Dictionary<string, Vector4> Vectors { get; } = [];

    public Dictionary<string, Texture?> Textures { get; } = [];
}
