namespace Torvane.Engine;

/// <summary>An object, a transform or a component: something that can be destroyed while others still hold it.</summary>
public interface ISceneMember
{
    SceneObject SceneObject { get; }
    bool IsDestroyed { get; }
}
