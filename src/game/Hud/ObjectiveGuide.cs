namespace Torvane.Game;

/// <summary>
/// Shows the objective in words, marks it on the map, and points the way to it: a mark with the distance over the place
/// while it is on the screen, or an arrow near the screen's edge, turned the way to go. Where buildings, fences, props or
/// a road block stand in the way, it leads to the next corner round them, wide enough for a horse; the small map's pin
/// goes the same way.
/// </summary>
public sealed class ObjectiveGuide : Component
{
    /// <summary>Over a place with no body of its own, such as a door or a corner of the way: about the middle of a door.</summary>
    private const float PlaceMarkHeight = 1.2f;

    /// <summary>How far up a body its mark sits: on a man's chest.</summary>
    private const float BodyMarkShare = 0.75f;

    /// <summary>A body taller than this is a building or a whole place, not something to mark on.</summary>
    private const float TallestBody = 4;

    /// <summary>This near, the place speaks for itself.</summary>
    private const float ArrivedDistance = 3;

    /// <summary>When no corner can be seen clear, one this near is being passed, so the pointer moves on to the next.</summary>
    private const float PassingDistance = 4;

    /// <summary>How far the middle of a ridden horse keeps from anything it passes: a horse's width.</summary>
    private const float HalfWidth = 0.9f;

    /// <summary>Half of a horse's own width, at its barrel.</summary>
    private const float FlankWidth = 0.4f;

    /// <summary>
    /// The height of the middle of the swept horse: its bottom, a hand over the ground, meets the boards of a porch or a
    /// boardwalk, a bale or a sandbag.
    /// </summary>
    private const float SweepHeight = 0.95f;

    /// <summary>How far a corner of the walking path may be moved off what it turns round, so that a rider clears it too.</summary>
    private static readonly float[] Berths = [1.3f, 2.2f, 3.2f, 0.65f];

    /// <summary>The last stretch to the target is not swept: a door, a board or a man stands in what he is marked on.</summary>
    private const float TargetReach = 2.5f;

    /// <summary>What a mark covers round its middle, in layout units: the ring, and its distance written over it.</summary>
    private static readonly Rect MarkExtent = new(-28, -46, 56, 60);

    /// <summary>The arrow's size and a little more, round its middle, in layout units.</summary>
    private const float ArrowSpan = 64;

    /// <summary>What the distance written beside the arrow covers, in layout units.</summary>
    private static readonly Vector2 CaptionSize = new(60, 24);

    /// <summary>How far a drawn body reaches past its hull, for a head, a hat or a tail, in metres.</summary>
    private const float BodyMargin = 0.35f;

    /// <summary>How far along the edge path an arrow moves at a time to get clear of the rider and his horse, in degrees.</summary>
    private const float SlideDegrees = 3;

    /// <summary>It moves no farther than a quarter of the way round.</summary>
    private const int MostSlides = 30;

    /// <summary>How far a mark moved off a plate stands from the plate's edge, in layout units.</summary>
    private const float PlateGap = 6;

    /// <summary>How far from the arrow, towards the middle, its distance is written.</summary>
    private const float CaptionInset = 50;

    /// <summary>How far past the end of a leg of a job's line something across it is ridden round, in metres.</summary>
    private const float BarrierReach = 30;

    /// <summary>Legs of a job's line that start this far from the player or nearer are checked for what stands on them.</summary>
    private const float LookedAhead = 80;

    /// <summary>A corner moved out this near the ground that a horse can be ridden over is on it.</summary>
    private const float OnTheWay = 0.1f;

    /// <summary>From under a porch's roof, the street where a horse can stand is this near.</summary>
    private const float MountReach = 6;

    /// <summary>The way is planned afresh this often; between plans the corners are only checked off.</summary>
    private const float PlanSeconds = 0.25f;

    private const Layers Obstacles = Layers.Scenery | Layers.Cover | Layers.Boardwalk;

    private readonly NavigationPath path = new();
    private readonly Collider[] touching = new Collider[1];
    private readonly RayHit[] hits = new RayHit[4];
    private readonly List<MeshRenderer> bodyParts = [];
    private Vector3[] corners = new Vector3[32];
    private int cornerCount;
    private (Transform? Target, float Time) planned = (null, float.NegativeInfinity);
    private (Transform? Target, float Lift) body;
    private Vector3 goal;
    private bool goalIsTarget;
    private bool leadsToGoal;
    private Vector3 corner;
    private Vector2 captionOverMark;
    private int shownMetres = -1;

    public Transform Player = null!;
    public SceneObject Banner = null!;
    public Label Words = null!;
    public MapMarker Marker = null!;
    public Box Pointer = null!;

    /// <summary>What is shown over a place in view.</summary>
    public SceneObject Mark = null!;

    /// <summary>What is shown near the edge for a place out of view; drawn pointing up, and turned.</summary>
    public Image Arrow = null!;

    public Label Distance = null!;

    /// <summary>The plates on the screen, kept clear of a mark as the edge path is kept clear of them.</summary>
    public List<Widget> Plates = [];

    /// <summary>Whether the pointer is on the screen at all.</summary>
    public bool IsPointing { get; private set; }

    /// <summary>Whether it is an arrow near the edge rather than a mark over the place.</summary>
    public bool IsArrow { get; private set; }

    /// <summary>From the screen's middle, in layout units: x to the right and y down.</summary>
    public Vector2 PointerOffset => Pointer.Offset;

    /// <summary>Where the arrow points on the screen, in degrees: 0 is up, 90 is right and 180 is down. 0 for a mark.</summary>
    public float ArrowAngle { get; private set; }

    /// <summary>The distance written beside the pointer: to the target, or to the edge of the ground that it keeps to.</summary>
    public string DistanceText => Distance.Text;

    /// <summary>
    /// The place that the pointer shows: the target, the edge of its ground, or the next corner of the way round what
    /// blocks it.
    /// </summary>
    public Vector3 LeadsTo { get; private set; }

    /// <summary>
    /// The way that the pointer follows, corner by corner, from where the player would mount to where it ends: the
    /// target, or the edge of its ground.
    /// </summary>
    public ReadOnlySpan<Vector3> Way => corners.AsSpan(0, cornerCount);

    /// <summary>Where the mark stands in the world while it is shown over a place.</summary>
    public Vector3 MarkedPlace { get; private set; }

    // After the camera has moved, or the pointer would swim.
    public override int Order => 200;

    protected override void OnWake() => captionOverMark = Distance.Require<Box>().Offset;

    protected override void OnLateFrame()
    {
        var objective = Objective.Current;
        Banner.SetActive(objective is not null);
        Words.Text = objective?.Text ?? "";

        var target = objective?.Target;
        var placed = target.IsAlive && World.Rendering.MainCamera is { } camera ? Guide(objective!, target, camera) : null;
        IsPointing = placed is not null;
        Pointer.SceneObject.SetActive(IsPointing);
        if (placed is { } place)
            Show(place, (int)Vector3.Distance(goalIsTarget ? target!.Position : goal, Player.Position));

        // The map's pin is where the pointer leads, so that the map and the pointer never send the player different ways.
        Marker.Enabled = target.IsAlive;
        if (target.IsAlive)
            Marker.Transform.Position = IsPointing ? LeadsTo : target.Position;
    }

    /// <summary>Null when there is no way to show: the player is there, or the place is straight above or below, or nowhere.</summary>
    private BandPlace? Guide(Objective objective, Transform target, Camera camera)
    {
        Plan(objective, target);
        var there = goalIsTarget ? target.Position : goal;
        if (!((there - Player.Position).Flat.Length() >= ArrivedDistance))
            return null;

        LeadsTo = leadsToGoal ? there : corner;
        MarkedPlace = leadsToGoal && goalIsTarget ? there + Vector3.Up * Lift(target) : LeadsTo + Vector3.Up * PlaceMarkHeight;
        return ScreenBand.Place(camera, MarkedPlace, World.Interface.LayoutSize);
    }

    private void Show(BandPlace place, int metres)
    {
        var offset = place.IsOnRim ? ClearOfTheRider(place.Offset) : OffThePlates(place.Offset);
        (IsArrow, ArrowAngle, Pointer.Offset) = (place.IsOnRim, place.IsOnRim ? place.Angle : 0, offset);
        Mark.SetActive(!IsArrow);
        Arrow.SceneObject.SetActive(IsArrow);
        Arrow.Angle = ArrowAngle;
        Distance.Require<Box>().Offset = IsArrow ? -Vector2.Normalize(place.Offset) * CaptionInset : captionOverMark;
        if (metres != shownMetres)
            Distance.Text = $"{shownMetres = metres} m";
    }

    // A mark that would lie under a plate, as for a place low on the left under the small map, stands just beside the
    // plate instead: on the side where it has least far to go, stays on the screen and lies under no other plate.
    private Vector2 OffThePlates(Vector2 offset)
    {
        Span<Vector2> ways = stackalloc Vector2[4];
        for (var round = 0; round < Plates.Count && Under(offset) is { } plate; round++)
        {
            var (low, high) = (offset + MarkExtent.Position, offset + MarkExtent.End);
            // A hair past the edge, so that the mark is not found touching the plate again.
            (low, high) = (low - Vector2.One, high + Vector2.One);
            (ways[0], ways[1], ways[2], ways[3]) = (new(plate.Position.X - high.X, 0), new(plate.End.X - low.X, 0),
                new(0, plate.Position.Y - high.Y), new(0, plate.End.Y - low.Y));
            var (best, isClear) = (Vector2.Zero, false);
            foreach (var way in ways)
            {
                if (!ScreenBand.Holds(offset + way + MarkExtent.Center, World.Interface.LayoutSize))
                    continue;
                var clears = Under(offset + way) is null;
                if (best == Vector2.Zero || (clears && !isClear) || (clears == isClear && way.LengthSquared() < best.LengthSquared()))
                    (best, isClear) = (way, clears);
            }
            if (best == Vector2.Zero)
                break;
            offset += best;
        }

        return offset;
    }

    /// <summary>The first shown plate that a mark at an offset would touch, in layout units from the middle, grown by the gap.</summary>
    private Rect? Under(Vector2 offset)
    {
        var (screen, layout) = (World.Input.ScreenSize, World.Interface.LayoutSize);
        var scale = screen.X / layout.X;
        var mark = MarkExtent.Moved(offset);
        foreach (var plate in Plates)
        {
            var area = plate.Placement.Area;
            if (!plate.IsRunning || area.IsEmpty)
                continue;
            var inLayout = new Rect((area.Position - screen / 2) / scale, area.Size / scale).Grown(PlateGap);
            if (!mark.Overlap(inLayout).IsEmpty)
                return inLayout;
        }

        return null;
    }

    // An arrow on the bottom of the path, for a place behind, slides along the path towards its side until it is clear of
    // the rider and of his own horse standing beside him, which may reach far out of the middle third, low down.
    private Vector2 ClearOfTheRider(Vector2 offset)
    {
        var (rider, horse) = (OnScreen(Player.SceneObject), MainManager.Instance.CurHorse is { } own && own.IsAlive ? OnScreen(own) : null);
        if (rider is null && horse is null)
            return offset;

        var layout = World.Interface.LayoutSize;
        var angle = MathF.Atan2(offset.X, -offset.Y) * Maths.ToDegrees;
        var toSide = offset.X >= 0 ? -1 : 1;
        for (var step = 0; step < MostSlides && Touches(offset, rider, horse); step++)
            offset = ScreenBand.RimAt(angle += toSide * SlideDegrees, layout);
        return offset;
    }

    private static bool Touches(Vector2 arrow, Rect? rider, Rect? horse)
    {
        var (head, caption) = (Rect.Around(arrow, new Vector2(ArrowSpan)),
            Rect.Around(arrow - Vector2.Normalize(arrow) * CaptionInset, CaptionSize));
        return (rider is { } a && (!head.Overlap(a).IsEmpty || !caption.Overlap(a).IsEmpty))
            || (horse is { } b && (!head.Overlap(b).IsEmpty || !caption.Overlap(b).IsEmpty));
    }

    /// <summary>
    /// Where a creature stands on the screen, in layout units from the middle: the box round its hull, from its feet, and a
    /// little more for a head or a hat. Null when it is not all in front.
    /// </summary>
    private Rect? OnScreen(SceneObject holder)
    {
        if (World.Rendering.MainCamera is not { } camera || holder.Get<Creature>() is not { } creature)
            return null;

        var hull = creature.Hull;
        var grown = new Vector3(hull.Radius + BodyMargin);
        var (low, high) = (Vector3.Min(hull.From, hull.To) - grown, Vector3.Max(hull.From, hull.To) + grown);
        low.Y = 0;
        var layout = World.Interface.LayoutSize;
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y,
                (corner & 4) == 0 ? low.Z : high.Z);
            var seen = camera.WorldToViewport(creature.Transform.Position + creature.Transform.Rotation * local);
            if (seen.Z <= 0)
                return null;
            var at = (new Vector2(seen.X, seen.Y) - new Vector2(0.5f)) * layout;
            (least, most) = (Vector2.Min(least, at), Vector2.Max(most, at));
        }

        return new Rect(least, most - least);
    }

    // The way is the job's own line if it draws one, and the way that a horse can be ridden if it does not: off the
    // porches and boardwalks that people walk on. From outside the target's ground it ends where it crosses the ground's
    // edge.
    private void Plan(Objective objective, Transform target)
    {
        var now = Clock.RealTime;
        var passing = !leadsToGoal && (corner - Player.Position).Flat.Length() < PassingDistance;
        if (planned.Target == target && now - planned.Time < PlanSeconds && !passing)
            return;

        planned = (target, now);
        var area = objective.Area;
        var outside = area.IsAlive && (area.Position - Player.Position).Flat.Length() > objective.AreaRadius;
        var aim = outside ? area!.Position : target.Position;
        var riding = World.Navigation.Riding;
        var start = riding.Sample(Player.Position, MountReach, out var from) ? from : Player.Position;

        cornerCount = 0;
        Add(start);
        if (!outside && objective.Way is { IsRunning: true } way && way.Points.Length > 1)
        {
            FollowLine(way.Points, riding);
            RideRound(aim, riding, isLast: true);
        }
        else if (riding.Sample(aim, 60, out var to)
            && (riding.FindPath(start, to, path) || path.Status == PathStatus.Partial)
            && path.Corners.Length > 2)
        {
            foreach (var point in path.Corners[1..^1])
                Add(point);
        }

        Add(aim);
        if (outside)
            EndAtEdge(area!.Position, objective.AreaRadius);
        (goal, goalIsTarget) = (corners[cornerCount - 1], !outside);
        ChooseCorner(start);
    }

    // A job's line may run through what a horse cannot ride through, such as the bales and sandbags of a road block across
    // the road, and so may the last stretch from its end to the target. Near the player, each leg that something stands
    // across is ridden round, to the first point of the line past it.
    private void FollowLine(ReadOnlySpan<Vector3> points, RidingGround riding)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var from = corners[cornerCount - 1];
            if ((from - Player.Position).Flat.Length() < LookedAhead && IsBarred(from, points[i], isLast: false))
            {
                while (i < points.Length - 1 && IsCrowded(points[i]))
                    i++;
            }

            RideRound(points[i], riding, isLast: false);
            Add(points[i]);
        }
    }

    /// <summary>
    /// Adds the corners of the riding way from the last corner towards a point, when something stands across the way
    /// close ahead of that corner: as far as the riding way is needed to get round it, and no farther.
    /// </summary>
    private void RideRound(Vector3 to, RidingGround riding, bool isLast)
    {
        var from = corners[cornerCount - 1];
        var (line, length) = (to - from, (to - from).Length());
        var near = length > BarrierReach ? from + line * (BarrierReach / length) : to;
        if ((from - Player.Position).Flat.Length() >= LookedAhead || !IsBarred(from, near, isLast && near == to)
            || !(riding.FindPath(from, to, path) || path.Status == PathStatus.Partial) || path.Corners.Length <= 2)
            return;
        foreach (var point in path.Corners[1..^1])
        {
            if ((point - from).Flat.Length() > BarrierReach)
                break;
            Add(point);
        }
    }

    // Whether something stands across the line itself, as a barrier does, rather than only beside it, as a tree by the road.
    private bool IsBarred(Vector3 from, Vector3 to, bool isLast)
    {
        var line = to - from;
        var length = line.Length() - (isLast ? TargetReach : 0);
        return length > FlankWidth && World.Physics.SphereCast(from + Vector3.Up * SweepHeight, FlankWidth, line, out var hit,
            length, Obstacles, skipTriggers: true) && hit.Distance > 0;
    }

    private bool IsCrowded(Vector3 point) =>
        World.Physics.OverlapSphere(point + Vector3.Up * SweepHeight, HalfWidth, touching, Obstacles) > 0;

    private void Add(Vector3 point)
    {
        if (cornerCount == corners.Length)
            Array.Resize(ref corners, corners.Length * 2);
        corners[cornerCount++] = point;
    }

    // Cuts the way where it first comes within the radius of the middle of the ground.
    private void EndAtEdge(Vector3 middle, float radius)
    {
        for (var i = 1; i < cornerCount; i++)
        {
            var (a, b) = (corners[i - 1], corners[i]);
            if ((b - middle).Flat.Length() > radius)
                continue;

            // Where the flat distance from the middle along a-b is the radius.
            var (d, f) = ((b - a).Flat, (a - middle).Flat);
            var (qa, qb, qc) = (Vector3.Dot(d, d), 2 * Vector3.Dot(f, d), Vector3.Dot(f, f) - radius * radius);
            var share = qa > 0 ? (-qb - MathF.Sqrt(MathF.Max(0, qb * qb - 4 * qa * qc))) / (2 * qa) : 0;
            corners[i] = Vector3.Lerp(a, b, Math.Clamp(share, 0, 1));
            cornerCount = i + 1;
            return;
        }
    }

    // The farthest corner that a horse can be ridden to in a straight line from here. When none can, the first that is
    // not being passed.
    private void ChooseCorner(Vector3 start)
    {
        var lead = -1;
        for (var i = 1; i < cornerCount; i++)
        {
            var isLast = i == cornerCount - 1;
            var point = isLast ? corners[i] : Wide(i, start);
            if (!IsClear(start, point, isLast))
                break;
            (lead, corner) = (i, point);
        }

        if (lead < 0)
        {
            lead = 1;
            while (lead < cornerCount - 1 && (corners[lead] - Player.Position).Flat.Length() <= PassingDistance)
                lead++;
            corner = lead == cornerCount - 1 ? corners[lead] : Wide(lead, start);
        }

        leadsToGoal = lead == cornerCount - 1;
    }

    /// <summary>
    /// A corner moved out, away from what it turns round: the least of a few berths that leaves room for a horse and can
    /// be ridden to from here, as when the walking path hugs a porch and its posts.
    /// </summary>
    private Vector3 Wide(int i, Vector3 start)
    {
        var outward = ((corners[i] - corners[i - 1]).Flat.Normalized + (corners[i] - corners[i + 1]).Flat.Normalized).Normalized;
        var roomy = corners[i];
        var found = false;
        foreach (var berth in Berths)
        {
            var point = corners[i] + outward * berth;
            if (World.Physics.OverlapSphere(point + Vector3.Up * SweepHeight, HalfWidth, touching, Obstacles) > 0
                || !World.Navigation.Riding.Sample(point, OnTheWay, out _))
                continue;
            if (IsClear(start, point, isLast: false))
                return point;
            if (!found)
                (roomy, found) = (point, true);
        }

        return roomy;
    }

    private bool IsClear(Vector3 from, Vector3 to, bool isLast)
    {
        var (start, line) = (from + Vector3.Up * SweepHeight, to - from);
        var length = line.Length() - (isLast ? TargetReach : 0);
        if (length < HalfWidth)
            return true;

        // What the player already stands beside, such as the post of the porch he is under, does not close every way: a
        // horse's own width must still pass it.
        var found = World.Physics.SphereCastAll(start, HalfWidth, line, hits, length, Obstacles, skipTriggers: true);
        var isBeside = false;
        for (var i = 0; i < found; i++)
        {
            if (hits[i].Distance > 0)
                return false;
            isBeside = true;
        }

        return !isBeside || !World.Physics.SphereCast(start, FlankWidth, line, out var flank, length, Obstacles, skipTriggers: true)
            || flank.Distance == 0;
    }

    /// <summary>
    /// How high over the target its mark stands: up the body of a man or an animal, or of a thing that is drawn, if it
    /// has one; else at the height of a door's middle.
    /// </summary>
    private float Lift(Transform target)
    {
        if (body.Target == target)
            return body.Lift;

        // A mark may be a child of what it marks, as a foe's is.
        var holder = target.SceneObject.Parent is { Parent: not null } parent ? parent : null;
        if ((target.SceneObject.Get<Creature>() ?? holder?.Get<Creature>()) is { } creature)
        {
            var hull = creature.Hull;
            body = (target, (MathF.Max(hull.From.Y, hull.To.Y) + hull.Radius) * BodyMarkShare + creature.Transform.Position.Y
                - target.Position.Y);
            return body.Lift;
        }

        var bounds = BodyOf(target.SceneObject);
        if (bounds is null && holder is not null)
            bounds = BodyOf(holder);
        if (bounds is not { } box || box.Size.Y > TallestBody)
            return PlaceMarkHeight;

        // Kept only once a body is found: a thing that is not yet shown has none.
        body = (target, box.Min.Y + box.Size.Y * BodyMarkShare - target.Position.Y);
        return body.Lift;
    }

    private Bounds? BodyOf(SceneObject holder)
    {
        bodyParts.Clear();
        holder.CollectInChildren(bodyParts);
        var bounds = Bounds.Empty;
        foreach (var part in bodyParts)
        {
            if (part.IsRunning && part.Mesh is not null)
                bounds = new Bounds(Vector3.Min(bounds.Min, part.Bounds.Min), Vector3.Max(bounds.Max, part.Bounds.Max));
        }

        return bounds.Max.Y >= bounds.Min.Y ? bounds : null;
    }
}
