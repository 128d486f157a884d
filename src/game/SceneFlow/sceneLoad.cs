namespace Torvane.Game;

/// <summary>Goes on to another scene a set time after its first frame.</summary>
public sealed class sceneLoad : Component
{
    public float timeToLoad;
    public int Sceneindex;

    public void loadScene() => World.Scenes.Load(Sceneindex);

    protected override void OnFirstFrame() => CallLater(loadScene, timeToLoad);
}
