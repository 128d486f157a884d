/*
 * Plays the sound whenever the count of beats in Fly rises above the last frame's count.
 */
namespace Torvane.Art;

/// <summary>Sounds each downstroke of a flying animal's wings.</summary>
public sealed class WingBeats : Component
{
    internal const float PerSecond = 1.25f;

    private int beatsHeard;

    public SoundClip Sound { get; set; } = null!;

    protected override void OnLateFrame()
    {
        var state = Require<Animator>().CurrentState();
        // The first beat counts at time 0 and the second at 0.8; outside Fly the count drops to 0,
        // so the next flight starts afresh.
        var beats = state.Name == "Fly" ? 1 + (int)(state.Time * PerSecond) : 0;
        if (beats > beatsHeard)
            World.Audio.PlayAt(Sound, Transform.Position);
        beatsHeard = beats;
    }
}
