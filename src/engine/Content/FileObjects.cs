namespace Torvane.Engine;

/// <summary>The objects that one use of a file has made, which its references can name.</summary>
internal sealed class FileObjects
{
    public Dictionary<string, SceneObject> ById { get; } = [];
    public HashSet<SceneObject> Declared { get; } = [];
}
