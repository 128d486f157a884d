namespace Torvane.Creatures;

/// <summary>
/// A trigger in front of a door, a counter or a poster. It offers itself while the player stands in it, and can then be used.
/// </summary>
public sealed class InteractionZone : Component
{
    private static readonly List<InteractionZone> Looked = [];

    private Rider? visitor;
    private float miss = float.PositiveInfinity;

    /// <summary>What using it does, in a few words for the HUD.</summary>
    public string Prompt { get; set; } = "";

    public bool OnFootOnly { get; set; }

    /// <summary>
    /// What the player must be looking at to be offered it, such as one poster of a board: the line of his look must pass
    /// within <see cref="FacingReach"/> of it, and nearer than to what any other zone that he is in faces. None means that
    /// standing in the zone is enough.
    /// </summary>
    public Transform? Faces { get; set; }

    public float FacingReach { get; set; } = 1;

    /// <summary>What is nearer than this before the player, along his look, is beside him rather than faced.</summary>
    private const float NearestFaced = 0.3f;

    /// <summary>
    /// A look that meets the face of what is faced more slantwise than this, as one along a board from right before it,
    /// passes it by: the cosine of the steepest angle from straight on.
    /// </summary>
    private const float SlantiestLook = 0.25f;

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
    protected override void OnFrame() =>
        Offer(visitor.IsAlive && !(OnFootOnly && (visitor.IsRiding || visitor.IsBusy)) && IsFaced(visitor));

    // Of the zones that the player is in and looks towards, only the one nearest his line of sight is offered.
    private bool IsFaced(Rider visitor)
    {
        if (!Faces.IsAlive)
            return true;

        miss = Miss(visitor);
        foreach (var other in Looked)
        {
            if (other != this && other.visitor == visitor && other.miss < miss)
                return false;
        }

        return float.IsFinite(miss);
    }

    // How far the player's line of sight passes from what the zone faces; infinite when it does not pass near enough. The
    // line is the camera's, which may pass over a shoulder; what counts as before the player is measured from his own place
    // along it, so that a camera pressed against a wall behind him does not look at the wall.
    private float Miss(Rider visitor)
    {
        var eye = World.Rendering.MainCamera?.Transform ?? visitor.Transform;
        var look = eye.Forward.Flat.Normalized;
        var towards = (Faces!.Position - eye.Position).Flat;
        var along = Vector3.Dot(towards, look);
        var ahead = along - Vector3.Dot((visitor.Transform.Position - eye.Position).Flat, look);
        var off = (towards - look * along).Length();
        var face = Faces.Forward.Flat;
        var isSlantwise = face.LengthSquared() > 0 && Vector3.Dot(look, face.Normalized) > -SlantiestLook;
        return ahead > NearestFaced && off <= FacingReach && !isSlantwise ? off : float.PositiveInfinity;
    }

    protected override void OnEnable() => Looked.Add(this);

    protected override void OnDisable()
    {
        // A hidden zone is not told that its visitor has gone, and hears of the arrival again when it is shown.
        if (!SceneObject.IsActive)
            visitor = null;
        (miss, _) = (float.PositiveInfinity, Looked.Remove(this));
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
