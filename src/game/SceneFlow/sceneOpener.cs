namespace Torvane.Game;

/// <summary>Lets a button open a scene.</summary>
public sealed class sceneOpener : Component
{
    public int SceneIndex;

    public void SwitchScene() => World.Scenes.Load(SceneIndex);
}
