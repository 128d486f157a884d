namespace Torvane.Engine;

/// <summary>
/// Where a <see cref="ClipPlayer"/> stands in one of its clips, and how fast and which way it moves through it.
/// </summary>
public sealed class ClipCursor(ValueClip clip)
{
    /// <summary>Negative plays backward.</summary>
    public float Speed { get; set; } = 1;

    public float Time { get; set; }

    public float Length => clip.Length;

    internal ValueClip Clip => clip;

    internal bool IsAtEnd => !clip.Loops && (Speed < 0 ? Time <= 0 : Time >= Length);
}
