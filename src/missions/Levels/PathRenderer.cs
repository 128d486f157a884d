namespace Torvane.Missions;

/// <summary>Draws the path of the navigation agent on its object, corner by corner.</summary>
public sealed class PathRenderer : Component
{
    private NavigationAgent agent = null!;
    private LineRenderer lineRenderer = null!;

    protected override void OnFirstFrame()
    {
        (agent, lineRenderer) = (Require<NavigationAgent>(), Require<LineRenderer>());
        lineRenderer.PointCount = 0;
    }

    protected override void OnFrame()
    {
        var corners = agent.Path.Corners;
        lineRenderer.PointCount = corners.Length;
        for (var i = 0; i < corners.Length; i++)
            lineRenderer.SetPoint(i, corners[i]);
    }
}
