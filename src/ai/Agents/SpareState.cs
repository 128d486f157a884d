namespace Torvane.AI;

/// <summary>An extra named state of an agent, such as sitting at cards: what it plays, and how it ends.</summary>
public sealed class SpareState
{
    public enum ExitMethod
    {
        ExitAfterTime,
        ManualExit,
    }

    public string stateName = "";

    /// <summary>One is played on entry.</summary>
    public List<string> animsToPlay = [];

    public float animT = 0.25f;
    public bool playAudio;
    public List<SoundClip?> audiosToPlay = [];
    public ExitMethod exitMethod = ExitMethod.ExitAfterTime;
    public float exitTimer = 3;
    public EventList enterEvent = new();
    public EventList exitEvent = new();
}
