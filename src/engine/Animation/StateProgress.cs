namespace Torvane.Engine;

/// <summary>A state that is playing: seconds since it began, and the share of its cycle, which a gait runs by distance.</summary>
public readonly record struct StateProgress(string Name, float Length, float Time, float Phase)
{
    /// <summary>Lengths played by the clock. It goes on past 1, whether or not the clip loops.</summary>
    public float NormalizedTime => Length > 0 ? Time / Length : 1;
}
