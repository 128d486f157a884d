namespace Torvane.Engine;

/// <summary>
/// Keeps a body on the navigation mesh and out of other agents, and holds its destination. It never walks by itself:
/// its owner moves it, or moves the transform, which the agent then follows.
/// </summary>
public sealed class NavigationAgent : Component
{
    // Less than a storey, so that an agent whose roof has not arrived yet does not drop to the ground below.
    private const float FootingReach = 1.2f;
    private const float WarpReach = 4f;
    private const float LinkSlack = 0.2f;

    public float Radius = 0.4f;
    public float Height = 1.8f;

    /// <summary>The height of the object's origin above its feet.</summary>
    public float BaseOffset;

    public NavigationAreas Areas = NavigationAreas.All;

    /// <summary>Of two agents that overlap, the one with the higher number gives way.</summary>
    public int AvoidancePriority = 50;

    /// <summary>Off for a body with a motor of its own: others keep out of it, but nothing here shifts it.</summary>
    public bool IsPushable = true;

    private readonly NavigationPath path = new();
    private Spot? footing;
    private Vector3 footingFoundFor;
    private LinkCrossing? link;

    /// <summary>
    /// Where the agent is heading. Setting it at the start of a link that leads there puts the agent on that link.
    /// </summary>
    public Vector3 Destination
    {
        get;
        set
        {
            field = value;
            link ??= LinkAtHand();
        }
    }

    /// <summary>The way from here to the destination, planned when it is asked for.</summary>
    public NavigationPath Path
    {
        get
        {
            World.Navigation.FindPath(Feet, Destination, path, Areas);
            return path;
        }
    }

    public bool IsOnMesh => Footing is not null;

    public bool IsOnLink => link is not null;

    /// <summary>The link being crossed. The owner carries the body over it and then calls <see cref="CompleteLink"/>.</summary>
    public LinkCrossing CurrentLink => link ?? default;

    internal Vector3 Feet => Transform.Position - Vector3.Up * BaseOffset;

    private Spot? Footing
    {
        get
        {
            var feet = Feet;
            if (footing is not { Cell.Region.IsRetired: false } || feet != footingFoundFor)
                (footing, footingFoundFor) = (World.Navigation.Nearest(feet, FootingReach), feet);
            return footing;
        }
    }

    /// <summary>Moves the body over the ground, sliding along borders and round other agents.</summary>
    public void Move(Vector3 offset)
    {
        if (IsRunning && offset.IsFinitePoint)
            Shift(World.Navigation.Crowd.SteerRound(this, offset.XZ));
    }

    /// <summary>
    /// Puts the body on the ground nearest to a point, off any link. With no ground near, it stays where it is.
    /// </summary>
    public bool Warp(Vector3 point)
    {
        link = null;
        if (World.Navigation.Nearest(point, WarpReach) is not { } spot)
            return false;
        StandOn(spot);
        return true;
    }

    public void CompleteLink()
    {
        if (link is { } crossed)
            Warp(crossed.End);
    }

    internal void Shift(Vector2 offset)
    {
        if (!IsOnLink && Footing is { } spot)
            StandOn(Walker.Slide(spot, offset));
    }

    protected override void OnEnable() => World.Navigation.Crowd.Add(this);

    protected override void OnDisable()
    {
        link = null;
        World.Navigation.Crowd.Remove(this);
    }

    private Vector3 Standing(Vector3 ground) => ground + Vector3.Up * BaseOffset;

    private void StandOn(Spot spot)
    {
        Transform.Position = Standing(spot.Position);
        (footing, footingFoundFor) = (spot, Feet);
    }

    private LinkCrossing? LinkAtHand()
    {
        var reach = Radius + LinkSlack;
        if (!IsRunning || !World.Navigation.IsLinkStartNear(Feet, reach))
            return null;
        return Path.FirstLink is { } first && Vector3.Distance(first.Start, Feet) <= reach ? first : null;
    }
}
