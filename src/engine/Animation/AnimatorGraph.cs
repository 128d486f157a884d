namespace Torvane.Engine;

/// <summary>The stored layers, states and transitions that an animator plays.</summary>
[StoredIn("animators")]
public sealed class AnimatorGraph
{
    /// <summary>The base layer first; each later one plays over those before it.</summary>
    public List<AnimatorLayer> Layers { get; set; } = [];
}
