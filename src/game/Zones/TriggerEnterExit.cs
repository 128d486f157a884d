namespace Torvane.Game;

/// <summary>A trigger zone that runs its event lists when an object with the watched tag comes and goes.</summary>
public sealed class TriggerEnterExit : Component
{
    public EventList TriggerEnter = new();
    public EventList TriggerExit = new();

    /// <summary>Runs for an object tagged <see cref="TagNotToCheck"/>, while no watched object is inside.</summary>
    public EventList ElseTriggerEnter = new();

    [Tag]
    public string TagToCheck = "";

    [Tag]
    public string? TagNotToCheck;

    public bool IsAllow;
    public bool CanCheckOtherTag;

    /// <summary>The last watched object that entered.</summary>
    public SceneObject? OtherObject;

    /// <summary>Whether a watched object is inside.</summary>
    public bool once;

    protected override void OnEnable() => once = false;

    protected override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (!once && tag == TagToCheck)
        {
            once = true;
            OtherObject = other.SceneObject;
            Announce(tag, TriggerEnter);
        }
        else if (!once && CanCheckOtherTag && tag != SceneObject.Untagged && tag == TagNotToCheck)
        {
            Announce(tag, ElseTriggerEnter);
        }
        else
        {
            Log.Info($"{TagToCheck}is'nt Mach With Trigger{tag}");
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag != TagToCheck)
            return;

        once = false;
        Log.Info($"{TagToCheck}is Out from the Trigger{SceneObject.Name}");
        TriggerExit.Invoke();
    }

    private void Announce(string tag, EventList calls)
    {
        Log.Info($"{tag}is in Trigger{SceneObject.Name}");
        calls.Invoke();
    }
}
