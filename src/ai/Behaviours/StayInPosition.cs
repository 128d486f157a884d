namespace Torvane.AI;

/// <summary>Keeps its agent standing where it is for as long as it would otherwise patrol.</summary>
public sealed class StayInPosition : Component
{
    private VornixAI vornix = null!;

    protected override void OnFirstFrame() => vornix = Require<VornixAI>();

    protected override void OnFrame()
    {
        if (vornix.IsPatrolling)
            vornix.StayIdle();
    }
}
