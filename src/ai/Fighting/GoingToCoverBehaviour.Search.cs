namespace Torvane.AI;

// Choosing a cover.
public partial class GoingToCoverBehaviour
{
    /// <summary>A cover must lie this far inside the gunman's range, or it would leave it again to close in.</summary>
    private const float RangeMargin = 2;

    private const float FarSideStep = 2;

    /// <summary>The cosine within which something counts as straight ahead.</summary>
    private const float Ahead = 0.5f;

    public Layers coverLayers;

    /// <summary>How squarely a hiding place must face away from the target, as a cosine: -1 is best and 1 is worst.</summary>
    public float hideSensitivity = -0.25f;

    /// <summary>How far below and above the agent the foot of a cover may be.</summary>
    public Vector2 minAndMaxCoverPointHeight = new(-0.5f, 0.5f);

    public float searchDistance = 25;
    public bool showSearchDistance;
    public float minCoverHeight = 1;

    private readonly Collider[] findCoverColls = new Collider[25];
    private readonly float[] coverDistances = new float[25];

    /// <summary>Takes the nearest cover that will do, or leaves it to the gunman to manage without.</summary>
    public virtual void FindCover(Transform? coverToAvoid)
    {
        vornix.hitProps.hitWhileInCover = false;
        vornix.tookCover = false;
        foreach (var cover in Candidates(coverToAvoid))
        {
            if (FindHidingPlace(cover) is { } place)
            {
                ChooseCover(place, cover);
                return;
            }
        }

        NoCoversFound();
    }

    private static bool Holds(Collider cover, Transform? part) => part.IsAlive && part.SceneObject.IsUnder(cover.SceneObject);

    /// <summary>The covers worth a closer look, nearest first.</summary>
    private Span<Collider> Candidates(Transform? coverToAvoid)
    {
        var found = World.Physics.OverlapSphere(Position, searchDistance, findCoverColls, coverLayers);
        var targetCover = shooter.GetTargetCover();
        var wantsChange = ChancesInTen(shooter.changeCoverFrequency) && found != 1 && coverToAvoid is null;

        var kept = 0;
        foreach (var cover in findCoverColls.AsSpan(0, found))
        {
            var isSpent = cover.Transform == coverToAvoid || (isCoverBlown && cover.Transform == lastCover);
            var isStale = wantsChange && Holds(cover, lastCover);
            if (isSpent || isStale || Holds(cover, targetCover) || !IsFree(cover) || !IsWellPlaced(cover))
                continue;
            findCoverColls[kept] = cover;
            coverDistances[kept++] = Vector3.Distance(Position, cover.Transform.Position);
        }

        coverDistances.AsSpan(0, kept).Sort(findCoverColls.AsSpan(0, kept));
        return findCoverColls.AsSpan(0, kept);
    }

    private bool IsFree(Collider cover) =>
        cover.Get<VornixAICoverManager>()?.occupiedBy is not { IsDestroyed: false } holder || holder == Transform;

    private bool IsWellPlaced(Collider cover)
    {
        if (cover.Bounds.Size.Y < minCoverHeight)
            return false;

        var foot = cover.ClosestPoint(vornix.ValidateYPoint(cover.Transform.Position));
        var range = Vector3.Distance(foot, vornix.enemyColPoint);
        var rise = MathF.Abs(foot.Y) - MathF.Abs(Position.Y);
        return range + RangeMargin < shooter.distanceFromEnemy
            && range <= vornix.vision.visionDuringAttackState.sightRange
            && (rise == 0 || (rise >= minAndMaxCoverPointHeight.X && rise <= minAndMaxCoverPointHeight.Y))
            && !MeansRunningPastTarget(foot);
    }

    private bool MeansRunningPastTarget(Vector3 foot)
    {
        var target = vornix.enemyToAttack!.Transform;
        return Vector3.Dot((foot - Position).Normalized, Transform.Forward) >= Ahead
            && Vector3.Dot((foot - target.Position).Normalized, target.Forward) <= 0
            && Vector3.Dot((Position - target.Position).Normalized, target.Forward) >= Ahead;
    }

    /// <summary>Tries the side nearest to the cover's centre and, if that one faces the target, the far side.</summary>
    private NavigationHit? FindHidingPlace(Collider cover)
    {
        var size = cover.Require<Collider>().Bounds.Size;
        var centre = cover.Transform.Position;
        if (EdgeNear(centre, size.X + size.Z) is not { } edge)
            return null;

        if (!FacesAway(edge))
        {
            var beyond = centre - FarSideStep * (vornix.enemyColPoint - edge.Position).Normalized;
            if (EdgeNear(beyond, size.X + size.Z) is not { } farEdge || !FacesAway(farEdge))
                return null;
            edge = farEdge;
        }

        var standing = vornix.defaultVisionPos.Y;
        var eyeHeight = size.Y - EyeMargin > standing ? standing : standing / 2;
        var place = edge.Position;
        return vornix.IsPathReachable(place) && !shooter.CheckIfTargetSeenFromPoint(place, true, eyeHeight) ? edge : null;
    }

    private NavigationHit? EdgeNear(Vector3 point, float radius) =>
        World.Navigation.Sample(point, radius, out var ground) && World.Navigation.FindClosestEdge(ground, out var edge)
            ? edge
            : null;

    private bool FacesAway(NavigationHit edge) =>
        Vector3.Dot(edge.Normal, (vornix.enemyColPoint - edge.Position).Normalized) < hideSensitivity;
}
