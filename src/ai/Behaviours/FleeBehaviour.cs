namespace Torvane.AI;

/// <summary>Goes in the attack slot of an agent that runs instead of fighting: away from the threat, or to a set place.</summary>
public class FleeBehaviour : StateBehaviour
{
    private const int FramesPerDistanceTest = 6;

    /// <summary>The distance from the threat that counts as safe.</summary>
    public float distanceRun = 10;

    public float moveSpeed = 5;
    public float turnSpeed = 5;
    public string moveAnim = "";
    public float moveAnimT = 0.25f;

    public bool goToPosition;
    public Vector3 setPosition;
    public bool showPosition;

    /// <summary>Invoked on reaching the set place.</summary>
    public EventList reachEvent = new();

    public bool playAudio;
    public bool alwaysPlayAudio;

    private Transform? lastEnemy;
    private bool isMoving;
    private float cornersDist;
    private int _framesElapsed;

    public Vector3 fleeingTo { get; private set; }

    protected virtual void Flee()
    {
        if (goToPosition)
            RunToSetPosition();
        else if (isMoving)
            Move(fleeingTo);
        else if (!vornix.HasTarget && Vector3.Distance(Transform.Position, lastEnemy!.Position) >= distanceRun)
            vornix.SetState(VornixAI.State.alert);
        else
            Move(fleeingTo = PointAwayFrom(lastEnemy!.Position));
    }

    // A point without a path is given up at once, so that the next frame draws another.
    protected virtual void Move(Vector3 pos) =>
        isMoving = !vornix.MoveTo(pos, moveSpeed, turnSpeed, moveAnim, moveAnimT) && vornix.isPathReachable;

    protected override void OnOpen()
    {
        _framesElapsed = 0;
        vornix.isFleeing = true;
        if (playAudio && (alwaysPlayAudio || TossCoin()))
            vornix.Speak(AudioScriptable.AudioType.Fleeing);
    }

    protected override void OnMain()
    {
        if (vornix.HasTarget)
            lastEnemy = vornix.enemyToAttack.Transform;

        if (lastEnemy.IsAlive)
            Flee();
        else
            vornix.SetState(VornixAI.State.alert);
    }

    // A hit only interrupts the flight. So does a link, which closes the behaviour without a change of state.
    protected override void OnClose()
    {
        if (vornix.state is not (VornixAI.State.hit or VornixAI.State.attack))
            (lastEnemy, isMoving, vornix.isFleeing) = (null, false, false);
    }

    protected override void OnValidate()
    {
        if (goToPosition && setPosition == Vector3.Zero)
            setPosition = Transform.Position;
    }

    protected override void OnCheck(ContentCheck check) => AnimationManager.CheckStates(check, this, [moveAnim]);

    private Vector3 PointAwayFrom(Vector3 threat)
    {
        var away = Transform.Position + (Transform.Position - threat);
        return vornix.IsPathReachable(away) ? away : vornix.RandomSpherePoint(Transform.Position, distanceRun);
    }

    private void RunToSetPosition()
    {
        if (_framesElapsed++ % FramesPerDistanceTest == 0)
        {
            if (!vornix.IsPathReachable(setPosition))
            {
                vornix.SetState(VornixAI.State.alert);
                return;
            }

            cornersDist = vornix.CalculateCornersDistanceFrom(Transform.Position, setPosition);
        }

        if (cornersDist > 2 * vornix.navmeshAgent.Radius)
        {
            Move(setPosition);
            if (isMoving || !vornix.isPathReachable)
                return;
        }

        reachEvent.Invoke();
        vornix.SetState(VornixAI.State.alert);
    }
}
