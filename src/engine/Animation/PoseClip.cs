namespace Torvane.Engine;

/// <summary>A movement of a rig's bones, made by code. One clip serves every body that plays it, so it keeps no state.</summary>
public abstract class PoseClip
{
    /// <summary>Seconds that one cycle takes when it runs by the clock.</summary>
    public float Length { get; init; } = 1;

    public bool Loops { get; init; }

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    /// <summary>How fast the phase runs. A gait answers speed over stride, so that its feet keep to the ground.</summary>
    public virtual float CyclesPerSecond(Animator animator) => 1 / Length;

    /// <summary>Poses the bones. They arrive at rest on the base layer, and as the layers below left them on any other.</summary>
    public abstract void Sample(in ClipMoment moment, Pose pose);
}
