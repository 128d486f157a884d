namespace Torvane.AI;

// Strolling about near the leader, and stepping aside when something bumps into the companion.
public partial class CompanionBehaviour
{
    private const float SkinThickness = 0.1f;

    public bool wanderAround;

    /// <summary>The least and the most seconds spent at each point.</summary>
    public Vector2 wanderPointTime = new(3, 5);

    public float wanderMoveSpeed = 2;
    public List<string> wanderIdleAnims = [];
    public string wanderMoveAnim = "";
    public bool moveAwayOnContact;
    public Layers layersToAvoid;
    public bool walkOnMoveAway;

    private readonly Collider[] checkSkinHitArr = new Collider[10];
    private Vector3 wanderPoint;
    private bool wanderPointGenerated;
    private float _wanderPointTimer;
    private float _chosenWanderPointTime;
    private string? chosenWanderIdleAnim;
    private bool moveToAvoidContact;

    protected virtual void GenerateWanderPoint()
    {
        if (!DrawPointNearLeader(followIfDistance - 1))
            return;

        _chosenWanderPointTime = DrawSeconds(wanderPointTime);
        if (wanderIdleAnims.Count > 0)
            chosenWanderIdleAnim = World.Random.Pick(wanderIdleAnims);

        wanderPointGenerated = true;
    }

    protected virtual void Wander()
    {
        if (!wanderPointGenerated)
            GenerateWanderPoint();

        if (!vornix.IsPathReachable(wanderPoint))
        {
            Idle();
            return;
        }

        IdleAudio();
        if (!vornix.MoveTo(wanderPoint, wanderMoveSpeed, turnSpeed, wanderMoveAnim, animsT))
            return;

        Play(chosenWanderIdleAnim, animsT);
        _wanderPointTimer += Clock.Delta;
        if (_wanderPointTimer < _chosenWanderPointTime)
            return;

        GenerateWanderPoint();
        _wanderPointTimer = 0;
    }

    protected virtual void CheckSkin()
    {
        // One point for each bump: with a new one in every frame of the contact, she would only dither on the spot.
        if (!moveAwayOnContact || moveToAvoidContact || !IsTouched() || !DrawPointNearLeader(2 * vornix.navmeshAgent.Height + 1))
            return;

        moveToAvoidContact = true;
        _wanderPointTimer = 0;
    }

    protected virtual void MoveToAvoidContact()
    {
        bypass.Reset();
        if (follow)
            PlayFollowAudio();

        // A point that turns out to be out of reach is given up, or the companion would wait for it for ever.
        if (GoTo(wanderPoint, walkOnMoveAway) || !vornix.isPathReachable)
            moveToAvoidContact = false;
    }

    private bool IsTouched() => vornix.FirstBeside(SkinThickness, layersToAvoid, checkSkinHitArr) is not null;

    /// <summary>Draws the next point to go to, and tells whether it is a short walk away.</summary>
    private bool DrawPointNearLeader(float range)
    {
        wanderPoint = vornix.companionTo.IsAlive ? vornix.RandomSpherePoint(vornix.companionTo.Position, range) : Vector3.Zero;
        return wanderPoint != Vector3.Zero &&
               vornix.CalculateCornersDistanceFrom(Transform.Position, wanderPoint) <= followIfDistance;
    }
}
