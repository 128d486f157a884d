/*
 * Builds a GL program from two embedded files and sends values to its uniforms. The constructor
 * joins a header of switches to each source, once Source has pasted in the included files, and
 * throws if the result does not compile. Use must come before Set, because values go to the
 * program in use.
 */
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Torvane.Desktop;

/// <summary>A pair of our embedded shaders, compiled with some switches defined, and its uniforms by name.</summary>
internal sealed unsafe partial class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, params IEnumerable<string> switches)
    {
        // GLSL wants the version ahead of other code, so the switches follow it.
        var header = "#version 330\n" + string.Concat(switches.Select(name => $"#define {name}\n"));
        shader = Raylib.LoadShaderFromMemory(header + Source(vertexFile), header + Source(fragmentFile));
        // After a failed compile the library can hand back its default shader, so that id counts
        // as a failure too.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new StartupException($"The graphics driver cannot compile {vertexFile} with {fragmentFile}.");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(string name, int value) => Upload(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Upload(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Upload(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Upload(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Upload(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, Matrix4x4 value) => Rlgl.SetUniformMatrix(Location(name), Matrix4x4.Transpose(value));

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Upload(name, first, ShaderUniformDataType.Vec4, values.Length);
    }

    /// <summary>
    /// The sampler takes the unit's number, not the texture's id: for Picture that is 4. Unit 0 is
    /// made active again so that later binds do not replace this texture.
    /// </summary>
    public void SetTexture(string name, TextureSlot slot, uint texture)
    {
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        Set(name, (int)slot);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private void Upload(string name, void* value, ShaderUniformDataType type, int count = 1)
    {
        var location = Location(name);
        // A name that the compiled program does not use has location -1, which is cached like the
        // others and skipped here.
        if (location >= 0)
            Rlgl.SetUniform(location, value, (int)type, count);
    }

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(EmbeddedFiles.Open(file));
        // Included files are expanded in turn, so they must not include each other in a circle.
        return Include().Replace(reader.ReadToEnd(), match => Source(match.Groups[1].Value));
    }

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();
}
