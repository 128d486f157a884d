namespace Torvane.Engine;

/// <summary>Lays bloom, a colour grade and a vignette over the whole picture while it is enabled.</summary>
public sealed class PictureGrade : Component
{
    /// <summary>How much of all three shows, from 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    public float Bloom { get; set; } = 0.7f;

    public float Grade { get; set; } = 1;

    public float Vignette { get; set; } = 0.38f;

    protected override void OnEnable() => World.Rendering.Volumes.Add(this);

    protected override void OnDisable() => World.Rendering.Volumes.Remove(this);
}
