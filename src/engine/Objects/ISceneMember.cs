using System.Diagnostics.CodeAnalysis;

namespace Torvane.Engine;

/// <summary>An object, a transform or a component: something that can be destroyed while others still hold it.</summary>
public interface ISceneMember
{
    SceneObject SceneObject { get; }
    bool IsDestroyed { get; }
}

/// <summary>The one test for presence.</summary>
public static class Presence
{
    extension([NotNullWhen(true)] ISceneMember? member)
    {
        /// <summary>False for null and for anything destroyed.</summary>
        public bool IsAlive => member is { IsDestroyed: false };
    }
}
