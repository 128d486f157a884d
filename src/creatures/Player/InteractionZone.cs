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
    /// What the player must face to be offered it, such as one poster of a board. He faces it when he stands before it
    /// and his body is turned to it: it lies no farther to his side, along its face, than <see cref="FacingReach"/>, and
    /// the line ahead of him passes within that of it, nearer than to what any other zone that he is in faces. Failing
    /// that, he faces it when the crosshair lies on its face, of <see cref="FaceSize"/>, from near by. None means that
    /// standing in the zone is enough.
    /// </summary>
    public Transform? Faces { get; set; }

    public float FacingReach { get; set; } = 1;

    /// <summary>The width and height of the face of what is faced, round its middle.</summary>
    public Vector2 FaceSize { get; set; } = new(1, 1);

    /// <summary>What is nearer than this before the player, along his look, is beside him rather than faced.</summary>
    private const float NearestFaced = 0.3f;

    /// <summary>
    /// A body turned to the face of what is faced more slantwise than this, as one along a board, passes it by: the cosine
    /// of the steepest angle from straight on.
    /// </summary>
    private const float SlantiestFacing = 0.25f;

    /// <summary>The crosshair counts on a face only this near the player, in metres.</summary>
    private const float CrosshairReach = 4;

    /// <summary>
    /// Any face under the crosshair ranks after every face that a body is turned to, whatever their misses: the body says
    /// more of what the player means than a camera over his shoulder.
    /// </summary>
    private const float CrosshairRank = 100;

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

    // How far the line ahead of the player passes from what the zone faces; failing that, ranked after it, how far from
    // the face's middle the crosshair lies on the face; infinite when neither meets it.
    private float Miss(Rider visitor)
    {
        var face = Faces!.Forward.Flat;
        var body = visitor.Transform;
        if (MissAlong(body.Position, body.Forward.Flat.Normalized, face) is { } off)
            return off;
        return World.Rendering.MainCamera?.Transform is { } eye && OnFace(eye, body.Position, face) is { } aside
            ? CrosshairRank + aside
            : float.PositiveInfinity;
    }

    // A body turned along a board would otherwise face a poster some steps to his side, past the one that he stands before
    // and has the crosshair on.
    private float? MissAlong(Vector3 from, Vector3 look, Vector3 face)
    {
        var towards = (Faces!.Position - from).Flat;
        var ahead = Vector3.Dot(towards, look);
        var off = (towards - look * ahead).Length();
        var normal = face.LengthSquared() > 0 ? face.Normalized : Vector3.Zero;
        var aside = normal == Vector3.Zero ? 0 : (towards - normal * Vector3.Dot(towards, normal)).Length();
        return ahead > NearestFaced && off <= FacingReach && aside <= FacingReach && !IsSlantwise(look, face) ? off : null;
    }

    // Where the crosshair's line meets the plane of the face, if that is on the face and near the player.
    private float? OnFace(Transform eye, Vector3 player, Vector3 face)
    {
        var (look, normal) = (eye.Forward, Faces!.Forward);
        var toward = Vector3.Dot(look, normal);
        if (toward > -0.01f || IsSlantwise(look.Flat.Normalized, face))
            return null;

        var hit = eye.Position + look * (Vector3.Dot(Faces.Position - eye.Position, normal) / toward);
        var local = Faces.ToLocal(hit);
        var isOnFace = MathF.Abs(local.X) <= FaceSize.X / 2 && MathF.Abs(local.Y) <= FaceSize.Y / 2;
        var isNear = Vector3.Dot(hit - eye.Position, look) > 0 && (hit - player).Flat.Length() <= CrosshairReach;
        return isOnFace && isNear ? new Vector2(local.X, local.Y).Length() : null;
    }

    private static bool IsSlantwise(Vector3 look, Vector3 face) =>
        face.LengthSquared() > 0 && Vector3.Dot(look, face.Normalized) > -SlantiestFacing;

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
