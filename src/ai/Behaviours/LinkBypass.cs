namespace Torvane.AI;

/// <summary>Takes an agent off a link that it may not cross, by putting it back on the mesh at most once a second.</summary>
internal sealed class LinkBypass
{
    private const float Pause = 1;

    private bool offMeshBypassed;
    private float offMeshTimer;

    public void Run(NavigationAgent body, float seconds)
    {
        if (!offMeshBypassed)
            body.Warp(body.Transform.Position);

        offMeshBypassed = true;
        offMeshTimer += seconds;
        if (offMeshTimer >= Pause)
            Reset();
    }

    public void Reset() => (offMeshBypassed, offMeshTimer) = (false, 0);
}
