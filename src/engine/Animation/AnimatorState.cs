namespace Torvane.Engine;

/// <summary>A named clip in a layer. Without a clip it lets the layers below show through.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>What the bones do.</summary>
    public PoseClip? Clip { get; set; }

    /// <summary>What transforms and component values do.</summary>
    public ValueClip? Values { get; set; }

    /// <summary>Metres a second, along the body's own axes, that the state offers as root motion.</summary>
    public Vector3 RootVelocity { get; set; }

    /// <summary>The state that follows when the clip has played once.</summary>
    public string? Then { get; set; }

    /// <summary>Whether the state that was interrupted comes back when the clip has played once.</summary>
    public bool Returns { get; set; }

    /// <summary>Events beside those that the clip brings.</summary>
    public List<ClipEvent> Events { get; set; } = [];

    public float Length => Clip?.Length ?? Values?.Length ?? 1;

    public bool Loops => Clip?.Loops ?? Values?.Loops ?? true;

    internal bool EndsByItself => Then is not null || Returns;
}
