namespace Torvane.Engine;

/// <summary>A loaded scene: the name under which its root objects came and will leave.</summary>
internal sealed class Scene(string name)
{
    public string Name => name;
}
