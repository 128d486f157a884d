namespace Torvane.Creatures;

/// <summary>
/// A trigger in front of a door, a counter or a poster. It offers itself while the player stands in it, and can then be used.
/// </summary>
public sealed class InteractionZone : Component
{
    private Rider? visitor;

    /// <summary>What using it does, in a few words for the HUD.</summary>
    public string Prompt { get; set; } = "";

    public bool OnFootOnly { get; set; }

    public EventList<InteractionZone> Entered { get; } = new();

    public EventList<InteractionZone> Left { get; } = new();

    public EventList Activated { get; } = new();

    public bool IsOffered { get; private set; }

    public void Activate()
    {
        if (IsOffered)
            Activated.Invoke();
    }

    protected override void OnTriggerEnter(Collider other) => visitor = other.Get<Rider>() ?? visitor;

    protected override void OnTriggerExit(Collider other)
    {
        if (visitor?.SceneObject == other.SceneObject)
            visitor = null;
    }

    // Asked every frame, since the player may mount or dismount without leaving.
    protected override void OnFrame() => Offer(visitor.IsAlive && !(OnFootOnly && (visitor.IsRiding || visitor.IsBusy)));

    protected override void OnDisable()
    {
        // A hidden zone is not told that its visitor has gone, and hears of the arrival again when it is shown.
        if (!SceneObject.IsActive)
            visitor = null;
        Offer(false);
    }

    private void Offer(bool isOffered)
    {
        if (isOffered == IsOffered)
            return;
        IsOffered = isOffered;
        (isOffered ? Entered : Left).Invoke(this);
    }
}
