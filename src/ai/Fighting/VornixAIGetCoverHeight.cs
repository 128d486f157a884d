namespace Torvane.AI;

/// <summary>Measures an obstacle as the search for cover does, for whoever tunes the heights of covers.</summary>
public sealed class VornixAIGetCoverHeight : Component
{
    /// <summary>-1 for an object without a collider.</summary>
    public float heightOfObject;

    public void GetHeight() => heightOfObject = Get<Collider>()?.Bounds.Size.Y ?? -1;
}
