namespace Torvane.Engine;

/// <summary>A load or unload that goes on in the background.</summary>
public sealed class SceneOperation
{
    /// <summary>Set when the operation is over, whether it worked or not.</summary>
    public bool IsDone { get; internal set; }

    public bool HasFailed { get; internal set; }
}
