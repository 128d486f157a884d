using System.Diagnostics.CodeAnalysis;

namespace Torvane.Engine;

/// <summary>The one test for presence.</summary>
public static class Presence
{
    extension([NotNullWhen(true)] ISceneMember? member)
    {
        /// <summary>False for null and for anything destroyed.</summary>
        public bool IsAlive => member is { IsDestroyed: false };
    }
}
