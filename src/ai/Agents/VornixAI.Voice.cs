using System.Diagnostics.CodeAnalysis;

namespace Torvane.AI;

// What an agent says.
public partial class VornixAI
{
    /// <summary>The scheduler of patrol lines that the agent has joined.</summary>
    public VornixAIAudioManager? audioManager { get; private set; }

    /// <summary>Says one of the agent's lines of a kind, and tells whether there was one to say.</summary>
    public bool Speak(AudioScriptable.AudioType type) => !IsAudioScriptableEmpty() && PlayAudio(audioScriptable.GetAudio(type));

    /// <summary>Cuts off whatever the agent is saying, unless it is this very clip.</summary>
    public virtual bool PlayAudio(SoundClip? audio)
    {
        if (audio is null || agentAudio is null)
            return false;

        if (agentAudio.Clip == audio && agentAudio.IsPlaying)
            return true;

        agentAudio.Stop();
        agentAudio.Clip = audio;
        agentAudio.Play();
        return true;
    }

    public void StopAudio() => agentAudio?.Stop();

    [MemberNotNullWhen(false, nameof(audioScriptable))]
    public bool IsAudioScriptableEmpty()
    {
        if (audioScriptable is null && warnEmptyAudio)
            Log.Warning("A behaviour checked for an audio scriptable to play an audio but the property was empty.");

        return audioScriptable is null;
    }

    public void PlayPatrolAudio()
    {
        if (IsAudioScriptableEmpty())
            return;

        if (state == State.normal && normalStateBehaviour is NormalStateBehaviour { playPatrolAudio: true })
            Speak(AudioScriptable.AudioType.NormalState);
        else if (state == State.alert && alertStateBehaviour is AlertStateBehaviour { playPatrolAudio: true })
            Speak(AudioScriptable.AudioType.AlertState);
    }

    private void SetAgentAudio()
    {
        SetAudioManager();
        if (agentAudio.IsAlive)
            return;

        agentAudio = Get<AudioSource>() ?? SceneObject.Add(new AudioSource());
        agentAudio.PlayOnEnable = false;
    }

    private void SetAudioManager()
    {
        if (!VornixAIAudioManager.instance.IsAlive)
            return;

        audioManager = VornixAIAudioManager.instance;
        audioManager.AddToManager(this);
    }
}
