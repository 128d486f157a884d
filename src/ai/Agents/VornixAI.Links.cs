namespace Torvane.AI;

// Crossing the links of the navigation mesh: jumping gaps and climbing ladders.
public partial class VornixAI
{
    /// <summary>Seconds after a link during which the agent does not stop to turn.</summary>
    private const float timeToAllowTurning = 0.3f;

    private const float LadderReach = 0.3f;
    private const float RungDistance = 0.5f;

    private readonly Collider[] searchLadderHitArr = new Collider[7];
    private float offMeshDoneTimePassed = timeToAllowTurning;
    private bool isOffMeshJumpFinished = true;
    private Sequence? crossing;
    private Vector3 crossingEnd;

    public enum OffMeshLinkJumpMethod
    {
        Parabola,
        NormalSpeed,
        Teleport,
    }

    private bool IsBusyWithLink => useOffMeshLinks && IsOnOffMeshLink();

    private Vector3 LinkEnd => navmeshAgent.CurrentLink.End + Vector3.Up * navmeshAgent.BaseOffset;

    /// <summary>Only falling as a ragdoll stops a crossing; a flinch or an animated death lets it finish.</summary>
    private bool ConditionsToBreakOffMeshLink =>
        (state == State.hit && !hitProps.hitRegister) || (state == State.death && !deathDollCallProps.isCalled && useRagdoll);

    public virtual bool IsOnOffMeshLink() => navmeshAgent.Enabled && navmeshAgent.IsOnLink;

    /// <summary>Whether the agent stands on a link that it may not cross, so that its behaviour must take it off.</summary>
    public bool IfShouldIgnoreOffMesh() => !useOffMeshLinks && IsOnOffMeshLink();

    /// <summary>
    /// Starts across the link that the agent stands on. Its behaviour is closed, and opens again on the far side.
    /// </summary>
    public virtual void OffMeshLinkJump(float speed)
    {
        if (!useOffMeshLinks || !isOffMeshJumpFinished)
            return;

        var end = LinkEnd;
        CloseLastBehaviour();
        offMeshDoneTimePassed = 0;
        if (SearchForLadder() is { } ladder)
        {
            Cross(ClimbLadder(ladder, end), end);
            return;
        }

        animManager.Play(end.Y >= Transform.Position.Y ? jumpAnim : fallAnim, jumpAnimT);
        if (jumpMethod == OffMeshLinkJumpMethod.Parabola)
            Cross(Parabola(end, jumpHeight, jumpDuration), end);
        else if (jumpMethod == OffMeshLinkJumpMethod.NormalSpeed)
            Cross(NormalSpeed(end, useMovementSpeedForJump ? speed : jumpSpeed, facing: end), end);
        else
            Teleport();
    }

    private void TurningTimerAfterOffMesh() =>
        offMeshDoneTimePassed = MathF.Min(offMeshDoneTimePassed + Clock.Delta, timeToAllowTurning);

    private Transform? SearchForLadder() => climbLadders && navmeshAgent.CurrentLink.End.Y > Transform.Position.Y
        ? FirstBeside(LadderReach, ladderLayers, searchLadderHitArr)?.Transform
        : null;

    private void Teleport()
    {
        onTeleportStart.Invoke();
        navmeshAgent.CompleteLink();
        onTeleportEnd.Invoke();
    }

    private void Cross(IEnumerable<Wait> steps, Vector3 end)
    {
        isOffMeshJumpFinished = false;
        crossingEnd = end;
        crossing = StartSequence(UntilBroken(steps));
    }

    private IEnumerable<Wait> UntilBroken(IEnumerable<Wait> steps)
    {
        using var step = steps.GetEnumerator();
        while (!ConditionsToBreakOffMeshLink && step.MoveNext())
            yield return step.Current;

        if (!ConditionsToBreakOffMeshLink)
        {
            RotateTo(crossingEnd, SnapTurnSpeed);
            if (navmeshAgent.Enabled)
                navmeshAgent.CompleteLink();
        }

        isOffMeshJumpFinished = true;
    }

    private IEnumerable<Wait> Parabola(Vector3 end, float height, float duration)
    {
        var start = Transform.Position;
        for (var t = 0f; t < 1; t += Clock.Delta / duration)
        {
            RotateTo(end, SnapTurnSpeed);
            Transform.Position = Vector3.Lerp(start, end, t) + Vector3.Up * (height * 4 * (t - t * t));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> NormalSpeed(Vector3 end, float speed, Vector3 facing)
    {
        // Counted down rather than measured, so that rounding in a parent's transform cannot keep the end out of reach.
        for (var left = Vector3.Distance(Transform.Position, end); left > 0; left -= speed * Clock.Delta)
        {
            RotateTo(facing, SnapTurnSpeed);
            Transform.Position = Vector3.MoveTowards(Transform.Position, end, speed * Clock.Delta);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> ClimbLadder(Transform ladder, Vector3 end)
    {
        // A link begins anywhere within a stride of its foot, from where the hands would climb thin air.
        var foot = navmeshAgent.CurrentLink.Start;
        var atRungs = ladder.Position.WithY(foot.Y) + (foot - ladder.Position).Flat.Normalized * RungDistance;
        foreach (var wait in NormalSpeed(atRungs + Vector3.Up * navmeshAgent.BaseOffset, climbUpSpeed, facing: ladder.Position))
            yield return wait;

        animManager.Play(climbUpAnim, climbAnimT);
        var top = Transform.Position.WithY(end.Y + navmeshAgent.Height / 4 - climbToTopHeadRoom);
        foreach (var wait in NormalSpeed(top, climbUpSpeed, facing: ladder.Position))
            yield return wait;

        animManager.Play(climbToTopAnim, climbAnimT);
        foreach (var wait in Parabola(end, height: 0, climbToTopDuration))
            yield return wait;
    }

    private void EndCrossing()
    {
        crossing?.Stop();
        isOffMeshJumpFinished = true;
    }

    /// <summary>An agent that is switched off in mid-air must not be found hanging there when it comes back.</summary>
    private void AbandonCrossing()
    {
        if (isOffMeshJumpFinished)
            return;

        EndCrossing();
        if (state != State.death)
            Transform.Position = crossingEnd;
    }
}
