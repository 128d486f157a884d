using System.Diagnostics.CodeAnalysis;

namespace Torvane.AI;

/// <summary>
/// Plays an agent's animator states by name, and ignores a request for the one that it played last. "1.Flinch" names a state on
/// layer 1.
/// </summary>
public class AnimationManager(Animator anim, VornixAI vornix)
{
    private string? currentState;

    /// <summary>
    /// Reports to the content check each named state that the component's animator lacks. An empty name is no fault.
    /// </summary>
    public static void CheckStates(ContentCheck check, Component owner, params IEnumerable<string?> names)
    {
        foreach (var name in names.OfType<string>().Where(name => name != ""))
        {
            TrySplit(name, out var animName, out var layer);
            if (owner.Get<Animator>()?.HasState(animName, layer) != true)
                check.Fault("animation", $"the object's animator has no state '{name}'");
        }
    }

    /// <summary>Cross-fades to a state. An empty name switches the animator off, and an unknown one plays nothing.</summary>
    /// <param name="overplay">Lets the next request for the same state start it again.</param>
    public virtual void Play(string? state, float time = 0.25f, bool overplay = false)
    {
        if (state == currentState)
            return;

        anim.Enabled = !string.IsNullOrEmpty(state);
        if (!CheckAnimExists(state))
            return;

        GetAnimNameAndLayer(state, out var animName, out var layer);
        anim.CrossFade(animName, time, layer);
        currentState = overplay ? "" : state;
    }

    public bool CheckAnimExists([NotNullWhen(true)] string? stateName)
    {
        if (string.IsNullOrEmpty(stateName))
            return false;

        GetAnimNameAndLayer(stateName, out var animName, out var layer);
        return anim.HasState(animName, layer);
    }

    public void ResetLastState() => currentState = "";

    private static bool TrySplit(string name, out string animName, out int layer)
    {
        (animName, layer) = (name, 0);
        if (!name.Contains('.'))
            return true;

        var pieces = name.Split('.');
        if (!int.TryParse(pieces[0], out layer))
            return false;

        animName = pieces[1];
        return true;
    }

    private void GetAnimNameAndLayer(string name, out string animName, out int layer)
    {
        if (!TrySplit(name, out animName, out layer))
            vornix.World.Log.Warning($"Failed to Parse Layer given animation {name}");
    }
}
