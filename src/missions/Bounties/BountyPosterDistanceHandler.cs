namespace Torvane.Missions;

/// <summary>The root of a bounty level: it lists the men whom the player must stay within reach of.</summary>
public sealed class BountyPosterDistanceHandler : Component
{
    public List<SceneObject> enemies = [];

    protected override void OnFirstFrame() => BountyPosterHandler.instance.CheckDistance = true;
}
