namespace Torvane.Engine;

/// <summary>Where a clip has got to: seconds since its state began, and the share of its cycle from 0 to 1.</summary>
public readonly record struct ClipMoment(Animator Animator, float Time, float Phase);
