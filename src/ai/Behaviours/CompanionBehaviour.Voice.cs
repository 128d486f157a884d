namespace Torvane.AI;

// A companion chooses its own moments to speak, outside the scheduler of patrol lines.
public partial class CompanionBehaviour
{
    public bool playAudioForIdleAndWander;

    /// <summary>The least and the most seconds between two idle lines.</summary>
    public Vector2 audioTimer = new(15, 30);

    /// <summary>Says a line on starting to follow, and one on starting to stay put.</summary>
    public bool playAudioOnFollowState;

    private bool stayPutAudioPlayed;
    private bool followAudioPlayed;
    private bool choseAudioTime;
    private float _audioTimer;
    private float _chosenAudioTime;

    protected virtual void IdleAudio()
    {
        if (!playAudioForIdleAndWander)
        {
            _audioTimer = 0;
            return;
        }

        if (vornix.IsAudioScriptableEmpty() || vornix.agentAudio is { IsPlaying: true })
            return;

        if (!choseAudioTime)
            (_chosenAudioTime, _audioTimer, choseAudioTime) = (DrawSeconds(audioTimer), 0, true);

        _audioTimer += Clock.Delta;
        if (_audioTimer < _chosenAudioTime)
            return;

        choseAudioTime = false;
        vornix.Speak(AudioScriptable.AudioType.CompanionIdleAndWander);
    }

    protected virtual void SetToAudioManager(bool shouldAdd)
    {
        if (!vornix.audioManager.IsAlive)
            return;

        if (shouldAdd)
            vornix.audioManager.AddToManager(vornix);
        else
            vornix.audioManager.RemoveFromManager(vornix);
    }

    private void PlayFollowAudio()
    {
        stayPutAudioPlayed = false;
        SpeakOnce(AudioScriptable.AudioType.CompanionOnFollow, ref followAudioPlayed);
    }

    private void SpeakOnce(AudioScriptable.AudioType line, ref bool played)
    {
        if (playAudioOnFollowState && !played)
            played = vornix.Speak(line);
    }
}
