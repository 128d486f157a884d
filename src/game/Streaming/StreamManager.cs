namespace Torvane.Game;

/// <summary>Has each settlement load or unload by the player's distance from it.</summary>
public sealed class StreamManager : Component
{
    private const float OriginTolerance = 1e-10f;

    private static StreamManager? _instance;

    public Vector3 previousPos;
    public List<SyncTrigger> cityTriggers = [];

    public static StreamManager? GetInstance()
    {
        if (!_instance.IsAlive)
            _instance = World.Current.Scenes.Find("StreamManager")?.Get<StreamManager>();
        return _instance;
    }

    /// <summary>The origin means that the player has not been placed yet, and is ignored.</summary>
    public void RecalculatePosition(Vector3 pos)
    {
        if (pos.LengthSquared() < OriginTolerance)
            return;
        previousPos = pos;
        foreach (var city in cityTriggers)
        {
            if (Vector3.Distance(pos, city.cityCollider.Transform.Position) < city.cityCollider.Radius)
                city.LoadScene();
            else
                city.UnloadScene();
        }
    }
}
