/*
 * Tunes how the agent senses, turns, takes targets and answers noises; the code for these reads
 * the fields at the moment of use, so a changed value counts from the next call. OnValidate
 * overwrites values that break a rule, while OnCheck changes nothing and reports a missing
 * component or hands animation names over for checking. The fields are not all constant in play,
 * since SetEnemy clears friendly.
 */
namespace Torvane.AI;

// Everything that a template stores about an agent.
public partial class VornixAI
{
    // General.
    public bool useRootMotion;
    public Layers groundLayers = Layers.All;
    public AudioScriptable? audioScriptable;
    public AudioSource? agentAudio;
    public Waypoints waypoints = new();
    public bool distanceCull;
    public string animToPlayOnCull = "";

    // Senses.
    public Vision vision = new();
    public bool checkEnemyContact;
    public float enemyContactRadius = 1.2f;
    public bool friendly;
    /// <summary>
    /// An enemy that no path reaches is then passed to IgnoreEnemy, which drops the target and
    /// leaves the agent alert, instead of being attacked.
    /// </summary>
    public bool ignoreUnreachableEnemy;
    /// <summary>
    /// IgnoreEnemy sends the agent to one of these at random. A zero point means no place, and the
    /// agent then stays where it is.
    /// </summary>
    public List<Vector3> fallBackPoints = [];

    // Gaps and drops.
    public bool useOffMeshLinks;
    public OffMeshLinkJumpMethod jumpMethod = OffMeshLinkJumpMethod.Parabola;
    public float jumpHeight = 2;
    public float jumpDuration = 0.8f;
    public bool useMovementSpeedForJump;
    public float jumpSpeed = 3;
    public string jumpAnim = "";
    public string fallAnim = "";
    public float jumpAnimT = 0.25f;
    public EventList onTeleportStart = new();
    public EventList onTeleportEnd = new();

    // Ladders.
    public bool climbLadders;
    public Layers ladderLayers;
    public float climbUpSpeed = 3;
    public string climbUpAnim = "";
    public float climbToTopDuration = 1;
    public string climbToTopAnim = "";
    public float climbToTopHeadRoom = 0.4f;
    public float climbAnimT = 0.25f;

    // The behaviour of each state.
    public bool useNormalStateOnAwake;
    public Component? normalStateBehaviour;
    public bool useAlertStateOnAwake;
    public Component? alertStateBehaviour;
    public Component? attackStateBehaviour;
    public bool coverShooterMode;
    public Component? coverShooterBehaviour;
    public Component? goingToCoverBehaviour;
    public bool useSurprisedState;
    public Component? surprisedStateBehaviour;

    // Noises.
    public bool canDistract = true;
    public Component? distractedStateBehaviour;
    public float priorityLevel = 50;
    /// <summary>
    /// A noise heard while already distracted switches the behaviour off and on again, so that it
    /// starts afresh for the new point.
    /// </summary>
    public bool turnOnEveryDistraction = true;
    /// <summary>
    /// Alert is entered before the distraction and so becomes previousState. An agent that was in
    /// the normal state then looks with the alert cone and no longer counts as off guard.
    /// </summary>
    public bool turnAlertOnDistract;
    public bool playDistractedAudios;

    // Hits.
    public bool useHitCooldown;
    public int maxHitCount = 3;
    public float hitCooldown = 5;
    public Component? hitStateBehaviour;

    // Death.
    public string deathAnim = "";
    public float deathAnimT = 0.25f;
    public bool disableCapsuleColliderOnDeath;
    public bool playDeathAudio;
    public float deathCallRadius = 10;
    public Layers agentLayersToDeathCall;
    public bool useRagdoll;
    public bool useNaturalVelocity;
    /// <summary>
    /// On revival a ragdoll agent is warped to where this bone came to rest, before the bones get
    /// their old pose back.
    /// </summary>
    public Transform? hipBone;
    public Vector3 deathRagdollForce;
    public EventList deathEvent = new();
    public bool destroyOnDeath;
    public float timeBeforeDestroy = 5;

    // Companions.
    public bool companionMode;
    public Transform? companionTo;
    public Component? companionBehaviour;

    public bool warnEmptyAudio;

    // Notes for whoever edits the agent; play takes no notice of them.
    public bool warnEmptyBehavioursOnStart = true;
    public bool warnEmptyAnimations = true;
    public bool warnAnomaly = true;
    public bool showEnemyContactRadius;
    public bool showPoints;
    public bool showDeathCallRadius;

    protected override void OnValidate()
    {
        // Exactly one of the two start states holds. Only useNormalStateOnAwake is a real choice,
        // as a value set on the other is overwritten here.
        useAlertStateOnAwake = !useNormalStateOnAwake;
        enemyContactRadius = MathF.Max(enemyContactRadius, 0);
        priorityLevel = Math.Clamp(priorityLevel, 0, 100);
        waypoints.WaypointsValidation(Transform.Position);
        vision.Validate();
        vision.CheckHostileAndAlertItemEqual();
        // Only the run of zero points at the head of the list is filled in, and the first point
        // that is set ends the loop. With zero, zero, (4, 0, 1), the first two become the agent's
        // own position and the third is kept.
        for (var i = 0; i < fallBackPoints.Count && fallBackPoints[i] == Vector3.Zero; i++)
            fallBackPoints[i] = Transform.Position;
    }

    protected override void OnCheck(ContentCheck check)
    {
        // Sight, turning and noises use navmeshAgent without a null test, so an agent lacking the
        // component would fail in play.
        if (Get<NavigationAgent>() is null)
            check.Fault(nameof(navmeshAgent), "an agent needs a NavigationAgent on its object");

        AnimationManager.CheckStates(check, this, animToPlayOnCull, jumpAnim, fallAnim, climbUpAnim, climbToTopAnim, deathAnim,
            waypoints.leftTurnAnimNormal, waypoints.rightTurnAnimNormal,
            waypoints.leftTurnAnimAlert, waypoints.rightTurnAnimAlert);
    }
}
