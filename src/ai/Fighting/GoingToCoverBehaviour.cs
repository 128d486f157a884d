namespace Torvane.AI;

/// <summary>Takes a gunman behind the nearest cover that hides it, and keeps it there until it attacks or is flanked.</summary>
public partial class GoingToCoverBehaviour : StateBehaviour
{
    /// <summary>A cover is not judged until the agent has had this long to get down behind it.</summary>
    private const float SettlingSeconds = 0.55f;

    /// <summary>This near to its hiding place an agent has arrived.</summary>
    private const float SettledDistance = 0.05f;

    /// <summary>An eye must be this far below the top of a cover to be hidden by it.</summary>
    private const float EyeMargin = 0.2f;

    /// <summary>
    /// How far past a cover's origin the ray that finds its face may look, for an origin that stands at the cover's
    /// foot or edge rather than inside it. A ray without an end would read every collider filed across the map.
    /// </summary>
    private const float BeyondCoverOrigin = 2;

    /// <summary>A cover at least this high is stood behind; a lower one is crouched behind.</summary>
    public float highCoverHeight = 3;

    public string highCoverAnim = "";
    public string lowCoverAnim = "";
    public float coverAnimT = 0.25f;
    public bool rotateToCoverNormal = true;

    /// <summary>Degrees a second.</summary>
    public float rotateToCoverSpeed = 300;

    public bool onlyAttackAfterCover;
    public bool playAudioOnGoingToCover;
    public bool alwaysPlayAudio;

    private readonly LinkBypass bypass = new();
    private CoverShooterBehaviour shooter = null!;
    private bool isCoverBlown;
    private float takingCoverElapsed;

    /// <summary>The cover that an agent holds, and the point behind it where it hides.</summary>
    public readonly record struct CoverProperties(
        Transform? cover, Vector3 coverPoint, float coverHeight, VornixAICoverManager? coverManager);

    public CoverProperties coverProps { get; private set; }

    public Transform? lastCover { get; private set; }

    private Vector3 Position => Transform.Position;

    public override void OnStart()
    {
        shooter = Require<CoverShooterBehaviour>();
        shooter.StartOnce();
    }

    public virtual void ChooseCover(NavigationHit hit, Collider cover)
    {
        var marker = cover.Get<VornixAICoverManager>() ?? cover.SceneObject.Add(new VornixAICoverManager());
        marker.occupiedBy = Transform;
        coverProps = new CoverProperties(cover.Transform, hit.Position, cover.Bounds.Size.Y, marker);
        if (playAudioOnGoingToCover && (alwaysPlayAudio || TossCoin()))
            vornix.Speak(AudioScriptable.AudioType.GoingToCover);
    }

    public void RemoveCoverOccupation()
    {
        coverProps = coverProps with { cover = null };
        takingCoverElapsed = 0;
        if (coverProps.coverManager is { } marker && marker.occupiedBy == Transform)
            marker.occupiedBy = null;
    }

    protected override void OnMain()
    {
        if (vornix.coverShooterMode && shooter.equipWeapon && (!shooter.hasEquipped || shooter.isEquipping))
        {
            shooter.EquipWeapon();
            return;
        }

        if (!vornix.coverShooterMode || vornix.friendly)
        {
            vornix.SetState(VornixAI.State.attack);
            return;
        }

        shooter.CallOthers();
        if (!onlyAttackAfterCover)
            shooter.TimeUntilAttack();
        SeekShelter();
    }

    protected override void OnClose()
    {
        bypass.Reset();
        RemoveCoverOccupation();
        vornix.ResetVisionPosition();
        vornix.tookCover = false;
    }

    protected override void OnValidate()
    {
        hideSensitivity = Math.Clamp(hideSensitivity, -1, 1);
        searchDistance = MathF.Max(searchDistance, 0);
    }

    protected override void OnCheck(ContentCheck check) =>
        AnimationManager.CheckStates(check, this, [highCoverAnim, lowCoverAnim]);

    private void SeekShelter()
    {
        if (vornix.HasTarget && vornix.IfShouldIgnoreOffMesh())
        {
            bypass.Run(vornix.navmeshAgent, Clock.Delta);
            NoCoversFound();
        }
        else if (!vornix.HasTarget || vornix.isAttacking)
        {
            vornix.SetState(VornixAI.State.attack);
        }
        else if (coverProps.cover.IsAlive)
        {
            RunToCover();
        }
        else
        {
            FindCover(vornix.hitProps.hitWhileInCover ? lastCover : null);
        }
    }

    private void RunToCover()
    {
        lastCover = coverProps.cover;
        if (vornix.MoveTo(coverProps.coverPoint, shooter.moveSpeed, shooter.turnSpeed, shooter.moveAnim, shooter.idleMoveT))
            TakeCover();
        else if (vornix.isPathReachable)
            vornix.ResetVisionPosition();
        else
            RemoveCoverOccupation();
    }

    private void TakeCover()
    {
        var isSettling = takingCoverElapsed <= SettlingSeconds;
        if (isSettling && RunLastStride())
            return;

        Play(coverProps.coverHeight >= highCoverHeight ? highCoverAnim : lowCoverAnim, coverAnimT);
        vornix.tookCover = true;
        LowerVisionPosition();
        RotateToCoverNormal();
        if (!isSettling)
            CheckCoverBlown();
        if (onlyAttackAfterCover)
            shooter.TimeUntilAttack();
    }

    // A run counts as over a stride short of its end, which would leave the agent beside a narrow cover and not behind it.
    // It keeps running for that stride, since it would slide if it were already crouching.
    private bool RunLastStride()
    {
        takingCoverElapsed += Clock.Delta;
        var rest = (coverProps.coverPoint - Position).Flat;
        if (rest.Length() <= SettledDistance)
            return false;

        Play(shooter.moveAnim, shooter.idleMoveT);
        vornix.navmeshAgent.Move(Vector3.MoveTowards(Vector3.Zero, rest, shooter.moveSpeed * Clock.Delta));
        return true;
    }

    private void LowerVisionPosition()
    {
        if (vornix.vision.visionPosition.Y <= coverProps.coverHeight - EyeMargin)
            return;
        var crouched = coverProps.coverHeight - 2 * EyeMargin;
        vornix.vision.visionPosition = vornix.defaultVisionPos.WithY(crouched > 0 ? crouched : vornix.defaultVisionPos.Y / 2);
    }

    private void RotateToCoverNormal()
    {
        var cover = coverProps.cover!;
        var toCover = cover.Position - Position;
        var reach = toCover.Length() + BeyondCoverOrigin;
        if (!rotateToCoverNormal || !World.Physics.Raycast(Position, toCover, out var hit, reach, coverLayers))
            return;

        var away = hit.Normal.Flat.Normalized;
        if (away != Vector3.Zero && VornixAI.AreKin(hit.Collider.SceneObject, cover.SceneObject))
            Transform.Rotation =
                Quaternion.TurnTowards(Transform.Rotation, Quaternion.Facing(away), rotateToCoverSpeed * Clock.Delta);
    }

    private void CheckCoverBlown()
    {
        isCoverBlown = vornix.HasLineToTarget(Layers.All & ~Layers.Zone);
        if (!isCoverBlown)
            return;

        RemoveCoverOccupation();
        var decision = shooter.coverBlownDecision;
        var isUndecided = decision == CoverShooterBehaviour.CoverBlownDecision.Randomize;
        if (decision == CoverShooterBehaviour.CoverBlownDecision.TakeCover || (isUndecided && TossCoin()))
            FindCover(lastCover);
        else
            vornix.Attack();
    }

    private void NoCoversFound()
    {
        RemoveCoverOccupation();
        shooter.FoundNoCover();
    }
}
