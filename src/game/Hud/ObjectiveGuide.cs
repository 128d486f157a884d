namespace Torvane.Game;

/// <summary>
/// Shows the objective in words, marks it on the map, and points the way to it: a mark with the distance over the place
/// while it is in view, or an arrow on the oval round the middle of the screen, turned the way to go. Where buildings or
/// fences stand in the straight way, it leads to the next corner round them.
/// </summary>
public sealed class ObjectiveGuide : Component
{
    private const float PointerHeight = 2.6f;

    /// <summary>This near, the place speaks for itself.</summary>
    private const float ArrivedDistance = 3;

    /// <summary>A corner this near is being passed, so the pointer moves on to the one after it.</summary>
    private const float PassingDistance = 5;

    /// <summary>How far a corner of the walking path is moved off what it turns round, so that a rider clears it too.</summary>
    private const float Berth = 1.2f;

    /// <summary>How far from the arrow, towards the middle, its distance is written.</summary>
    private const float CaptionInset = 50;

    /// <summary>The way is planned afresh this often; between plans the corners are only checked off.</summary>
    private const float PlanSeconds = 0.25f;

    private readonly NavigationPath path = new();
    private (Transform? Target, float Time) planned = (null, float.NegativeInfinity);
    private bool hasPath;
    private Vector2 captionOverMark;
    private int shownMetres = -1;

    public Transform Player = null!;
    public SceneObject Banner = null!;
    public Label Words = null!;
    public MapMarker Marker = null!;
    public Box Pointer = null!;

    /// <summary>What is shown over a place in view.</summary>
    public SceneObject Mark = null!;

    /// <summary>What is shown on the rim for a place out of view; drawn pointing up, and turned.</summary>
    public Image Arrow = null!;

    public Label Distance = null!;

    /// <summary>Whether the pointer is on the screen at all.</summary>
    public bool IsPointing { get; private set; }

    /// <summary>Whether it is an arrow on the rim rather than a mark over the place.</summary>
    public bool IsArrow { get; private set; }

    /// <summary>From the screen's middle, in layout units: x to the right and y down.</summary>
    public Vector2 PointerOffset => Pointer.Offset;

    /// <summary>Where the arrow points on the screen, in degrees: 0 is up, 90 is right and 180 is down. 0 for a mark.</summary>
    public float ArrowAngle { get; private set; }

    /// <summary>The distance to the target itself, as written beside the pointer.</summary>
    public string DistanceText => Distance.Text;

    /// <summary>The place that the pointer shows: the target, or the next corner of the way round what blocks it.</summary>
    public Vector3 LeadsTo { get; private set; }

    // After the camera has moved, or the pointer would swim.
    public override int Order => 200;

    protected override void OnWake() => captionOverMark = Distance.Require<Box>().Offset;

    protected override void OnLateFrame()
    {
        var objective = Objective.Current;
        Banner.SetActive(objective is not null);
        Words.Text = objective?.Text ?? "";

        var target = objective?.Target;
        Marker.Enabled = target.IsAlive;
        if (target.IsAlive)
            Marker.Transform.Position = target.Position;

        var placed = target.IsAlive && World.Rendering.MainCamera is { } camera ? Guide(target, objective!.Way, camera) : null;
        IsPointing = placed is not null;
        Pointer.SceneObject.SetActive(IsPointing);
        if (placed is { } place)
            Show(place, (int)Vector3.Distance(target!.Position, Player.Position));
    }

    /// <summary>Null when there is no way to show: the player is there, or the place is straight above or below, or nowhere.</summary>
    private BandPlace? Guide(Transform target, LineRenderer? way, Camera camera)
    {
        var place = target.Position;
        if (!((place - Player.Position).Flat.Length() >= ArrivedDistance))
            return null;

        LeadsTo = NextCorner(target, way);
        return ScreenBand.Place(camera, LeadsTo + Vector3.Up * PointerHeight, World.Interface.LayoutSize);
    }

    private void Show(BandPlace place, int metres)
    {
        (IsArrow, ArrowAngle, Pointer.Offset) = (place.IsOnRim, place.IsOnRim ? place.Angle : 0, place.Offset);
        Mark.SetActive(!IsArrow);
        Arrow.SceneObject.SetActive(IsArrow);
        Arrow.Angle = ArrowAngle;
        Distance.Require<Box>().Offset = IsArrow ? -Vector2.Normalize(place.Offset) * CaptionInset : captionOverMark;
        if (metres != shownMetres)
            Distance.Text = $"{shownMetres = metres} m";
    }

    // The straight way is taken when the ground allows it. Otherwise the job's own line is followed if it draws one, and
    // the way that people walk if it does not.
    private Vector3 NextCorner(Transform target, LineRenderer? way)
    {
        Plan(target);
        if (!hasPath || path.Corners.Length <= 2)
            return target.Position;

        if (way is { IsRunning: true } && FirstAhead(way.Points, endsAtTarget: false) is { } onLine)
            return way.Points[onLine];
        var corners = path.Corners;
        if (FirstAhead(corners, endsAtTarget: true) is not { } turn)
            return target.Position;

        var outward = (corners[turn] - corners[turn - 1]).Flat.Normalized + (corners[turn] - corners[turn + 1]).Flat.Normalized;
        return corners[turn] + outward.Normalized * Berth;
    }

    private void Plan(Transform target)
    {
        if (planned.Target == target && Clock.RealTime - planned.Time < PlanSeconds)
            return;

        planned = (target, Clock.RealTime);
        var navigation = World.Navigation;
        hasPath = navigation.Sample(Player.Position, 4, out var from) && navigation.Sample(target.Position, 60, out var to)
            && (navigation.FindPath(from, to, path, NavigationAreas.Ground) || path.Status == PathStatus.Partial);
    }

    /// <summary>
    /// The index of the first corner after the start that is not being passed. A path's last corner is the target's own place.
    /// </summary>
    private int? FirstAhead(ReadOnlySpan<Vector3> corners, bool endsAtTarget)
    {
        for (var i = 1; i < corners.Length - (endsAtTarget ? 1 : 0); i++)
        {
            if ((corners[i] - Player.Position).Flat.Length() > PassingDistance)
                return i;
        }

        return null;
    }
}
